using System.Text.Json;
using Hashiru.Engine.Diagnostics;

namespace Hashiru.Desktop.Diagnostics;

/// <summary>
/// The trace's "times" key with <c>--stats</c>: the last frame <see cref="FrameStats"/> measured in full, in
/// milliseconds, with its draw calls and bytes allocated. A line is written while its own frame is still running
/// (a window draws it afterwards), so it carries the times of the frame before; null until one has been measured.
/// </summary>
internal sealed class FrameTimesTrace(FrameStats stats) : ITraceSection
{
    public string Key => "times";

    public void WriteValue(Utf8JsonWriter json, Engine.Game game)
    {
        if (stats.Last is not { } last)
        {
            json.WriteNullValue();
            return;
        }
        json.WriteStartObject();
        TraceJson.WriteNumber(json, "interval", last.Interval);
        TraceJson.WriteNumber(json, "work", last.Work);
        TraceJson.WriteNumber(json, "logic", last.Logic);
        TraceJson.WriteNumber(json, "physics", last.Physics);
        TraceJson.WriteNumber(json, "draw", last.Draw);
        json.WriteNumber("drawCalls", last.DrawCalls);
        json.WriteNumber("allocated", last.Allocated);
        json.WriteEndObject();
    }
}

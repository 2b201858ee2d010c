using System.Text.Encodings.Web;
using System.Text.Json;
using Hashiru.Engine;
using Hashiru.Engine.Core;
using Hashiru.Engine.Diagnostics;
using Hashiru.Engine.Physics;
using Hashiru.Game;

namespace Hashiru.Desktop.Tracing;

/// <summary>
/// Writes one JSON object per frame and line: the frame number, the game time at the frame's start, the scene,
/// the runner (null when the scene has no object tagged "Player"), the lines logged during the frame, then each
/// registered <see cref="ITraceSection"/> under its own key. Numbers use the invariant culture, so the same
/// seed and input give the same bytes.
/// </summary>
internal sealed class TraceWriter : IDisposable
{
    private static readonly JsonWriterOptions JsonOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, SkipValidation = false };
    private static readonly byte[] NewLine = "\n"u8.ToArray();

    private readonly Stream _stream;
    private readonly Utf8JsonWriter _json;
    private readonly string[] _flags = new string[32];
    private int _logLinesWritten;
    private int _logClears;

    public TraceWriter(Stream stream)
    {
        _stream = stream;
        _json = new Utf8JsonWriter(stream, JsonOptions);
    }

    /// <summary>Opens (or replaces) the trace file; the I/O error is thrown for the caller to report.</summary>
    public static TraceWriter Create(string path) => new(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 1 << 16));

    /// <summary>Writes the line of the frame that has just run; <paramref name="startSeconds"/> is the game time it began at.</summary>
    public void WriteFrame(long frame, double startSeconds, Engine.Game game)
    {
        var json = _json;
        json.WriteStartObject();
        json.WriteNumber("frame", frame);
        TraceJson.WriteNumber(json, "t", startSeconds);
        if (game.Scene is { } scene) json.WriteString("scene", scene.Name);
        else json.WriteNull("scene");

        json.WritePropertyName("runner");
        WriteRunner(json, game);

        json.WriteStartArray("log");
        var memory = game.Log.Memory;
        var lines = memory.Lines;
        if (memory.Clears != _logClears)
        {
            _logClears = memory.Clears;
            _logLinesWritten = 0;
        }
        for (; _logLinesWritten < lines.Count; _logLinesWritten++) json.WriteStringValue(lines[_logLinesWritten].Text);
        json.WriteEndArray();

        var sections = game.Trace.All;
        for (int i = 0; i < sections.Count; i++)
        {
            json.WritePropertyName(sections[i].Key);
            sections[i].WriteValue(json, game);
        }
        json.WriteEndObject();
        json.Flush();
        json.Reset();
        _stream.Write(NewLine);
    }

    public void Dispose()
    {
        _json.Dispose();
        _stream.Dispose();
    }

    private void WriteRunner(Utf8JsonWriter json, Engine.Game game)
    {
        // Found active or not: the run scene opens with its runner switched off, and the trace should say so.
        if (game.Scene is not { } scene || FindTagged(scene.Roots, Tags.Player) is not { } runner)
        {
            json.WriteNullValue();
            return;
        }
        var position = runner.Position;
        json.WriteStartObject();
        TraceJson.WriteNumber(json, "x", position.X);
        TraceJson.WriteNumber(json, "y", position.Y);
        TraceJson.WriteNumber(json, "vy", runner.GetComponent<RigidBody>()?.Velocity.Y ?? 0f);
        json.WriteBoolean("active", runner.ActiveInHierarchy);
        if (runner.GetComponent<PlayerMovement>() is { } movement) WriteMovement(json, movement);
        json.WriteEndObject();
    }

    /// <summary>The runner's jump, kick, crouch and dash state, and the body's animation flags that are true.</summary>
    private void WriteMovement(Utf8JsonWriter json, PlayerMovement movement)
    {
        TraceJson.WriteNumber(json, "jumpCount", movement._jumpCount);
        json.WriteBoolean("jump", movement._jump);
        json.WriteBoolean("kick", movement._kick);
        json.WriteBoolean("crouch", movement._isCroush);
        json.WriteBoolean("dashDown", movement.dashDown);
        json.WriteBoolean("dashDownOK", movement.dashDownOK);
        json.WriteStartArray("anim");
        if (movement._animator is { } animator)
        {
            int n = animator.TrueParameters(_flags);
            for (int i = 0; i < n; i++) json.WriteStringValue(_flags[i]);
        }
        json.WriteEndArray();
    }

    private static SceneObject? FindTagged(IReadOnlyList<SceneObject> objects, string tag)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDestroyed) continue;
            if (o.Tag == tag) return o;
            if (FindTagged(o.Children, tag) is { } found) return found;
        }
        return null;
    }
}

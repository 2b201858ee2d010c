using System.Text.Json;
using Hashiru.Engine.Diagnostics;
using Hashiru.Game;

namespace Hashiru.Content.Run;

/// <summary>The trace's "score" key: the run's gold, the pending record and whether the run beats the record.</summary>
internal sealed class ScoreTrace : ITraceSection
{
    public string Key => "score";

    public void WriteValue(Utf8JsonWriter json, Engine.Game game)
    {
        var score = game.Values<Shared>();
        json.WriteStartObject();
        json.WriteNumber("gold", score.PlayerCollectible._or);
        TraceJson.WriteNumber(json, "distanceWR", score.PlayerCollectible._distanceWR);
        json.WriteBoolean("highScoreBeat", score.PlayerMovement._highScoreBeat);
        json.WriteEndObject();
    }
}

using System.Text.Json;
using Hashiru.Content.Level;
using Hashiru.Engine.Core;
using Hashiru.Engine.Diagnostics;
using Hashiru.Game;

namespace Hashiru.Content.Run;

/// <summary>
/// The trace's "level" key (the phase, the speed, the chunks alive and the last one laid) and its "boss" key
/// (whether the boss group is out and whether the boss is throwing).
/// </summary>
internal sealed class LevelTrace(LevelMaps maps)
{
    private readonly Watch _watch = new(maps);

    public ITraceSection Level => new Section("level", WriteLevel, _watch);

    public ITraceSection Boss => new Section("boss", WriteBoss, _watch);

    private static void WriteLevel(Utf8JsonWriter json, Watch w)
    {
        if (w.Generator is not { } g)
        {
            json.WriteNullValue();
            return;
        }
        int chunks = 0;
        SceneObject? last = null;
        var roots = w.Scene!.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (root.IsDestroyed || root.GetComponent<DestroyMM>() is null) continue;
            chunks++;
            last = root;
        }
        // The phase is held nowhere; the generator's flags and the last piece laid tell it.
        string phase = g.BOSS ? "boss" : g.Transition ? "transition" : last is not null && w.IsNight(last.Name) ? "night" : "day";
        json.WriteStartObject();
        json.WriteString("phase", phase);
        TraceJson.WriteNumber(json, "speed", g.Speed);
        json.WriteNumber("chunks", chunks);
        if (last is null) json.WriteNull("lastChunk");
        else json.WriteString("lastChunk", last.Name);
        json.WriteEndObject();
    }

    private static void WriteBoss(Utf8JsonWriter json, Watch w)
    {
        if (w.Generator is not { } g)
        {
            json.WriteNullValue();
            return;
        }
        json.WriteStartObject();
        json.WriteBoolean("active", g.BOSSActivate.ActiveSelf);
        // The boss throws from its GO to its Arrete, which the generator sends as it sets and clears BOSS.
        json.WriteBoolean("throwing", g.BOSS);
        json.WriteEndObject();
    }

    /// <summary>The current scene's generator, looked up again when the scene changes.</summary>
    private sealed class Watch(LevelMaps maps)
    {
        // A transition piece counts as the phase it leads into once its transition is over, whatever its palette.
        private readonly HashSet<string> _night = [.. maps.All.Where(m => m.Set is MapSet.Night or MapSet.BossNight or MapSet.Dusk).Select(m => m.Name)];

        public Scene? Scene { get; private set; }

        public Generator? Generator { get; private set; }

        public bool IsNight(string chunk) => _night.Contains(chunk);

        public void Update(Scene? scene)
        {
            if (ReferenceEquals(scene, Scene)) return;
            Scene = scene;
            Generator = null;
            if (scene is null) return;
            foreach (var o in scene.AllObjects())
                if (o.GetComponent<Generator>() is { } g) Generator = g;
        }
    }

    private sealed class Section(string key, Action<Utf8JsonWriter, Watch> write, Watch watch) : ITraceSection
    {
        public string Key => key;

        public void WriteValue(Utf8JsonWriter json, Engine.Game game)
        {
            watch.Update(game.Scene);
            write(json, watch);
        }
    }
}

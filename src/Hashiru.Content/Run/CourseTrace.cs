/*
 * Sums the kicks counted by the current scene's KickTarget components, gathering those components
 * once per scene and reusing the list on later writes.
 */
using System.Text.Json;
using Hashiru.Engine.Core;
using Hashiru.Engine.Diagnostics;

namespace Hashiru.Content.Run;

/// <summary>The trace's "course" key: how many Demolish messages the test course's boxes have taken.</summary>
internal sealed class CourseTrace : ITraceSection
{
    private readonly List<KickTarget> _targets = [];
    private Scene? _scene;

    public string Key => "course";

    public void WriteValue(Utf8JsonWriter json, Engine.Game game)
    {
        // Boxes must be in the scene by its first write, since the same scene is not searched
        // again; with no scene yet, null matches null and the total is 0.
        if (!ReferenceEquals(game.Scene, _scene)) FindTargets(game.Scene);
        int demolished = 0;
        foreach (var target in _targets) demolished += target.Demolished;
        json.WriteStartObject();
        json.WriteNumber("demolished", demolished);
        json.WriteEndObject();
    }

    private void FindTargets(Scene? scene)
    {
        _scene = scene;
        // Without this, the previous scene's counts would stay in the sum.
        _targets.Clear();
        if (scene is null) return;
        foreach (var o in scene.AllObjects())
            if (o.GetComponent<KickTarget>() is { } target) _targets.Add(target);
    }
}

using System.Globalization;
using Hashiru.Engine.Core;
using Hashiru.Engine.Timing;

namespace Hashiru.Game.Tests.Support;

/// <summary>
/// Runs a game frame by frame and writes down, for each frame that spawned something from the throwers'
/// templates, the seconds since the log began and the spawned objects' names, in spawn order.
/// </summary>
internal sealed class BossThrowLog(TestGame test, params string[] templateNames)
{
    private readonly HashSet<SceneObject> _seen = [];
    private readonly long _start = test.Game.Time.Now;

    public List<(double At, string[] Names)> Frames { get; } = [];

    /// <summary>The seconds of every frame that spawned something, as "2 5 8".</summary>
    public string Times => string.Join(' ', Frames.Select(f => f.At.ToString(CultureInfo.InvariantCulture)));

    /// <summary>Every object spawned so far, in spawn order.</summary>
    public IEnumerable<SceneObject> Spawned => test.Scene.Roots.Where(_seen.Contains);

    public void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            test.Frames(1);
            var fresh = test.Scene.Roots.Where(o => templateNames.Contains(o.Name) && _seen.Add(o)).Select(o => o.Name).ToArray();
            if (fresh.Length > 0) Frames.Add((Flicks.ToSeconds(test.Game.Time.Now - _start), fresh));
        }
    }
}

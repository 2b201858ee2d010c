using Hashiru.Engine.Core;
using Hashiru.Game;

namespace Hashiru.Content.Behaviours;

/// <summary>
/// Holds back objects that look the runner up by its tag when they start (walls, traps): while the menu shows, the
/// runner is switched off and cannot be found, so they are switched on, and start, once the run is under way.
/// </summary>
public sealed class StartWithRun : GameBehaviour
{
    public SceneObject Runner = null!;
    public SceneObject[] Waiting = [];

    private bool _released;

    protected override void FrameStep()
    {
        if (_released || !Runner.ActiveInHierarchy) return;
        _released = true;
        foreach (var o in Waiting) o.SetActive(true);
    }
}

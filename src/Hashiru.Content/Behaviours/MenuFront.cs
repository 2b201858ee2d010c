using Hashiru.Engine.Core;
using Hashiru.Game;

namespace Hashiru.Content.Behaviours;

/// <summary>
/// Keeps the menu readable: the title and the play button give way to an open panel, the panel buttons mark the
/// panel that is open, and the whole menu steps aside while a screen that must be answered first (the language
/// choice, the tutorial) is up.
/// </summary>
public sealed class MenuFront : GameBehaviour
{
    public SceneObject Front = null!;
    public SceneObject Rail = null!;

    /// <summary>The three panels, in the order of <see cref="RailMarks"/>.</summary>
    public SceneObject[] Panels = [];

    /// <summary>The mark on each panel's button, shown while its panel is open.</summary>
    public SceneObject[] RailMarks = [];

    public SceneObject[] Overlays = [];

    protected override void FrameStep()
    {
        bool overlay = false;
        foreach (var o in Overlays) overlay |= o.ActiveInHierarchy;
        bool panel = false;
        for (int i = 0; i < Panels.Length; i++)
        {
            bool open = Panels[i].ActiveSelf;
            panel |= open;
            RailMarks[i].SetActive(open);
        }
        Rail.SetActive(!overlay);
        Front.SetActive(!overlay && !panel);
    }
}

using Hashiru.Engine.Core;
using Hashiru.Game;

namespace Hashiru.Content.Behaviours;

/// <summary>Keeps one screen out of sight while another is up: the first launch's tutorial waits behind its language choice.</summary>
public sealed class HiddenWhile : GameBehaviour
{
    public SceneObject Hidden = null!;
    public SceneObject While = null!;

    protected override void FrameStep() => Hidden.SetActive(!While.ActiveInHierarchy);
}

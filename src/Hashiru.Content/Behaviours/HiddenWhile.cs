using Hashiru.Engine.Core;
using Hashiru.Game;

namespace Hashiru.Content.Behaviours;

/// <summary>
/// Keeps one thing out of sight while another is shown: the first launch's tutorial waits behind its language choice,
/// and the gift panel's close button behind the wrapped gift, so the gift is always seen before the panel goes.
/// </summary>
public sealed class HiddenWhile : GameBehaviour
{
    public SceneObject Hidden = null!;
    public SceneObject While = null!;

    protected override void FrameStep() => Hidden.SetActive(!While.ActiveInHierarchy);
}

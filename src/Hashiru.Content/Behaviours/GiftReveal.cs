using Hashiru.Engine.Core;
using Hashiru.Game;

namespace Hashiru.Content.Behaviours;

/// <summary>The gift panel's close button comes once the gift is unwrapped, so the gift is always seen before the panel goes.</summary>
public sealed class GiftReveal : GameBehaviour
{
    public SceneObject Wrapped = null!;
    public SceneObject Close = null!;

    protected override void FrameStep() => Close.SetActive(!Wrapped.ActiveSelf);
}

using Hashiru.Engine.Core;
using Hashiru.Game;

namespace Hashiru.Content.Behaviours;

/// <summary>The shop hides the price of what is owned; this shows "owned" in its place, so every tile says where it stands.</summary>
public sealed class OwnedCaptions : GameBehaviour
{
    public SceneObject[] Prices = [];

    /// <summary>One per price, shown while that price is hidden.</summary>
    public SceneObject[] Captions = [];

    protected override void FrameStep()
    {
        for (int i = 0; i < Prices.Length; i++) Captions[i].SetActive(!Prices[i].ActiveSelf);
    }
}

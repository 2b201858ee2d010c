using Hashiru.Game;

namespace Hashiru.Content.Run;

/// <summary>Sets the running speed of the test course; in the full level the chunk generator owns it.</summary>
public sealed class TestSpeed : GameBehaviour
{
    public float Speed = 6f;

    protected override void FrameStep() => Shared.PlayerMovement.Speed = Speed;
}

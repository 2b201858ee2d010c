using System.Numerics;
using Hashiru.Game;

namespace Hashiru.Content.Behaviours;

/// <summary>A splinter of the kick lesson's wall: thrown out, falling and spinning, gone after <see cref="Lifetime"/>.</summary>
public sealed class WreckPiece : GameBehaviour
{
    public Vector2 Velocity;
    public float Spin;
    public float Gravity = 9.81f;
    public float Lifetime = 1.4f;

    protected override void Start() => Invoke(nameof(Gone), Lifetime);

    protected override void FrameStep()
    {
        float dt = Time.DeltaTime;
        Velocity.Y -= Gravity * dt;
        SceneObject.Position += new Vector3(Velocity * dt, 0f);
        SceneObject.RotateZ(Spin * dt);
    }

    private void Gone() => Destroy(SceneObject);
}

using System.Numerics;
using Hashiru.Game;

namespace Hashiru.Content.Behaviours;

/// <summary>A menu bird: it glides left across the sky with a gentle bob and is gone after a while.</summary>
public sealed class BirdFlight : GameBehaviour
{
    public float Speed = 2.2f;
    public float BobHeight = 0.25f;
    public float BobPerSecond = 0.7f;
    public float Lifetime = 18f;

    private float _age;

    protected override void Start() => Invoke(nameof(Gone), Lifetime);

    protected override void FrameStep()
    {
        float dt = Time.DeltaTime;
        float before = MathF.Sin(_age * BobPerSecond * MathF.Tau);
        _age += dt;
        float after = MathF.Sin(_age * BobPerSecond * MathF.Tau);
        SceneObject.Position += new Vector3(-Speed * dt, (after - before) * BobHeight, 0f);
    }

    private void Gone() => Destroy(SceneObject);
}

using System.Numerics;
using Hashiru.Engine.Core;

namespace Hashiru.Game;

/// <summary>Drifts four scenery objects to the left along their own axes, each at its own fixed rate; nothing brings them back.</summary>
public sealed class BackGroundSprite : GameBehaviour
{
    private const float GrassRate = 1f;
    private const float MountainRate = 0.1f;
    private const float BigCloudRate = 0.01f;
    private const float SmallCloudRate = 1.5f;

    public SceneObject grass = null!;
    public SceneObject mountain = null!;
    public SceneObject bigcloud = null!;
    public SceneObject smallcloud = null!;

    protected override void FrameStep()
    {
        float dt = Time.DeltaTime;
        Drift(grass, GrassRate * dt);
        Drift(mountain, MountainRate * dt);
        Drift(bigcloud, BigCloudRate * dt);
        Drift(smallcloud, SmallCloudRate * dt);
    }

    private static void Drift(SceneObject? scenery, float distance) => scenery?.Translate(new Vector3(-distance, 0f, 0f));
}

using Hashiru.Engine.Particles;
using Hashiru.Game;

namespace Hashiru.Content.Run;

/// <summary>A firework of the record celebration: it bursts once when it appears and is gone when its sparks are.</summary>
public sealed class Burst : GameBehaviour
{
    public ParticleEffect Sparks = null!;

    protected override void Start()
    {
        Sparks.Play();
        Invoke(nameof(Vanish), Sparks.Lifetime + 0.1f);
    }

    private void Vanish() => Destroy(SceneObject);
}

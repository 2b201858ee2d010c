using System.Diagnostics.CodeAnalysis;
using Hashiru.Engine.Particles;

namespace Hashiru.Game;

/// <summary>A firework of a record run's celebration: fires its three effects together, again and again, until it is destroyed.</summary>
/// <remarks>
/// A spawned firework starts in the next frame, which is its time 0: a <see cref="start"/> of 0 fires in that frame.
/// The effects play in a fixed order, the order of their draws from the game's seeded source, so a run replays them.
/// </remarks>
[SuppressMessage("Naming", "CA1708", Justification = "The field start is the name the firework templates set; the engine's step is Start.")]
public sealed class FireWork : GameBehaviour
{
    public ParticleEffect? PS;
    public ParticleEffect? PS1;
    public ParticleEffect? PS2;

    /// <summary>Seconds before the first firing.</summary>
    public float start;

    /// <summary>Seconds between firings; the content gives a positive period.</summary>
    public float repeat;

    protected override void Start() => InvokeRepeating(nameof(Fire), start, repeat);

    public void Fire()
    {
        PS?.Play();
        PS1?.Play();
        PS2?.Play();
    }
}

using Hashiru.Engine.Core;
using Hashiru.Engine.Particles;

namespace Hashiru.Game;

/// <summary>
/// The boss of the boss phase. The chunk generator drives it: <see cref="GO"/> starts a throw every 3 s, the first
/// 2 s later; <see cref="Arrete"/> stops every series. Each throw spawns one shuriken drawn at random and one slow
/// shuriken, and the red flash follows in the next frame step.
/// </summary>
/// <remarks>
/// The throws are delayed calls on game time, run after the frame steps: a 10 s phase throws at 2, 5 and 8 s, and an
/// <see cref="Arrete"/> less than 2 s after <see cref="GO"/> means no throw. The flash is a flag, not a count: two
/// series throwing in one frame give one flash, and an <see cref="Arrete"/> between a throw and its flash does not
/// take the flash back.
/// </remarks>
public sealed class Boss : GameBehaviour
{
    /// <summary>Seconds from <see cref="GO"/> to the first throw.</summary>
    public const float FirstThrow = 2f;

    /// <summary>Seconds between two throws of one series.</summary>
    public const float ThrowPeriod = 3f;

    /// <summary>The red flash played after each throw.</summary>
    public ParticleEffect PSRed = null!;

    /// <summary>Where the random shuriken is spawned (world place and turn).</summary>
    public SceneObject _spawn = null!;

    /// <summary>Where the slow shuriken is spawned (world place and turn).</summary>
    public SceneObject _spawnLent = null!;

    /// <summary>The shurikens to draw from.</summary>
    public ObjectTemplate[] Shuriken = [];

    /// <summary>The slow shuriken, thrown with every throw; its template's values make it slow.</summary>
    public ObjectTemplate ShuriLent = null!;

    private int randomShuriken;

    /// <summary>A throw happened and its flash is due at the next frame step.</summary>
    public bool Fire;

    private bool _emptyReported;

    /// <summary>Named message of the boss start: one more series of throws, beside any already running.</summary>
    public void GO() => InvokeRepeating(nameof(Tir), FirstThrow, ThrowPeriod);

    /// <summary>Named message of the boss end: every pending series stops.</summary>
    public void Arrete() => CancelInvoke(nameof(Tir));

    protected override void FrameStep()
    {
        if (!Fire) return;
        PSRed.Play();
        Fire = false;
    }

    private void Tir()
    {
        Fire = true;
        if (Shuriken.Length == 0)
        {
            // Nothing to draw from: the throw brings its slow shuriken and its flash only.
            ReportEmpty();
        }
        else
        {
            randomShuriken = Game.Random.Range(0, Shuriken.Length);
            Spawn(Shuriken[randomShuriken], _spawn.Position, _spawn.Rotation);
        }
        Spawn(ShuriLent, _spawnLent.Position, _spawnLent.Rotation);
    }

    private void ReportEmpty()
    {
        if (_emptyReported) return;
        _emptyReported = true;
        Log.Warning($"Boss on {SceneObject.Name}: Shuriken holds no template; its throws bring only the slow shuriken.");
    }
}

using System.Numerics;
using Hashiru.Engine.Rendering;
using Hashiru.Engine.Timing;

namespace Hashiru.Engine.Particles;

/// <summary>
/// A burst of small dots: each <see cref="Play"/> throws <see cref="Count"/> particles out from the object's
/// position in all directions, which fly for <see cref="Lifetime"/> seconds of game time under their own gravity.
/// Directions and speeds come from the game's seeded random source, so a run replays the same bursts.
/// </summary>
public sealed class ParticleEffect : PresentationComponent
{
    private Particle[] _particles = [];
    private int _alive;

    /// <summary>Particles per burst.</summary>
    public int Count { get; set; } = 24;

    public Color Color { get; set; } = Color.White;

    /// <summary>Fastest start speed in world units per second; each particle gets between half of it and all of it.</summary>
    public float Speed { get; set; } = 3f;

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Diameter of a particle in world units.</summary>
    public float Size { get; set; } = 0.15f;

    /// <summary>Downward pull in world units per second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>Bursts played so far.</summary>
    public int PlayCount { get; private set; }

    /// <summary>The particles alive now, for drawing.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _alive);

    /// <summary>Throws one burst; nothing happens while the object is inactive.</summary>
    public void Play()
    {
        if (!IsActive || !InScene) return;
        PlayCount++;
        int count = Math.Max(Count, 0);
        if (_alive + count > _particles.Length) Array.Resize(ref _particles, Math.Max(_alive + count, _particles.Length * 2));
        var random = Game.Random;
        var origin = SceneObject.Position;
        for (int i = 0; i < count; i++)
        {
            // Tenths of a degree and hundredths of the speed: fine enough to look random, whole numbers to replay.
            float angle = random.Range(0, 3600) * (MathF.PI / 1800f);
            float speed = Speed * random.Range(50, 101) / 100f;
            _particles[_alive++] = new Particle(new Vector2(origin.X, origin.Y), new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed, 0f, Lifetime);
        }
    }

    internal override bool AdvancesWithTime => true;

    internal override void Advance(GameTime time)
    {
        float dt = time.DeltaTime;
        if (dt <= 0f) return;
        var pull = new Vector2(0f, -Gravity * dt);
        for (int i = 0; i < _alive; i++)
        {
            var p = _particles[i];
            float age = p.Age + dt;
            if (age >= p.Lifetime)
            {
                _particles[i--] = _particles[--_alive];
                continue;
            }
            var velocity = p.Velocity + pull;
            _particles[i] = p with { Position = p.Position + velocity * dt, Velocity = velocity, Age = age };
        }
    }
}

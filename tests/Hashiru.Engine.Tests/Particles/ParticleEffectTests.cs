/*
 * Checks a particle burst from its start to its end: where and how fast particles leave, how long
 * they live, and that a seed repeats them. Firework builds a game with one effect and a seeded
 * random source; the tests play the effect, run frames and read its particles.
 */
using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Engine.Particles;
using Hashiru.Engine.Tests.Support;

namespace Hashiru.Engine.Tests.Particles;

public class ParticleEffectTests
{
    private static (TestGame Game, ParticleEffect Effect) Firework(ulong seed = 1)
    {
        ParticleEffect effect = null!;
        var game = new TestGame(scene =>
        {
            var o = scene.Add(new SceneObject("firework") { LocalPosition = new Vector3(40f, 12f, 0f) });
            effect = o.AddComponent(new ParticleEffect { Count = 30, Speed = 4f, Lifetime = 0.5f, Gravity = 9.81f });
        });
        // Set before any test calls Play, since the burst takes its random values from the game.
        game.Game.Random = new Hashiru.Engine.Randomness.SeededRandom(seed);
        return (game, effect);
    }

    [Fact]
    public void A_burst_throws_its_count_from_the_object_outwards_and_dies_after_its_lifetime()
    {
        var (game, effect) = Firework();

        effect.Play();
        Assert.Equal(30, effect.Particles.Length);
        foreach (var p in effect.Particles)
        {
            Assert.Equal(new Vector2(40f, 12f), p.Position);
            // Speeds lie between half the set speed and all of it; the small margin allows for
            // rounding in the length.
            Assert.InRange(p.Velocity.Length(), 2f - 1e-4f, 4f + 1e-4f);
        }

        // The lifetime of 0.5 s is 30 frames, so all particles are alive after 29 and gone after
        // one more.
        game.Frames(29);
        Assert.Equal(30, effect.Particles.Length);
        game.Frames(1);
        Assert.Equal(0, effect.Particles.Length);
        Assert.Equal(1, effect.PlayCount);
    }

    [Fact]
    public void The_same_seed_throws_the_same_burst()
    {
        // Two separate games, so neither burst draws from the other's random sequence.
        var (gameA, a) = Firework(seed: 7);
        var (gameB, b) = Firework(seed: 7);

        a.Play();
        b.Play();
        gameA.Frames(10);
        gameB.Frames(10);

        Assert.Equal(a.Particles.ToArray(), b.Particles.ToArray());
    }

    [Fact]
    public void Particles_stand_still_while_paused_and_an_inactive_effect_does_not_play()
    {
        var (game, effect) = Firework();
        effect.Play();
        // Copied to an array, so the later compare is against the values of this moment.
        var before = effect.Particles.ToArray();

        game.Game.Time.TimeScale = 0f;
        // A full second, twice the lifetime: particles age by scaled time, unlike a playing audio
        // clip, and so outlive the pause.
        game.Frames(60);
        Assert.Equal(before, effect.Particles.ToArray());

        effect.SceneObject.SetActive(false);
        effect.Play();
        // The count still stands at the first burst, so the second Play was ignored.
        Assert.Equal(1, effect.PlayCount);
    }
}

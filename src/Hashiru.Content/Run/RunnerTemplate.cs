using Hashiru.Content.Behaviours;
using System.Numerics;
using Hashiru.Engine.Animation;
using Hashiru.Engine.Audio;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;
using Hashiru.Engine.Rendering;
using Hashiru.Game;

namespace Hashiru.Content.Run;

/// <summary>
/// The runner: a dynamic body that never tips over, its origin 0.5 above its feet (so the ground lies within the
/// down probe's 0.7), three colliders on the layer the probes skip, and body, head and dust looks.
/// </summary>
public static class RunnerTemplate
{
    /// <summary>With the jump impulse of 12 a ground jump rises about 2.5 units, a double jump about 5.</summary>
    public const float Mass = 1.2f;

    /// <summary>From the runner's origin down to its feet.</summary>
    public const float FeetBelowOrigin = 0.5f;

    /// <summary>The picture is 1.5 units square with the feet at its bottom centre.</summary>
    public const float PictureSize = 1.5f;

    public static PlayerMovement Build(Scene scene, Vector3 at, SwipeSystem swipe, Animator cameraMoves, AudioClip kick, string skin = "base", string band = "none")
    {
        var runner = scene.Add(new SceneObject("Runner") { Tag = Tags.Player, Position = at });
        var body = runner.AddComponent(new RigidBody { FixedRotation = true, Mass = Mass });

        // Round feet: a box's corner catches on the seam where two chunks' floors meet, and a fast fall onto the
        // seam can squeeze the runner down between them; a round bottom slides over it.
        var run = Collider(runner, "ColliderRun", new BoxCollider { Size = new Vector2(0.6f, 1.2f), Offset = new Vector2(0f, 0.4f) }, Feet());
        var crouch = Collider(runner, "ColliderCrouch", new BoxCollider { Size = new Vector2(0.6f, 0.3f), Offset = new Vector2(0f, -0.05f) }, Feet());
        crouch.SetActive(false);
        var hurt = Collider(runner, "ColliderHurt", new BoxCollider { Size = new Vector2(0.5f, 1.3f), Offset = new Vector2(0f, 0.25f), IsTrigger = true });
        hurt.Tag = Tags.Hurt;
        // What traps, shurikens, throwers, timelines and the level's end are set off by: the lower body, crouching
        // or standing, so a crouch still ducks what the hurt collider would meet.
        var full = Collider(runner, "ColliderFull", new BoxCollider { Size = new Vector2(0.5f, 0.6f), Offset = new Vector2(0f, -0.2f), IsTrigger = true });
        full.Tag = Tags.ColliderFull;

        float pictureCentre = PictureSize / 2f - FeetBelowOrigin;
        var bodyLook = Look(runner, "Body", new Vector3(0f, pictureCentre, 0f), RunnerAnimations.Body(skin), new Vector2(PictureSize), 20);
        var headLook = Look(runner, "Head", new Vector3(0f, pictureCentre, 0f), RunnerAnimations.Head(band), new Vector2(PictureSize), 21);
        var dust = Look(runner, "Dust", new Vector3(-0.35f, -FeetBelowOrigin + 0.25f, 0f), RunnerAnimations.Dust, new Vector2(1.2f, 0.6f), 19);
        var woosh = runner.AddComponent(new AudioSource { Clip = kick });

        runner.AddComponent(new RunnerFallLook { Body = body, BodyLook = bodyLook, HeadLook = headLook });
        runner.AddComponent(new KickDrag { Body = body });
        return runner.AddComponent(new PlayerMovement
        {
            _animator = bodyLook,
            _animatorHead = headLook,
            swipeControls = swipe,
            ColliderRun = run,
            ColliderCrouch = crouch,
            ColliderHurt = hurt,
            _animatorDust = dust,
            ChekyCam = cameraMoves,
            Woosh = woosh,
        });
    }

    private static SceneObject Collider(SceneObject runner, string name, params Collider[] colliders)
    {
        var o = new SceneObject(name, runner) { Layer = Layers.IgnoreProbes };
        foreach (var c in colliders) o.AddComponent(c);
        return o;
    }

    /// <summary>The round bottom of the standing and the crouching collider: its lowest point on the feet.</summary>
    private static CircleCollider Feet() => new() { Radius = 0.3f, Offset = new Vector2(0f, -FeetBelowOrigin + 0.3f) };

    private static Animator Look(SceneObject runner, string name, Vector3 at, AnimationSet set, Vector2 size, int order)
    {
        var o = new SceneObject(name, runner) { LocalPosition = at };
        o.AddComponent(new SpriteRenderer { Size = size, SortingOrder = order });
        return o.AddComponent(new Animator(set));
    }
}

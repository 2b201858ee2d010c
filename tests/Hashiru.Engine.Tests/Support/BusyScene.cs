/*
 * Builds a fixed, repeatable load for measuring the engine's frame loop. Create registers the
 * scene, loads it and returns a loop ready to be stepped by the caller. Build hands out roles by
 * index: falling bodies first, then patrols, then standing colliders, and the rest carry a
 * behaviour alone. The private behaviours keep physics, messages and the scheduler occupied while
 * frames run.
 */
using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Engine.Hosting;
using Hashiru.Engine.Physics;

namespace Hashiru.Engine.Tests.Support;

/// <summary>
/// A scene as busy as a crowded stretch of the run: 500 objects with behaviours, 200 colliders of which 50
/// move (25 bodies nudged by impulses, 25 patrols moved by code), some triggers, messages and delayed calls
/// every frame. Shared by the allocation test and the frame benchmark.
/// </summary>
public static class BusyScene
{
    public const int Objects = 500;
    public const int Colliders = 200;
    public const int Moving = 50;

    public static FrameLoop Create()
    {
        var game = new Game(new GameOptions { RethrowStepExceptions = true, DataDirectory = Path.GetTempPath() });
        // The scene must be registered under its name before LoadScene can ask for it.
        game.Scenes.Register("Busy", Build);
        game.LoadScene("Busy");
        return new FrameLoop(game);
    }

    private static void Build(Scene scene)
    {
        // The floor is the first of the 500 objects, which is why the loop below starts at 1. It
        // spans well past the grid's x range of 0 to 99.
        var floor = scene.Add(new SceneObject("Floor") { Position = new Vector3(50, -0.5f, 0) });
        floor.AddComponent(new BoxCollider { Size = new Vector2(200, 1) });
        int colliders = 1;
        for (int i = 1; i < Objects; i++)
        {
            // Lays out rows of 100, two units apart: i = 250 stands at x = 50, y = 1 + 2 * 2 = 5.
            // The division is a whole-number one, so the row height goes up in steps.
            var o = scene.Add(new SceneObject("o" + i) { Position = new Vector3(i % 100, 1 + i / 100 * 2, 0), Layer = i % 3 == 0 ? 8 : 0 });
            if (i <= 25)
            {
                o.AddComponent(new RigidBody());
                o.AddComponent(new BoxCollider { Size = new Vector2(0.5f, 0.5f) });
                o.AddComponent(new Nudger(i));
            }
            else if (i <= Moving)
            {
                o.AddComponent(new RigidBody(RigidBodyType.Kinematic));
                o.AddComponent(new BoxCollider { Size = new Vector2(0.5f, 1f), IsTrigger = i % 2 == 0 });
                o.AddComponent(new Patrol(i));
            }
            else if (colliders < Colliders - Moving + 1)
            {
                o.AddComponent(new BoxCollider { Size = new Vector2(0.8f, 0.8f), IsTrigger = i % 10 == 0 });
                colliders++;
                o.AddComponent(new Counter());
            }
            else
            {
                o.AddComponent(new Counter());
            }
        }
    }

    private sealed class Counter : Behaviour
    {
        private float _t;
        private int _hits;

        public void Hit() => _hits++;

        protected internal override void FrameStep()
        {
            _t += Time.DeltaTime;
            if (_t > 1f)
            {
                // Starts again from zero instead of keeping the remainder. The counters are built
                // together and see the same time steps, so they fire in the same frame, about once
                // a second.
                _t = 0f;
                SceneObject.SendMessage(nameof(Hit));
                Invoke(nameof(Hit), 0.25f);
            }
        }

        protected internal override void OnTriggerEnter(Collider other) => _hits++;
    }

    private sealed class Nudger(int phase) : Behaviour
    {
        /// <summary>
        /// Starting from the object's index spreads the impulses: body 1 is pushed on its 39th
        /// step, body 25 on its 15th, and each then every 40 steps.
        /// </summary>
        private int _frame = phase;
        private RigidBody _body = null!;

        protected internal override void Start() => _body = GetComponent<RigidBody>()!;

        protected internal override void FrameStep()
        {
            if (++_frame % 40 == 0) _body.AddImpulse(new Vector2(0.2f, 2f));
            // The hit is thrown away; the ray is cast for the work it causes.
            Physics.Raycast(new Vector2(SceneObject.Position.X, SceneObject.Position.Y), -Vector2.UnitY, 0.7f, out _);
        }
    }

    private sealed class Patrol(int phase) : Behaviour
    {
        private int _frame = phase;

        protected internal override void FrameStep()
        {
            // Flips between facing 0 and -180 degrees every 120 steps, so turned colliders are
            // part of the load.
            if (++_frame % 120 == 0) SceneObject.EulerAngles = SceneObject.EulerAngles.Y == 0 ? new Vector3(0, -180, 0) : Vector3.Zero;
            SceneObject.Translate(new Vector3(2f * Time.DeltaTime, 0, 0));
        }
    }
}

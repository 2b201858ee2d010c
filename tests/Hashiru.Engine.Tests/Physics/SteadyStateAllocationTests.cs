/*
 * Checks that physics frames allocate no managed memory once a scene is running, both in a long
 * busy scene and in a sudden pile-up. Small private behaviours keep the first scene moving and
 * count what happens, and all of them share one Counts object. Both tests first run frames that
 * are not measured, then compare the thread's allocated bytes before and after the measured ones.
 * They also check that enough went on meanwhile, since an idle scene would pass without proving
 * anything.
 */
using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;
using Hashiru.Engine.Tests.Support;
using static Hashiru.Engine.Tests.Physics.PhysicsFixtures;
using Hashiru.Testing;

namespace Hashiru.Engine.Tests.Physics;

/// <summary>
/// xUnit runs the tests of one collection one after another, so tests sharing this name do not
/// disturb each other's measurement.
/// </summary>
[Collection(AllocationChecks.Name)]
public class SteadyStateAllocationTests
{
    /// <summary>Kicks its body up and sideways now and then, so nothing settles and sleeps for long.</summary>
    private sealed class Shaker(int phase) : Behaviour
    {
        private RigidBody _body = null!;
        /// <summary>
        /// Starts at the object's own number, so the kicks are spread over the steps: number 0 is
        /// first kicked in step 45, number 10 in step 35.
        /// </summary>
        private int _steps = phase;

        protected internal override void Start() => _body = GetComponent<RigidBody>()!;

        protected internal override void PhysicsStep()
        {
            if (++_steps % 45 != 0) return;
            float side = (_steps / 45) % 2 == 0 ? 1f : -1f;
            // Multiplying by the mass gives boxes and balls the same change of speed, 1.5 sideways
            // and 5 up. The point lies 0.1 beside the body's position, so the kick also spins it.
            _body.AddImpulseAtPoint(new Vector2(side * 1.5f, 5f) * _body.Mass, _body.StepPosition + new Vector2(0.1f, 0f));
        }
    }

    /// <summary>Walks back and forth by changing its position, turning about y at each end, as a walker does.</summary>
    private sealed class Patrol : Behaviour
    {
        private int _steps;
        private bool _facingLeft;

        protected internal override void PhysicsStep()
        {
            // The offset is the same on both legs; the turn about y below is what sends the walker
            // back. A leg is 120 × 0.05 = 6 units long.
            SceneObject.Translate(new Vector3(0.05f, 0f, 0f));
            if (++_steps % 120 != 0) return;
            _facingLeft = !_facingLeft;
            SceneObject.EulerAngles = new Vector3(0f, _facingLeft ? -180f : 0f, 0f);
        }
    }

    /// <summary>
    /// Plain fields in one shared object, so that counting allocates nothing itself.
    /// </summary>
    private sealed class Counts
    {
        public int Entries;
        public int Hits;
    }

    /// <summary>Casts the runner's three probes every frame.</summary>
    private sealed class Prober(Counts counts) : Behaviour
    {
        protected internal override void FrameStep()
        {
            var p = new Vector2(SceneObject.Position.X, SceneObject.Position.Y);
            if (Physics.Raycast(p, -Vector2.UnitY, 0.7f, out _)) counts.Hits++;
            if (Physics.Raycast(p, Vector2.UnitX, 1f, out _)) counts.Hits++;
            if (Physics.Raycast(p, Vector2.UnitY, 0.2f, out _)) counts.Hits++;
        }
    }

    private sealed class EntryCounter(Counts counts) : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider other) => counts.Entries++;
    }

    [Fact]
    public void A_busy_physics_scene_allocates_nothing_per_frame_after_warm_up()
    {
        var counts = new Counts();
        var game = new TestGame(scene =>
        {
            Floor(scene);
            Box(scene, "left wall", new Vector2(-10f, 5f), new Vector2(1f, 10f));
            Box(scene, "right wall", new Vector2(10f, 5f), new Vector2(1f, 10f));
            for (int i = 0; i < 50; i++)
            {
                // Five rows of ten: number 23 is in column 3 of row 2, at x = -8 + 3 × 1.6 = -3.2
                // and y = 1 + 2 × 1.5 = 4.
                var at = new Vector2(-8f + (i % 10) * 1.6f, 1f + (i / 10) * 1.5f);
                SceneObject o;
                if (i % 2 == 0) o = Box(scene, $"box {i}", at, new Vector2(0.6f, 0.6f), RigidBodyType.Dynamic);
                else
                {
                    o = scene.Add(new SceneObject($"ball {i}") { LocalPosition = new Vector3(at, 0f) });
                    o.AddComponent(new RigidBody());
                    o.AddComponent(new CircleCollider { Radius = 0.3f });
                }
                o.AddComponent(new Shaker(i));
                if (i % 10 == 0) o.AddComponent(new Prober(counts));
            }
            for (int i = 0; i < 6; i++)
            {
                Box(scene, $"trigger {i}", new Vector2(-7.5f + i * 3f, 1f), new Vector2(1f, 2f), trigger: true).AddComponent(new EntryCounter(counts));
                var walker = Box(scene, $"walker {i}", new Vector2(-6f + i * 2f, 8f), new Vector2(0.5f, 0.5f), RigidBodyType.Kinematic, layer: 2);
                new SceneObject("feet", walker) { LocalPosition = new Vector3(0.4f, -0.3f, 0f) }.AddComponent(new BoxCollider { Size = new Vector2(0.2f, 0.2f), IsTrigger = true });
                walker.AddComponent(new Patrol());
                walker.AddComponent(new EntryCounter(counts));
            }
        });
        // Ten seconds of play before measuring, enough for two full patrols there and back, so
        // that code is compiled and buffers have grown to what the scene needs.
        game.Frames(600);
        int entriesBefore = counts.Entries, hitsBefore = counts.Hits;

        using var noGc = NoGarbageCollection.Start();

        // Counts the allocations of the calling thread alone, so the frames have to run on this
        // thread to be seen.
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Frames(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(counts.Entries > entriesBefore, "no trigger entry while measuring: the scene was not busy");
        Assert.True(counts.Hits > hitsBefore, "the probes found nothing while measuring");
        Assert.Equal(0, allocated);
    }

    // A shower of debris can bring more contacts at once than the scene has ever had; the library would build each
    // new one, and larger solver buffers, in the step that meets it, so a world comes with them made.
    [Fact]
    public void A_pile_up_of_more_contacts_than_ever_before_allocates_nothing()
    {
        static TestGame Pile() => new(scene =>
        {
            Floor(scene);
            // Three rows of eight with gaps of 0.05 between neighbours: number 10 starts at x = -2
            // + 2 × 0.55 = -0.9 and y = 1 + 1.2 = 2.2, and the rows land on top of each other.
            for (int i = 0; i < 24; i++)
                Box(scene, $"box {i}", new Vector2(-2f + i % 8 * 0.55f, 1f + i / 8 * 1.2f), new Vector2(0.5f, 0.5f), RigidBodyType.Dynamic);
        });
        // The first pile makes the code ready; the second is measured from its second frame on.
        Pile().Frames(300);
        var game = Pile();
        game.Frames(1);
        var contacts = game.Scene.Physics.Native.ContactManager;
        int most = contacts.ContactCount;

        using var noGc = NoGarbageCollection.Start();
        long allocated = 0;
        for (int frame = 0; frame < 300; frame++)
        {
            // Read around the frame alone, so the bookkeeping of the loop stays out of the sum.
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Frames(1);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            most = Math.Max(most, contacts.ContactCount);
        }

        // The message is built even when the check passes, which allocates, so this has to wait
        // until the measuring is over.
        Assert.True(most >= 40, $"the boxes came to {most} contacts at most: no pile");
        Assert.Equal(0, allocated);
    }
}

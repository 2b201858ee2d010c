using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;

namespace Hashiru.Game.Tests.Support;

/// <summary>
/// One hazard with a 1 × 1 trigger at the origin, a stand-in runner (tag "Player") that counts the Ouille it
/// receives, and two kinematic probes parked far away: one tagged "Hurt" like the runner's hurt collider, one
/// tagged "ColliderFull". <see cref="Touch"/> moves probes into the trigger, so entries come from the physics.
/// No frame has run yet: the hazard starts in the first one.
/// </summary>
internal sealed class HazardScene
{
    public HazardScene(Func<Scene, SceneObject, Hazard> addHazard, bool withRunner = true)
    {
        Test = new TestGame(scene =>
        {
            if (withRunner) Runner = scene.Add(new SceneObject("Runner") { Tag = Tags.Player, Position = new Vector3(-50f, 0f, 0f) }).AddComponent(new OuilleCounter());
            HazardObject = scene.Add(new SceneObject("Hazard"));
            HazardObject.AddComponent(new BoxCollider { Size = Vector2.One, IsTrigger = true });
            Hazard = addHazard(scene, HazardObject);
            HurtProbe = Probe(scene, "HurtProbe", Tags.Hurt, -20f);
            FullProbe = Probe(scene, "FullProbe", Tags.ColliderFull, 20f);
        });
    }

    public TestGame Test { get; }

    public Hazard Hazard { get; private set; } = null!;

    public SceneObject HazardObject { get; private set; } = null!;

    public SceneObject HurtProbe { get; private set; } = null!;

    public SceneObject FullProbe { get; private set; } = null!;

    public OuilleCounter? Runner { get; private set; }

    public int Ouilles => Runner!.Received;

    public int Aies => Test.Game.Log.Memory.Count("Aie");

    /// <summary>Whether the runner's layer still collides with the obstacles' layer.</summary>
    public bool RunnerMeetsObstacles => Test.Game.Physics.GetLayerCollision(Layers.IgnoreProbes, Layers.Obstacles);

    /// <summary>Puts the probes on the hazard and runs one frame, in whose physics step they enter its trigger.</summary>
    public void Touch(params SceneObject[] probes)
    {
        foreach (var probe in probes) probe.Position = HazardObject.Position;
        Test.Frames(1);
    }

    private static SceneObject Probe(Scene scene, string name, string tag, float x)
    {
        var o = scene.Add(new SceneObject(name) { Tag = tag, Position = new Vector3(x, 0f, 0f) });
        o.AddComponent(new RigidBody(RigidBodyType.Kinematic));
        o.AddComponent(new BoxCollider { Size = new Vector2(0.5f, 0.5f) });
        return o;
    }

    /// <summary>Counts the Ouille messages its object receives.</summary>
    internal sealed class OuilleCounter : GameBehaviour
    {
        public int Received;

        public void Ouille() => Received++;
    }
}

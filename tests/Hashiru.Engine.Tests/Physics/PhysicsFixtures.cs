using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;
using Hashiru.Engine.Tests.Support;

namespace Hashiru.Engine.Tests.Physics;

/// <summary>Small builders for physics scenes: boxes, bodies and a behaviour that writes down trigger entries.</summary>
internal static class PhysicsFixtures
{
    /// <summary>An object at <paramref name="at"/> with a box collider, and a rigid body when <paramref name="type"/> is given.</summary>
    public static SceneObject Box(Scene scene, string name, Vector2 at, Vector2 size, RigidBodyType? type = null, int layer = 0, bool trigger = false)
    {
        var o = new SceneObject(name) { Layer = layer, LocalPosition = new Vector3(at, 0f) };
        if (type is { } t) o.AddComponent(new RigidBody(t));
        o.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });
        return scene.Add(o);
    }

    /// <summary>A static floor 20 wide and 1 high whose top is at y = 0.</summary>
    public static SceneObject Floor(Scene scene, int layer = 0) => Box(scene, "floor", new Vector2(0f, -0.5f), new Vector2(20f, 1f), layer: layer);

    public static RigidBody Body(this SceneObject o) => o.GetComponent<RigidBody>()!;

    public static Vector2 Position2D(this SceneObject o) => new(o.Position.X, o.Position.Y);
}

/// <summary>Writes "receiver&lt;-other" for each trigger entry its object gets.</summary>
internal sealed class TriggerLog(Recorder log) : Behaviour
{
    protected internal override void OnTriggerEnter(Collider other) => log.Add($"{SceneObject.Name}<-{other.SceneObject.Name}");
}

/// <summary>Moves its object by a fixed offset in every physics step, as the runner does.</summary>
internal sealed class StepMover(Vector2 perStep) : Behaviour
{
    protected internal override void PhysicsStep() => SceneObject.Position += new Vector3(perStep, 0f);
}

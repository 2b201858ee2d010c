using System.Numerics;
using Hashiru.Engine.Logging;
using Hashiru.Engine.Physics;
using Hashiru.Engine.Timing;

namespace Hashiru.Engine.Core;

/// <summary>
/// Game logic attached to a scene object. Override the steps the behaviour needs; the engine finds out once per
/// type which ones it has and calls only those.
/// </summary>
/// <remarks>
/// Order: all activations of a loaded scene run before any start; a behaviour's start runs before its first
/// frame and physics step (for a spawned object too); <see cref="RunOrderAttribute"/> orders activation, start,
/// frame and physics steps, and ties follow the scene's object order (depth first, in the order objects were added).
/// Due starts run at the beginning of a frame, after each physics step (for what a trigger spawned) and before the
/// frame steps, so an object spawned during the frame steps starts in the next frame.
/// The steps are <c>protected internal</c> so that the engine's tests can call them; behaviours override them as
/// <c>protected</c>.
/// </remarks>
public abstract class Behaviour : Component
{
    internal BehaviourType? TypeInfo;
    internal long Sequence;
    internal bool Started;
    internal bool StartQueued;
    internal bool Removed;

    protected GameTime Time => Game.Time;

    protected Log Log => Game.Log;

    protected PhysicsWorld Physics => Scene.Physics;

    /// <summary>The behaviour's object is active in the hierarchy and not destroyed.</summary>
    public bool IsActive => HasSceneObject && SceneObject.ActiveInHierarchy && !SceneObject.IsDestroyed;

    /// <summary>Runs each time the object becomes active, the first time before <see cref="Start"/>.</summary>
    protected internal virtual void OnActivate() { }

    /// <summary>Runs once, before the first frame step and physics step.</summary>
    protected internal virtual void Start() { }

    /// <summary>Runs once per frame while active.</summary>
    protected internal virtual void FrameStep() { }

    /// <summary>Runs once per physics step (1/60 s of game time) while active, before the world moves.</summary>
    protected internal virtual void PhysicsStep() { }

    /// <summary>A collider started to overlap a trigger that belongs to this object, or this object's collider entered one.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Runs when the program quits.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Calls one of this behaviour's methods by name after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay) => Scene.Scheduler.Schedule(this, methodName, delay, period: 0f, repeating: false);

    /// <summary>Calls one of this behaviour's methods by name after <paramref name="delay"/> s, then every <paramref name="period"/> s.</summary>
    public void InvokeRepeating(string methodName, float delay, float period) => Scene.Scheduler.Schedule(this, methodName, delay, period, repeating: true);

    /// <summary>Removes this behaviour's pending calls of that name.</summary>
    public void CancelInvoke(string methodName) => Scene.Scheduler.Cancel(this, methodName);

    /// <summary>Copies a template into the scene, as a new top-level object, at a world position and rotation.</summary>
    protected SceneObject Spawn(ObjectTemplate template, Vector3 position, Quaternion rotation) => Scene.Spawn(template, position, rotation);

    /// <summary>Destroys an object and everything under it at the end of the frame.</summary>
    protected void Destroy(SceneObject target) => Scene.Destroy(target);

    /// <summary>The first active object carrying the tag, or null.</summary>
    protected SceneObject? FindWithTag(string tag) => Scene.FindWithTag(tag);

    /// <summary>The first component of that type on this behaviour's own object, or null.</summary>
    protected T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    internal override void OnAttached()
    {
        TypeInfo = Game.Types.Of(GetType());
        Scene.Register(this);
    }

    internal override void OnActiveChanged(bool active)
    {
        if (!active) return;
        if (TypeInfo!.Has(StepMask.Activation)) OnActivate();
        Scene.QueueStart(this);
    }

    internal override void OnDetached() => Scene.Unregister(this);
}

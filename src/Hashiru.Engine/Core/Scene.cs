using System.Numerics;
using Hashiru.Engine.Physics;
using Hashiru.Engine.Rendering;
using Hashiru.Engine.Timing;

namespace Hashiru.Engine.Core;

/// <summary>
/// A named set of top-level objects with its own physics world and pending calls. Structural changes made
/// during a step (destroys, the next scene) wait for the end of the frame.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];
    private readonly List<Behaviour> _frameSteps = [];
    private readonly List<Behaviour> _physicsSteps = [];
    private List<Behaviour> _startQueue = [];
    private List<Behaviour> _starting = [];
    private readonly List<SceneObject> _pendingDestroy = [];
    private readonly List<List<Component>> _scratch = [];
    private int _scratchDepth;
    private long _nextSequence;
    private bool _needsCompaction;

    internal Scene(Game game, string name)
    {
        Game = game;
        Name = name;
        Scheduler = new Scheduler(this);
        Physics = new PhysicsWorld(this);
    }

    public string Name { get; }

    public Game Game { get; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    public PhysicsWorld Physics { get; }

    /// <summary>What the scene shows and plays: renderers, UI, cameras, particles; where the host finds what to draw.</summary>
    public ScenePresentation Presentation { get; } = new();

    /// <summary>The camera the scene is seen through: its first active camera, or null.</summary>
    public Camera? MainCamera => Presentation.MainCamera;

    internal Scheduler Scheduler { get; }

    /// <summary>False while the scene's recipe is still building it: nothing is activated yet.</summary>
    internal bool IsLive { get; private set; }

    internal bool IsClosed { get; private set; }

    /// <summary>Adds a top-level object (and its tree) to the scene.</summary>
    public SceneObject Add(SceneObject root)
    {
        if (root.Parent is not null || root.Scene is not null) throw new InvalidOperationException($"{root.Name} already has a place in a tree.");
        _roots.Add(root);
        if (IsLive) AttachTree(root);
        else root.SetSceneRecursive(this);
        return root;
    }

    /// <summary>Copies a template into the scene as a new top-level object at a world position and rotation.</summary>
    public SceneObject Spawn(ObjectTemplate template, Vector3 position, Quaternion rotation)
    {
        var root = template.Build();
        root.LocalPosition = position;
        root.LocalRotation = rotation;
        return Add(root);
    }

    /// <summary>Destroys the object and everything under it at the end of the frame.</summary>
    public void Destroy(SceneObject target)
    {
        if (target.IsDestroyed || target.IsDestroyPending) return;
        target.IsDestroyPending = true;
        _pendingDestroy.Add(target);
    }

    /// <summary>The first active object with that tag, in the scene's object order, or null.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var root in _roots)
            if (FindActive(root, tag) is { } found) return found;
        return null;
    }

    /// <summary>The first object with that name, active or not, or null.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var root in _roots)
            if (FindNamed(root, name) is { } found) return found;
        return null;
    }

    /// <summary>Every object of the scene, depth first, in the scene's object order.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        var stack = new Stack<SceneObject>();
        for (int i = _roots.Count - 1; i >= 0; i--) stack.Push(_roots[i]);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            yield return o;
            for (int i = o.Children.Count - 1; i >= 0; i--) stack.Push(o.Children[i]);
        }
    }

    /// <summary>The recipe has run: register everything, then run every activation before any start.</summary>
    internal void GoLive()
    {
        IsLive = true;
        var list = RentScratch();
        foreach (var root in _roots) Collect(root, list, activeOnly: false);
        foreach (var c in list) c.OnAttached();
        list.Clear();
        foreach (var root in _roots) Collect(root, list, activeOnly: true);
        Activate(list);
        ReturnScratch(list);
    }

    internal void AttachTree(SceneObject root)
    {
        root.SetSceneRecursive(this);
        var list = RentScratch();
        Collect(root, list, activeOnly: false);
        foreach (var c in list) c.OnAttached();
        list.Clear();
        Collect(root, list, activeOnly: true);
        Activate(list);
        ReturnScratch(list);
    }

    internal void AttachComponent(Component component)
    {
        component.OnAttached();
        if (!component.SceneObject.ActiveInHierarchy) return;
        var list = RentScratch();
        list.Add(component);
        Activate(list);
        ReturnScratch(list);
    }

    internal void ChangeActive(SceneObject target, bool active)
    {
        var list = RentScratch();
        CollectChanging(target, active, list);
        if (active) Activate(list);
        else
            foreach (var c in list) c.OnActiveChanged(false);
        ReturnScratch(list);
    }

    internal void Register(Behaviour behaviour) => behaviour.Sequence = _nextSequence++;

    internal void Unregister(Behaviour behaviour)
    {
        behaviour.Removed = true;
        _needsCompaction = true;
    }

    internal void QueueStart(Behaviour behaviour)
    {
        if (behaviour.Started || behaviour.StartQueued) return;
        behaviour.StartQueued = true;
        _startQueue.Add(behaviour);
    }

    /// <summary>Starts every behaviour waiting for its start whose object is active, in run order.</summary>
    internal void RunDueStarts()
    {
        while (_startQueue.Count > 0)
        {
            (_starting, _startQueue) = (_startQueue, _starting);
            _starting.Sort(BehaviourOrder.Instance);
            foreach (var b in _starting)
            {
                b.StartQueued = false;
                // An object switched off before its start waits: its next activation queues the start again.
                if (b.Started || b.Removed || !b.IsActive) continue;
                b.Started = true;
                var info = b.TypeInfo!;
                if (info.Has(StepMask.Start)) RunGuarded(b, static x => x.Start(), nameof(Behaviour.Start));
                if (info.Has(StepMask.Frame)) InsertSorted(_frameSteps, b);
                if (info.Has(StepMask.Physics)) InsertSorted(_physicsSteps, b);
            }
            _starting.Clear();
        }
    }

    internal void RunPhysicsSteps() => RunSteps(_physicsSteps, physics: true);

    internal void RunFrameSteps() => RunSteps(_frameSteps, physics: false);

    /// <summary>
    /// Each active behaviour's step, in order. A step that throws is logged and the loop goes on with the next one;
    /// one try region for the whole list keeps the ordinary path a plain loop of direct calls.
    /// </summary>
    private void RunSteps(List<Behaviour> steps, bool physics)
    {
        int i = 0;
        while (i < steps.Count)
        {
            try
            {
                for (; i < steps.Count; i++)
                {
                    var b = steps[i];
                    if (b.Removed || !b.IsActive) continue;
                    if (physics) b.PhysicsStep();
                    else b.FrameStep();
                }
            }
            catch (Exception e) when (!Game.Options.RethrowStepExceptions)
            {
                ReportException(steps[i], physics ? nameof(Behaviour.PhysicsStep) : nameof(Behaviour.FrameStep), e);
                i++;
            }
        }
    }

    /// <summary>Hands a trigger entry to the behaviours of one object.</summary>
    internal void DispatchTriggerEnter(SceneObject receiver, Collider other)
    {
        var components = receiver.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { Started: true, Removed: false, TypeInfo: { } info } b && info.Has(StepMask.Trigger) && b.IsActive)
            {
                try
                {
                    b.OnTriggerEnter(other);
                }
                catch (Exception e) when (!Game.Options.RethrowStepExceptions)
                {
                    ReportException(b, nameof(Behaviour.OnTriggerEnter), e);
                }
            }
    }

    internal void RunQuit()
    {
        foreach (var o in AllObjects())
        {
            if (!o.ActiveInHierarchy) continue;
            foreach (var c in o.ComponentList)
                if (c is Behaviour { Removed: false, TypeInfo: { } info } b && info.Has(StepMask.Quit))
                    RunGuarded(b, static x => x.OnApplicationQuit(), nameof(Behaviour.OnApplicationQuit));
        }
    }

    internal void RunDueCalls() => Scheduler.RunDue(Game.Time.Now);

    /// <summary>Destroys what was marked during the frame and drops the calls and steps it had.</summary>
    internal void EndOfFrame()
    {
        if (_pendingDestroy.Count > 0)
        {
            // Index loop: the list does not grow here (no behaviour code runs), but keep it robust.
            for (int i = 0; i < _pendingDestroy.Count; i++) DestroyNow(_pendingDestroy[i]);
            _pendingDestroy.Clear();
            Scheduler.RemoveDestroyed();
        }
        if (_needsCompaction)
        {
            _frameSteps.RemoveAll(static b => b.Removed);
            _physicsSteps.RemoveAll(static b => b.Removed);
            _needsCompaction = false;
        }
    }

    /// <summary>The scene is replaced: everything leaves the physics world and every pending call ends.</summary>
    internal void Close()
    {
        IsClosed = true;
        Scheduler.Clear();
        foreach (var root in _roots) DetachTree(root);
        Physics.Dispose();
    }

    internal void RunGuarded(Behaviour target, Action<Behaviour> call, string step)
    {
        try
        {
            call(target);
        }
        catch (Exception e) when (!Game.Options.RethrowStepExceptions)
        {
            ReportException(target, step, e);
        }
    }

    private void ReportException(Behaviour target, string step, Exception e) =>
        Game.Log.Error($"{target.GetType().Name}.{step} on {target.SceneObject.Name} failed: {e.GetType().Name}: {e.Message}");

    private void DestroyNow(SceneObject target)
    {
        if (target.IsDestroyed) return;
        if (target.Parent is null) _roots.Remove(target);
        else target.DetachFromParent();
        DetachTree(target);
    }

    private static void DetachTree(SceneObject o)
    {
        o.IsDestroyed = true;
        foreach (var c in o.ComponentList) c.OnDetached();
        foreach (var child in o.ChildList) DetachTree(child);
    }

    private void Activate(List<Component> list)
    {
        // Colliders, bodies and the like first, so that activation code finds the world ready; then the
        // behaviours in run order.
        foreach (var c in list)
            if (c is not Behaviour) c.OnActiveChanged(true);
        var behaviours = RentScratch();
        foreach (var c in list)
            if (c is Behaviour) behaviours.Add(c);
        if (behaviours.Count > 1) SortBehaviours(behaviours);
        foreach (var c in behaviours)
        {
            // An earlier activation may have switched this one's object off again.
            if (c is Behaviour { Removed: false } b && b.IsActive)
            {
                if (b.TypeInfo!.Has(StepMask.Activation)) RunGuarded(b, static x => x.OnActivate(), nameof(Behaviour.OnActivate));
                QueueStart(b);
            }
        }
        ReturnScratch(behaviours);
    }

    private static void SortBehaviours(List<Component> behaviours)
    {
        // Insertion sort: these lists are short, and List.Sort with a comparer of a base type would not fit.
        for (int i = 1; i < behaviours.Count; i++)
        {
            var item = (Behaviour)behaviours[i];
            int j = i - 1;
            while (j >= 0 && BehaviourOrder.Instance.Compare((Behaviour)behaviours[j], item) > 0)
            {
                behaviours[j + 1] = behaviours[j];
                j--;
            }
            behaviours[j + 1] = item;
        }
    }

    private static void InsertSorted(List<Behaviour> list, Behaviour b)
    {
        int index = list.BinarySearch(b, BehaviourOrder.Instance);
        list.Insert(index < 0 ? ~index : index, b);
    }

    private static void Collect(SceneObject o, List<Component> into, bool activeOnly)
    {
        if (activeOnly && !o.ActiveInHierarchy) return;
        foreach (var c in o.ComponentList) into.Add(c);
        foreach (var child in o.ChildList) Collect(child, into, activeOnly);
    }

    /// <summary>Sets the new hierarchy state on the objects whose state changes, and gathers their components.</summary>
    private static void CollectChanging(SceneObject o, bool active, List<Component> into)
    {
        o.SetActiveInHierarchyFlag(active);
        foreach (var c in o.ComponentList) into.Add(c);
        foreach (var child in o.ChildList)
            if (child.ActiveSelf) CollectChanging(child, active, into);
    }

    private static SceneObject? FindActive(SceneObject o, string tag)
    {
        if (!o.ActiveInHierarchy || o.IsDestroyed) return null;
        if (o.Tag == tag) return o;
        foreach (var child in o.ChildList)
            if (FindActive(child, tag) is { } found) return found;
        return null;
    }

    private static SceneObject? FindNamed(SceneObject o, string name)
    {
        if (o.Name == name && !o.IsDestroyed) return o;
        foreach (var child in o.ChildList)
            if (FindNamed(child, name) is { } found) return found;
        return null;
    }

    private List<Component> RentScratch()
    {
        if (_scratchDepth == _scratch.Count) _scratch.Add(new List<Component>(32));
        return _scratch[_scratchDepth++];
    }

    private void ReturnScratch(List<Component> list)
    {
        list.Clear();
        _scratchDepth--;
    }
}

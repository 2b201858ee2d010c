using System.Reflection;

namespace Hashiru.Engine.Core;

/// <summary>
/// What the engine knows about one behaviour type: its steps, its run order and the methods reachable by
/// name. Reflection happens once per (type, name); afterwards a named call is an array read and a delegate call.
/// </summary>
internal sealed class BehaviourType
{
    private static readonly Action<Behaviour> Missing = static _ => { };
    private Action<Behaviour>?[] _handlers = new Action<Behaviour>?[16];

    public BehaviourType(Type type)
    {
        Type = type;
        RunOrder = type.GetCustomAttribute<RunOrderAttribute>()?.Order ?? 0;
        Steps = FindSteps(type);
    }

    public Type Type { get; }

    public int RunOrder { get; }

    public StepMask Steps { get; }

    public bool Has(StepMask step) => (Steps & step) != 0;

    /// <summary>The method of that name with no parameters, or null when the type has none.</summary>
    public Action<Behaviour>? Handler(int messageId, string name)
    {
        if (messageId >= _handlers.Length) Array.Resize(ref _handlers, Math.Max(messageId + 1, _handlers.Length * 2));
        var handler = _handlers[messageId] ??= Resolve(name) ?? Missing;
        return ReferenceEquals(handler, Missing) ? null : handler;
    }

    private Action<Behaviour>? Resolve(string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Private methods of base types are only visible from the type that declares them, so walk up.
        for (var t = Type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var method = t.GetMethod(name, flags, binder: null, types: Type.EmptyTypes, modifiers: null);
            if (method is null || method.ReturnType != typeof(void) || method.IsGenericMethodDefinition) continue;
            var open = typeof(BehaviourType).GetMethod(nameof(MakeOpen), BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(method.DeclaringType!);
            return (Action<Behaviour>)open.Invoke(null, [method])!;
        }
        return null;
    }

    private static Action<Behaviour> MakeOpen<T>(MethodInfo method) where T : Behaviour
    {
        var call = method.CreateDelegate<Action<T>>();
        return behaviour => call((T)behaviour);
    }

    private static StepMask FindSteps(Type type)
    {
        var mask = StepMask.None;
        if (Overrides(type, "OnActivate")) mask |= StepMask.Activation;
        if (Overrides(type, "Start")) mask |= StepMask.Start;
        if (Overrides(type, "FrameStep")) mask |= StepMask.Frame;
        if (Overrides(type, "PhysicsStep")) mask |= StepMask.Physics;
        if (Overrides(type, "OnTriggerEnter")) mask |= StepMask.Trigger;
        if (Overrides(type, "OnApplicationQuit")) mask |= StepMask.Quit;
        return mask;
    }

    private static bool Overrides(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var method in type.GetMethods(flags))
            if (method.Name == name && method.IsVirtual && method.GetBaseDefinition().DeclaringType == typeof(Behaviour)
                && method.DeclaringType != typeof(Behaviour))
                return true;
        return false;
    }
}

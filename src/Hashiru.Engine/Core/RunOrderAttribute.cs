namespace Hashiru.Engine.Core;

/// <summary>
/// Puts a behaviour's activation, start, frame and physics steps before (lower) or after (higher) those of other behaviours.
/// Without it the order is 0, and ties follow the scene's object order.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class RunOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}

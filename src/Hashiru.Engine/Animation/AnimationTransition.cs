namespace Hashiru.Engine.Animation;

/// <summary>A rule of an animation set: go to <paramref name="State"/> while the flag <paramref name="Parameter"/> is true.</summary>
public readonly record struct AnimationTransition(string Parameter, string State);

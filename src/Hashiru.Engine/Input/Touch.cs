using System.Numerics;

namespace Hashiru.Engine.Input;

/// <summary>One finger on the screen: its id, phase in this frame and position in screen pixels, y growing upward.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position);

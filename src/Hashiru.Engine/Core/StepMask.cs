namespace Hashiru.Engine.Core;

/// <summary>Which lifecycle steps a behaviour type overrides; worked out once per type.</summary>
[Flags]
internal enum StepMask
{
    None = 0,
    Activation = 1,
    Start = 2,
    Frame = 4,
    Physics = 8,
    Trigger = 16,
    Quit = 32,
}

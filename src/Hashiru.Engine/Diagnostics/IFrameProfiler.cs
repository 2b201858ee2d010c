namespace Hashiru.Engine.Diagnostics;

/// <summary>
/// Told where the physics part of each frame begins and ends, so a host with a clock can time it; the engine
/// itself never reads the clock.
/// </summary>
public interface IFrameProfiler
{
    void PhysicsBegins();

    void PhysicsEnds();
}

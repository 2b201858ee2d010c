using Hashiru.Engine.Core;

namespace Hashiru.Engine.Physics;

/// <summary>The physics world of one scene.</summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly Scene _scene;

    internal PhysicsWorld(Scene scene) => _scene = scene;

    /// <summary>One world step of <paramref name="seconds"/>, then the trigger entries it produced.</summary>
    internal void Step(float seconds)
    {
        _ = _scene;
        _ = seconds;
    }

    public void Dispose()
    {
    }
}

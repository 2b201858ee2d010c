using System.Numerics;
using Hashiru.Engine.Core;

namespace Hashiru.Game;

/// <summary>
/// A gold piece's flight: each frame step it moves a fixed step toward the score keeper (tag "GoldPos"), whose
/// trigger counts it, and once there it rides on it. The step is per frame step, not per second, so the flight
/// is quicker at a higher frame rate.
/// </summary>
/// <remarks>Without a score keeper in the scene the piece stays where it is.</remarks>
public abstract class GoldFlight(float step) : GameBehaviour
{
    public SceneObject? _goldPos;

    /// <summary>World units covered in one frame step.</summary>
    public float Step { get; } = step;

    protected override void Start() => _goldPos = FindWithTag(Tags.GoldPos);

    protected override void FrameStep()
    {
        if (_goldPos is null) return;
        var from = SceneObject.Position;
        var to = _goldPos.Position;
        var next = MoveTowards(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y), Step);
        SceneObject.Position = new Vector3(next, 0f);
    }

    private static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxStep)
    {
        var offset = target - current;
        float distance = offset.Length();
        return distance <= maxStep ? target : current + offset / distance * maxStep;
    }
}

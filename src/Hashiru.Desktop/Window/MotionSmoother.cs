using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Engine.Hosting;
using Hashiru.Engine.Physics;
using Hashiru.Engine.Rendering;

namespace Hashiru.Desktop.Window;

/// <summary>
/// Remembers where each drawn object stood after the last two game frames, so that a monitor frame that falls
/// between them draws it part of the way: smooth motion at any refresh rate while the game steps at 60 per second.
/// </summary>
internal sealed class MotionSmoother
{
    /// <summary>A jump longer than this in one frame is a teleport (a respawn, a new chunk), drawn at once, not slid.</summary>
    private const float TeleportDistance = 2f;

    private readonly Dictionary<SceneObject, Entry> _entries = new(256);
    private Scene? _scene;
    private long _generation;

    /// <summary>Records the positions after a game frame.</summary>
    public void Capture(Scene? scene)
    {
        if (!ReferenceEquals(scene, _scene))
        {
            _entries.Clear();
            _scene = scene;
        }
        if (scene is null) return;
        _generation++;
        var presentation = scene.Presentation;
        var renderers = presentation.Renderers;
        for (int i = 0; i < renderers.Count; i++) Record(renderers[i].SceneObject);
        var cameras = presentation.Cameras;
        for (int i = 0; i < cameras.Count; i++) Record(cameras[i].SceneObject);
        // Objects no longer drawn are forgotten (removing while enumerating a Dictionary is allowed).
        foreach (var (o, entry) in _entries)
            if (entry.Generation != _generation) _entries.Remove(o);
    }

    /// <summary>
    /// Where to draw the object, the loop's <see cref="FrameLoop.FrameInterpolation"/> (the share of a game frame
    /// owed since the last one) of the way from its previous position to its present one. A rigid body is drawn
    /// between its last two physics states, which also stays smooth when the time scale slows the steps down.
    /// </summary>
    public Vector3 PositionOf(SceneObject o, FrameLoop loop)
    {
        var now = o.Position;
        if (o.GetComponent<RigidBody>() is { } body)
        {
            var step = body.StepPosition;
            if (new Vector2(now.X, now.Y) != step || Vector2.Distance(body.PreviousStepPosition, step) > TeleportDistance) return now;
            var at = body.InterpolatedPosition(loop.BodyInterpolation);
            return new Vector3(at.X, at.Y, now.Z);
        }
        if (!_entries.TryGetValue(o, out var entry) || entry.Current != now) return now;
        return Vector3.Lerp(entry.Previous, entry.Current, loop.FrameInterpolation);
    }

    private void Record(SceneObject o)
    {
        var now = o.Position;
        if (_entries.TryGetValue(o, out var entry))
        {
            var previous = Vector3.Distance(entry.Current, now) > TeleportDistance ? now : entry.Current;
            _entries[o] = new Entry(previous, now, _generation);
        }
        else _entries[o] = new Entry(now, now, _generation);
    }

    private readonly record struct Entry(Vector3 Previous, Vector3 Current, long Generation);
}

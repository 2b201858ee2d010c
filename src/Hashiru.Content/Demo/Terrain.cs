using System.Numerics;
using System.Runtime.CompilerServices;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;
using Hashiru.Game;

namespace Hashiru.Content.Demo;

/// <summary>
/// The ground ahead as ray casts find it, in thin columns: for each, the top of the ground under the runner's level,
/// and the first block above that level (a low ceiling, a platform) with its underside and its top. Columns are
/// kept and cast again only when old or measured from another level, so a frame casts a handful of rays.
/// Kick targets, walkers and what the runner passes through (debris) are looked through.
/// </summary>
internal sealed class Terrain
{
    /// <summary>World units between two columns: narrower than any step or gap worth seeing.</summary>
    public const float ColumnWidth = 0.125f;

    /// <summary>Nothing within this depth under the runner's level is a pit.</summary>
    public const float Depth = 8f;

    private const int RingSize = 512;
    private const int MaxAgeFrames = 30;

    /// <summary>Columns are measured from this far above the runner's ground: inside the room a crouch needs.</summary>
    private const float LevelAboveGround = 0.3f;

    private const int MaxLookThrough = 4;
    private const float Skin = 0.001f;

    private readonly Column[] _columns = new Column[RingSize];
    private PhysicsWorld? _world;
    private PhysicsSettings? _settings;
    private int _runnerLayer;
    private long _frame;
    private float _level;
    private float _reach;
    private long _pass;

    /// <summary>
    /// One column. No block above: <see cref="Bottom"/> and <see cref="Top"/> are +∞; solid up to the sky: the top
    /// is +∞; no ground: <see cref="Ground"/> is −∞.
    /// </summary>
    public struct Column
    {
        public long Key;
        public long Measured;
        public long Checked;
        public float Level;
        public float Ground;
        public float Bottom;
        public float Top;
    }

    /// <summary>Starts a frame: columns measured from the runner's ground at <paramref name="groundY"/>, up to <paramref name="reach"/> above it.</summary>
    public void Begin(Scene scene, int runnerLayer, long frame, float groundY, float reach)
    {
        if (!ReferenceEquals(scene.Physics, _world))
        {
            _world = scene.Physics;
            Array.Clear(_columns);
            for (int i = 0; i < _columns.Length; i++) _columns[i].Key = long.MinValue;
        }
        _settings = scene.Game.Physics;
        _runnerLayer = runnerLayer;
        _frame = frame;
        _level = groundY + LevelAboveGround;
        _reach = reach;
        _pass++;
    }

    /// <summary>The column under <paramref name="x"/>, cast now if it is not fresh.</summary>
    public ref readonly Column At(float x) => ref AtKey(KeyOf(x));

    private static long KeyOf(float x) => (long)MathF.Floor(x * (1f / ColumnWidth));

    /// <summary>
    /// A column found fresh, or measured, since the last <see cref="Begin"/> stays fresh until the next: the frame and
    /// the level are the same, and the simulation asks for the same columns many times over.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ref Column AtKey(long key)
    {
        ref var c = ref _columns[(int)(key & (RingSize - 1))];
        if (c.Key != key || c.Checked != _pass) Check(ref c, key);
        return ref c;
    }

    private void Check(ref Column c, long key)
    {
        if (c.Key != key || _frame - c.Measured > MaxAgeFrames || MathF.Abs(c.Level - _level) > 0.25f) Measure(ref c, key);
        c.Checked = _pass;
    }

    /// <summary>The highest surface the feet can stand on over [x0, x1]: a block's top once the feet are at it, else the ground.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Support(float x0, float x1, float feet, float tolerance)
    {
        float best = float.NegativeInfinity;
        for (long key = KeyOf(x0), last = KeyOf(x1); key <= last; key++)
        {
            ref readonly var c = ref AtKey(key);
            float top = feet >= c.Top - tolerance ? c.Top : c.Ground;
            if (top > best) best = top;
        }
        return best;
    }

    /// <summary>A block above the ground overlaps the box [x0, x1] × [feet, head].</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Blocks(float x0, float x1, float feet, float head)
    {
        for (long key = KeyOf(x0), last = KeyOf(x1); key <= last; key++)
        {
            ref readonly var c = ref AtKey(key);
            if (c.Bottom < head && feet < c.Top) return true;
        }
        return false;
    }

    /// <summary>The underside of the lowest block over [x0, x1] (+∞ when there is none).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Ceiling(float x0, float x1)
    {
        float lowest = float.PositiveInfinity;
        for (long key = KeyOf(x0), last = KeyOf(x1); key <= last; key++) lowest = MathF.Min(lowest, AtKey(key).Bottom);
        return lowest;
    }

    private void Measure(ref Column c, long key)
    {
        c.Key = key;
        c.Measured = _frame;
        c.Level = _level;
        float x = (key + 0.5f) * ColumnWidth;
        c.Bottom = c.Top = float.PositiveInfinity;
        float sky = _level + _reach;

        float down = Cast(x, _level, -1f, Depth);
        if (down == 0f)
        {
            // Solid at the runner's level (a step, a wall): its top is the ground here, if it has one in reach.
            float fromSky = Cast(x, sky, -1f, _reach + Depth);
            c.Ground = fromSky == 0f ? float.PositiveInfinity : sky - fromSky;
            return;
        }
        c.Ground = float.IsPositiveInfinity(down) ? float.NegativeInfinity : _level - down;

        float up = Cast(x, _level, 1f, _reach);
        if (float.IsPositiveInfinity(up)) return;
        c.Bottom = _level + up;
        float top = Cast(x, sky, -1f, _reach);
        c.Top = top == 0f ? float.PositiveInfinity : sky - top;
    }

    /// <summary>How far a vertical ray goes before it meets something the runner stands on or bumps into; +∞ for nothing.</summary>
    private float Cast(float x, float fromY, float dirY, float length)
    {
        var direction = new Vector2(0f, dirY);
        float travelled = 0f;
        for (int i = 0; i < MaxLookThrough && travelled <= length; i++)
        {
            var from = new Vector2(x, fromY + dirY * travelled);
            if (!_world!.Raycast(from, direction, length - travelled, out var hit)) return float.PositiveInfinity;
            if (Counts(hit.Collider)) return travelled + hit.Distance;
            // Look through it: go on from its far side.
            var box = ColliderShape.Bounds(hit.Collider);
            float beyond = dirY < 0f ? box.MinY - Skin : box.MaxY + Skin;
            travelled = MathF.Max(travelled + hit.Distance + Skin, (beyond - fromY) * dirY);
        }
        return float.PositiveInfinity;
    }

    private bool Counts(Collider collider)
    {
        var o = collider.SceneObject;
        if (!_settings!.GetLayerCollision(_runnerLayer, o.Layer)) return false;
        // Targets are watched apart; a knocked-out walker is pushed aside, not stood on or stopped by.
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Demolition or Cat or Walker) return false;
        return true;
    }
}

using Hashiru.Engine.Core;

namespace Hashiru.Engine.Timing;

/// <summary>
/// Delayed and repeating calls of a scene, by method name, on game time. Ordered by due time, then by the
/// order they were scheduled. Calls survive the deactivation of their object; they end when it is destroyed
/// or the scene is replaced. A min-heap of structs: scheduling and running allocate nothing once warm.
/// </summary>
internal sealed class Scheduler
{
    private readonly Scene _scene;
    private Entry[] _heap = new Entry[64];
    private int _count;
    private long _nextSequence;

    public Scheduler(Scene scene) => _scene = scene;

    public int PendingCount => _count;

    public void Schedule(Behaviour target, string methodName, float delay, float period, bool repeating)
    {
        var game = _scene.Game;
        var info = target.TypeInfo ?? game.Types.Of(target.GetType());
        var call = info.Handler(game.Types.MessageId(methodName), methodName);
        if (call is null)
        {
            game.Log.Error($"{info.Type.Name} has no method {methodName} to call later; the call is dropped.");
            return;
        }
        long periodFlicks = 0;
        if (repeating)
        {
            periodFlicks = float.IsFinite(period) ? Flicks.FromSeconds(period) : 0;
            if (periodFlicks <= 0)
                // A period of 0 would run for ever within one frame: run it once and say why.
                game.Log.Error($"{info.Type.Name}.{methodName} repeats every {period.ToString(System.Globalization.CultureInfo.InvariantCulture)} s; a period must be above 0, so it runs once.");
        }
        long delayFlicks = float.IsFinite(delay) && delay > 0 ? Flicks.FromSeconds(delay) : 0;
        Push(new Entry(target, call, methodName, game.Time.Now + delayFlicks, Math.Max(periodFlicks, 0), _nextSequence++));
    }

    public void Cancel(Behaviour target, string methodName) =>
        RemoveWhere(static (in Entry e, Behaviour t, string n) => ReferenceEquals(e.Target, t) && e.Name == n, target, methodName);

    /// <summary>Drops the calls of destroyed objects.</summary>
    public void RemoveDestroyed() =>
        RemoveWhere(static (in Entry e, Behaviour _, string _) => e.Target.SceneObject.IsDestroyed, null!, "");

    public void Clear()
    {
        Array.Clear(_heap, 0, _count);
        _count = 0;
    }

    /// <summary>Runs every call due by <paramref name="now"/>. A call scheduled while running waits for the next frame.</summary>
    public void RunDue(long now)
    {
        long firstNew = _nextSequence;
        while (_count > 0 && _heap[0].Due <= now && _heap[0].Sequence < firstNew)
        {
            var entry = Pop();
            if (entry.Target.SceneObject.IsDestroyed) continue;
            // Re-queue first, so a call that cancels itself by name removes its next run too.
            if (entry.Period > 0) Push(entry with { Due = entry.Due + entry.Period });
            _scene.RunGuarded(entry.Target, entry.Call, entry.Name);
        }
    }

    private delegate bool Match(in Entry entry, Behaviour target, string name);

    private void RemoveWhere(Match match, Behaviour target, string name)
    {
        int kept = 0;
        for (int i = 0; i < _count; i++)
            if (!match(in _heap[i], target, name)) _heap[kept++] = _heap[i];
        if (kept == _count) return;
        Array.Clear(_heap, kept, _count - kept);
        _count = kept;
        for (int i = _count / 2 - 1; i >= 0; i--) SiftDown(i);
    }

    private void Push(in Entry entry)
    {
        if (_count == _heap.Length) Array.Resize(ref _heap, _heap.Length * 2);
        _heap[_count] = entry;
        SiftUp(_count++);
    }

    private Entry Pop()
    {
        var top = _heap[0];
        _heap[0] = _heap[--_count];
        _heap[_count] = default;
        if (_count > 0) SiftDown(0);
        return top;
    }

    private void SiftUp(int i)
    {
        while (i > 0)
        {
            int parent = (i - 1) / 2;
            if (!Before(in _heap[i], in _heap[parent])) break;
            (_heap[i], _heap[parent]) = (_heap[parent], _heap[i]);
            i = parent;
        }
    }

    private void SiftDown(int i)
    {
        while (true)
        {
            int left = 2 * i + 1, right = left + 1, best = i;
            if (left < _count && Before(in _heap[left], in _heap[best])) best = left;
            if (right < _count && Before(in _heap[right], in _heap[best])) best = right;
            if (best == i) return;
            (_heap[i], _heap[best]) = (_heap[best], _heap[i]);
            i = best;
        }
    }

    private static bool Before(in Entry a, in Entry b) => a.Due < b.Due || (a.Due == b.Due && a.Sequence < b.Sequence);

    private readonly record struct Entry(Behaviour Target, Action<Behaviour> Call, string Name, long Due, long Period, long Sequence);
}

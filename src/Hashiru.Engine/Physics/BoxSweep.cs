using nkast.Aether.Physics2D.Collision;

namespace Hashiru.Engine.Physics;

/// <summary>
/// Boxes numbered 0 to n − 1, kept in order of their left edge, so that the boxes a query box overlaps are found
/// without testing every one. The order is kept from one step to the next: things move little in a step, so an
/// insertion sort puts it right again in about one pass.
/// </summary>
internal sealed class BoxSweep
{
    private AABB[] _boxes = new AABB[64];
    // Box numbers by left edge, and the left edges in that order (read by the binary search).
    private int[] _order = new int[64];
    private float[] _lefts = new float[64];
    private int[] _found = new int[64];
    private int _count;
    private float _widest;
    // A box with no finite left edge or width (a body gone to infinity or NaN) leaves no order to sweep by.
    private bool _unordered;

    public int Count => _count;

    /// <summary>The box numbered <paramref name="index"/>, to be written before <see cref="Sort"/>.</summary>
    public ref AABB this[int index] => ref _boxes[index];

    /// <summary>
    /// The set of boxes changed (numbers now mean other boxes): <paramref name="count"/> boxes, to be sorted afresh.
    /// </summary>
    public void Renumber(int count)
    {
        if (_boxes.Length < count)
        {
            int size = Math.Max(count, _boxes.Length * 2);
            _boxes = new AABB[size];
            _order = new int[size];
            _lefts = new float[size];
            _found = new int[size];
        }
        _count = count;
        for (int i = 0; i < count; i++) _order[i] = i;
    }

    /// <summary>After the boxes were written: puts the order right and notes the widest box.</summary>
    public void Sort()
    {
        float widest = 0f;
        bool unordered = false;
        for (int i = 0; i < _count; i++)
        {
            int box = _order[i];
            float left = _boxes[box].LowerBound.X;
            float width = _boxes[box].UpperBound.X - left;
            if (width > widest) widest = width;
            else if (!float.IsFinite(width)) unordered = true;
            int j = i;
            for (; j > 0 && _lefts[j - 1] > left; j--)
            {
                _order[j] = _order[j - 1];
                _lefts[j] = _lefts[j - 1];
            }
            _order[j] = box;
            _lefts[j] = left;
        }
        _widest = widest;
        _unordered = unordered || !float.IsFinite(widest);
    }

    /// <summary>The numbers of the boxes that overlap <paramref name="box"/>, lowest first.</summary>
    public ReadOnlySpan<int> Overlapping(ref AABB box)
    {
        int found = 0;
        float right = box.UpperBound.X;
        for (int i = _unordered ? 0 : FirstLeftAtOrAfter(box.LowerBound.X - _widest); i < _count; i++)
        {
            if (!_unordered && _lefts[i] > right) break;
            int index = _order[i];
            if (!AABB.TestOverlap(ref box, ref _boxes[index])) continue;
            // Kept in number order as they come (there are seldom more than a few).
            int j = found++;
            for (; j > 0 && _found[j - 1] > index; j--) _found[j] = _found[j - 1];
            _found[j] = index;
        }
        return _found.AsSpan(0, found);
    }

    private int FirstLeftAtOrAfter(float x)
    {
        int low = 0, high = _count;
        while (low < high)
        {
            int middle = (low + high) >>> 1;
            if (_lefts[middle] < x) low = middle + 1;
            else high = middle;
        }
        return low;
    }
}

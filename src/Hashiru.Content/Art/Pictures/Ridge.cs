namespace Hashiru.Content.Art.Pictures;

/// <summary>A rolling line made of a few waves that each fit a whole number of times across a strip, so it comes
/// back to where it started and the strip tiles. <see cref="At"/> runs between -1 and 1.</summary>
internal sealed class Ridge
{
    private readonly (int Periods, float Amount, float Phase)[] _waves;
    private readonly float _width;
    private readonly float _total;

    public Ridge(uint seed, float width, int firstPeriods, int waves)
    {
        var random = new FixedRandom(seed);
        _width = width;
        _waves = new (int, float, float)[waves];
        for (var i = 0; i < waves; i++)
        {
            _waves[i] = (firstPeriods * (i + 1) + (int)(random.Next() * 2), 1f / (i + 1), random.Range(0, MathF.Tau));
            _total += _waves[i].Amount;
        }
    }

    public float At(float x)
    {
        var v = 0f;
        foreach (var (periods, amount, phase) in _waves) v += MathF.Sin(x / _width * MathF.Tau * periods + phase) * amount;
        return v / _total;
    }

    /// <summary>The ground under the line <c>baseY - At(x) * height</c>, down to <paramref name="bottom"/>.</summary>
    public Painting.Shape Below(float baseY, float height, float bottom, float step = 4)
    {
        var shape = new Painting.Shape().MoveTo(0, bottom);
        for (var x = 0f; x <= _width; x += step) shape.LineTo(x, baseY - At(x) * height);
        shape.LineTo(_width, baseY - At(_width) * height);
        return shape.LineTo(_width, bottom).Close();
    }
}

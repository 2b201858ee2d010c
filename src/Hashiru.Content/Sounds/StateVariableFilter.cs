namespace Hashiru.Content.Sounds;

/// <summary>A two-pole filter whose centre can move sample by sample: shapes noise into whooshes and cracks.</summary>
internal sealed class StateVariableFilter
{
    private float _low;
    private float _band;

    /// <summary>Filters one sample around <paramref name="frequency"/> Hz; <paramref name="damping"/> from 0.1
    /// (narrow, ringing) to 2 (broad). Returns the low-pass, band-pass and high-pass outputs.</summary>
    public (float Low, float Band, float High) Step(float input, float frequency, float damping)
    {
        var f = 2f * MathF.Sin(MathF.PI * MathF.Min(frequency, Synth.SampleRate / 6f) / Synth.SampleRate);
        _low += f * _band;
        var high = input - _low - damping * _band;
        _band += f * high;
        return (_low, _band, high);
    }
}

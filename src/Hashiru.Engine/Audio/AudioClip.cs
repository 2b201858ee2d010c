using Hashiru.Engine.Timing;

namespace Hashiru.Engine.Audio;

/// <summary>
/// A sound as the content synthesises it: 32-bit float samples from −1 to 1, interleaved by channel. The clip
/// keeps the array it is given; do not change it afterwards.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        if (samples.Length % channels != 0) throw new ArgumentException($"{samples.Length} samples do not divide into {channels} channels.", nameof(samples));
        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
        DurationFlicks = (long)((double)FrameCount * Flicks.PerSecond / sampleRate);
    }

    public string Name { get; }

    /// <summary>The samples, interleaved: for stereo, left then right of each frame.</summary>
    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>Frames (one sample per channel) per second.</summary>
    public int SampleRate { get; }

    public int Channels { get; }

    public int FrameCount => _samples.Length / Channels;

    public double DurationSeconds => (double)FrameCount / SampleRate;

    internal long DurationFlicks { get; }

    public override string ToString() => Name;
}

namespace Hashiru.Content.Sounds;

/// <summary>Building blocks for the synthesised sounds: mono float samples in −1..1 at <see cref="SampleRate"/>.</summary>
internal static class Synth
{
    public const int SampleRate = 44100;

    public static int Samples(float seconds) => (int)MathF.Round(seconds * SampleRate);

    public static float[] Silence(float seconds) => new float[Samples(seconds)];

    /// <summary>Frequency of a MIDI note number (69 is the A at 440 Hz).</summary>
    public static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>
    /// A plucked string, added into <paramref name="into"/> from <paramref name="start"/>: a few harmonics, the
    /// higher ones dying sooner, so the attack is bright and the tail mellow, like a koto.
    /// </summary>
    public static void Pluck(float[] into, int start, float frequency, float gain, float ring)
    {
        var length = Math.Min(into.Length - start, Samples(ring * 2.5f));
        const int harmonics = 6;
        for (var k = 1; k <= harmonics; k++)
        {
            var f = frequency * k * (1 + 0.0008f * k * k);
            if (f > SampleRate / 2.5f) break;
            var amplitude = gain / MathF.Pow(k, 1.3f) * (k == 2 ? 1.4f : 1f);
            var decay = (1.2f + 0.9f * (k - 1)) / ring;
            AddDecayingSine(into, start, length, f, amplitude, decay, attack: 0.004f);
        }
    }

    /// <summary>A sine with an exponential decay (per second), added into <paramref name="into"/>. Uses a rotating
    /// phasor instead of one sine per sample, which keeps whole tunes quick to make.</summary>
    public static void AddDecayingSine(float[] into, int start, int length, float frequency, float amplitude, float decay, float attack)
    {
        var step = 2 * Math.PI * frequency / SampleRate;
        double c = Math.Cos(step), s = Math.Sin(step);
        double x = 1, y = 0; // cos and sin of the phase, starting at 0
        var fall = Math.Exp(-decay / SampleRate);
        var level = (double)amplitude;
        var attackSamples = Math.Max(1, Samples(attack));
        // The last few milliseconds ramp down, so a tone cut at its length ends without a click.
        var releaseFrom = length - Samples(0.02f);
        for (var i = 0; i < length && start + i < into.Length; i++)
        {
            if (start + i >= 0)
            {
                var rise = i < attackSamples ? i / (double)attackSamples : 1.0;
                var release = i > releaseFrom ? (length - i) / (double)(length - releaseFrom) : 1.0;
                into[start + i] += (float)(y * level * rise * release);
            }
            var nx = x * c - y * s;
            y = x * s + y * c;
            x = nx;
            level *= fall;
            if (level < 1e-5) break;
        }
    }

    /// <summary>Scales the samples so that the loudest one has the size <paramref name="peak"/>.</summary>
    public static float[] Normalise(float[] samples, float peak)
    {
        var max = 0f;
        foreach (var v in samples) max = MathF.Max(max, MathF.Abs(v));
        if (max <= 0) return samples;
        var scale = peak / max;
        for (var i = 0; i < samples.Length; i++) samples[i] *= scale;
        return samples;
    }

    /// <summary>Ramps the first and last stretch in and out, so the sound starts and stops without a click.</summary>
    public static float[] Fade(float[] samples, float inSeconds, float outSeconds)
    {
        var rise = Math.Min(samples.Length, Samples(inSeconds));
        for (var i = 0; i < rise; i++) samples[i] *= i / (float)rise;
        var fall = Math.Min(samples.Length, Samples(outSeconds));
        for (var i = 0; i < fall; i++) samples[samples.Length - 1 - i] *= i / (float)fall;
        return samples;
    }

    /// <summary>Soft clipping: keeps loud sums rounded instead of harsh.</summary>
    public static float Soft(float value) => MathF.Tanh(value);
}

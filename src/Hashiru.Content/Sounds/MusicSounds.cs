using Hashiru.Content.Art;

namespace Hashiru.Content.Sounds;

/// <summary>
/// The two music loops, in the hirajoshi scale on A (A, B, C, E, F): plucked koto-like tones over a low bass and a
/// light drum. Each loop lets its last notes die away before it ends, so it starts and ends in silence and
/// repeats without a seam.
/// </summary>
public static class MusicSounds
{
    private const float Peak = 0.8f;

    // Steps of the scale above A, in semitones.
    private static readonly int[] Hirajoshi = [0, 2, 3, 7, 8];

    /// <summary>The menu: slow, open and calm; 4 bars at 72 beats a minute (13.3 s).</summary>
    public static float[] Menu() => Render(
        beatsPerMinute: 72,
        melody: "5 . . 4 3 . 2 . | 3 . 4 . 0 . . . | 3 . 4 5 7 . 6 . | 5 . . . . . . .",
        roots: [45, 41, 40, 45],
        ring: 1.1f,
        drums: false);

    /// <summary>The run: lively; 8 bars at 128 beats a minute (15 s).</summary>
    public static float[] Main() => Render(
        beatsPerMinute: 128,
        melody: "5 . 7 6 5 . 3 . | 4 3 2 . 3 . . . | 5 . 7 6 5 . 8 . | 9 8 7 . 8 . . . | "
            + "7 . 6 5 6 . 4 . | 3 4 5 . 3 . 2 . | 3 . 4 5 7 6 5 4 | 5 . . . . . . .",
        roots: [45, 45, 41, 40, 45, 41, 40, 45],
        ring: 0.55f,
        drums: true);

    private static float[] Render(float beatsPerMinute, string melody, int[] roots, float ring, bool drums)
    {
        var eighth = 30f / beatsPerMinute;
        var bars = roots.Length;
        var samples = Synth.Silence(bars * 8 * eighth);
        var step = 0;
        foreach (var token in melody.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            if (token != ".")
            {
                var degree = int.Parse(token, System.Globalization.CultureInfo.InvariantCulture);
                var midi = 57 + 12 * (degree / Hirajoshi.Length) + Hirajoshi[degree % Hirajoshi.Length];
                Synth.Pluck(samples, Synth.Samples(step * eighth), Synth.Note(midi), 0.5f, ring);
            }
            step++;
        }
        var last = bars - 1;
        for (var bar = 0; bar < bars; bar++)
        {
            var root = roots[bar];
            var fifth = root + 7;
            var barStart = bar * 8 * eighth;
            // Bass on the beats; the last bar keeps only its first so the loop can fall silent.
            for (var beat = 0; beat < (bar == last ? 1 : 4); beat++)
            {
                var note = beat % 2 == 0 ? root : fifth;
                Synth.Pluck(samples, Synth.Samples(barStart + beat * 2 * eighth), Synth.Note(note), beat == 0 ? 0.5f : 0.32f, ring * 1.2f);
            }
            // A soft broken chord in the middle, on the off-beats.
            if (bar != last)
            {
                for (var off = 1; off < 8; off += 2)
                {
                    var note = root + 12 + (off % 4 == 1 ? 7 : 12);
                    Synth.Pluck(samples, Synth.Samples(barStart + off * eighth), Synth.Note(note), 0.14f, ring * 0.8f);
                }
            }
            if (!drums)
            {
                if (bar != last) Taiko(samples, Synth.Samples(barStart), 0.35f);
                continue;
            }
            for (var beat = 0; beat < (bar == last ? 1 : 4); beat++)
            {
                var at = Synth.Samples(barStart + beat * 2 * eighth);
                if (beat % 2 == 0) Taiko(samples, at, beat == 0 ? 0.75f : 0.55f);
                else Block(samples, at, 0.22f);
            }
            if (bar != last) Block(samples, Synth.Samples(barStart + 7 * eighth), 0.12f);
        }
        return Synth.Fade(Synth.Normalise(samples, Peak), 0.002f, 0.4f);
    }

    // A low drum: a thump whose pitch drops as it dies, with a soft skin slap on top.
    private static void Taiko(float[] into, int start, float gain)
    {
        var length = Math.Min(into.Length - start, Synth.Samples(0.5f));
        var noise = new FixedRandom((ulong)start + 1);
        var filter = new StateVariableFilter();
        var phase = 0f;
        for (var i = 0; i < length; i++)
        {
            var time = i / (float)Synth.SampleRate;
            phase += MathF.Tau * (58 + 70 * MathF.Exp(-time * 22)) / Synth.SampleRate;
            var body = MathF.Sin(phase) * MathF.Exp(-time * 7) * MathF.Min(1, time / 0.003f);
            var slap = filter.Step(noise.Signed(), 900, 1.2f).Band * MathF.Exp(-time * 60) * 0.5f;
            into[start + i] += (body + slap) * gain;
        }
    }

    // A wooden clapper on the off-beats.
    private static void Block(float[] into, int start, float gain)
    {
        var length = into.Length - start;
        Synth.AddDecayingSine(into, start, length, 1250, gain, 55, 0.0008f);
        Synth.AddDecayingSine(into, start, length, 2480, gain * 0.35f, 80, 0.0008f);
    }
}

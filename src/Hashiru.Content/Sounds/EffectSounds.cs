/*
 * Builds one-shot sounds as arrays of samples, computed on each call; GameSounds holds these
 * methods as recipes under their names. A public method takes a silent buffer of fixed length,
 * adds sines or filtered noise into it and hands it to a last step that sets the loudness and
 * ramps the ends. Partway sums may therefore pass 1. The noise comes from seeded generators, so
 * adding, dropping or reordering a draw changes everything drawn after it in that sound.
 */
using Hashiru.Content.Art;

namespace Hashiru.Content.Sounds;

/// <summary>The short sounds of the run and the menus. Each is made fresh from a fixed seed, so it never changes.</summary>
public static class EffectSounds
{
    private const float Peak = 0.8f;

    /// <summary>The kick: a quick whoosh of air rising then falling.</summary>
    public static float[] Kick()
    {
        var samples = Synth.Silence(0.32f);
        var noise = new FixedRandom(101);
        var filter = new StateVariableFilter();
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)samples.Length;
            // The sine peaks where t^0.6 is 0.5, at t of about 0.31, so the whoosh swells early;
            // the factor (1 - t) pulls it down to silence.
            var envelope = MathF.Sin(MathF.PI * MathF.Pow(t, 0.6f)) * (1 - t);
            // The centre climbs from 500 to 3100 Hz at t of about 0.38 and is back at 500 by 0.77,
            // where Min holds it; without Min the sine would turn negative.
            var centre = 500 + 2600 * MathF.Sin(MathF.PI * MathF.Min(1, t * 1.3f));
            samples[i] = filter.Step(noise.Signed(), centre, 0.9f).Band * envelope;
        }
        return Finish(samples);
    }

    /// <summary>The hurt: a short cartoon "ouch", a voice-like tone that slides down, over a thump.</summary>
    public static float[] Ouch()
    {
        var samples = Synth.Silence(0.45f);
        var phase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = i / (float)Synth.SampleRate;
            var t = i / (float)samples.Length;
            // Slides from 620 Hz to about 260 Hz, with a 3% wobble some six times a second.
            var pitch = 620 * MathF.Pow(0.42f, t) * (1 + 0.03f * MathF.Sin(time * 40));
            // The phase is summed step by step because the pitch moves; multiplying the current
            // pitch by the time would give the wrong frequency.
            phase += MathF.Tau * pitch / Synth.SampleRate;
            var voice = MathF.Sin(phase) + 0.45f * MathF.Sin(2 * phase) + 0.25f * MathF.Sin(3 * phase);
            var envelope = MathF.Min(1, time / 0.01f) * MathF.Pow(1 - t, 1.5f);
            var thump = MathF.Sin(MathF.Tau * 90 * time) * MathF.Exp(-time * 25);
            // Only the voice is soft-clipped. The thump joins afterwards, so it is not squashed
            // when the voice is loud.
            samples[i] = Synth.Soft(voice * envelope * 0.8f) + thump * 0.6f;
        }
        return Finish(samples);
    }

    /// <summary>A wooden wall breaking: sharp cracks, a dull thud and splinters rattling away.</summary>
    public static float[] WallBreak()
    {
        var samples = Synth.Silence(0.6f);
        var noise = new FixedRandom(202);
        float[] cracks = [0f, 0.025f, 0.07f, 0.13f, 0.21f, 0.3f];
        for (var c = 0; c < cracks.Length; c++)
        {
            var start = Synth.Samples(cracks[c]);
            // A new filter per crack starts without the ringing of the one before, while the
            // shared noise keeps the cracks from being copies.
            var filter = new StateVariableFilter();
            var centre = 900 + 1400 * noise.Next();
            // Later cracks are quieter: 1, 0.67, 0.5, 0.4, 0.33, 0.29.
            var loudness = 1f / (1 + c * 0.5f);
            var length = Synth.Samples(0.06f + 0.04f * noise.Next());
            for (var i = 0; i < length && start + i < samples.Length; i++)
            {
                var envelope = MathF.Exp(-i / (float)Synth.SampleRate * 55) * loudness;
                // Added rather than assigned, since a crack can begin while the one before still
                // sounds.
                samples[start + i] += filter.Step(noise.Signed(), centre, 0.5f).Band * envelope * 2.5f;
            }
        }
        Synth.AddDecayingSine(samples, 0, samples.Length, 95, 0.7f, 14, 0.002f);
        Synth.AddDecayingSine(samples, 0, samples.Length, 190, 0.3f, 22, 0.002f);
        return Finish(samples);
    }

    /// <summary>A gold coin: two bright bell notes, the second a fourth above.</summary>
    public static float[] Gold()
    {
        var samples = Synth.Silence(0.6f);
        Bell(samples, 0, 1318.5f, 0.6f, 9);
        // Starts 70 ms in, over the ringing first note. The length passed reaches past the buffer,
        // so the tone is cut there before its own release, and the closing fade smooths the end.
        Bell(samples, Synth.Samples(0.07f), 1760f, 0.8f, 7);
        return Finish(samples);
    }

    /// <summary>A kitty bank smashing: ringing porcelain shards scattered over a crash of noise.</summary>
    public static float[] CatBreak()
    {
        var samples = Synth.Silence(0.7f);
        var noise = new FixedRandom(303);
        var filter = new StateVariableFilter();
        for (var i = 0; i < Synth.Samples(0.12f); i++)
        {
            var envelope = MathF.Exp(-i / (float)Synth.SampleRate * 30);
            samples[i] += filter.Step(noise.Signed(), 4200, 0.8f).High * envelope * 0.7f;
        }
        for (var s = 0; s < 9; s++)
        {
            // The first shard is pinned to the start so the smash has no gap. Its random start is
            // still drawn and then multiplied by 0, which leaves the later draws in place.
            var start = Synth.Samples(noise.Range(0, 0.28f) * (s == 0 ? 0 : 1));
            var f = noise.Range(2100, 5200);
            var gain = noise.Range(0.15f, 0.35f);
            Synth.AddDecayingSine(samples, start, samples.Length, f, gain, noise.Range(18, 35), 0.001f);
            Synth.AddDecayingSine(samples, start, samples.Length, f * 2.71f, gain * 0.5f, 40, 0.001f);
        }
        return Finish(samples);
    }

    /// <summary>A walker knocked over: a round bonk.</summary>
    public static float[] Pnj()
    {
        var samples = Synth.Silence(0.3f);
        var phase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = i / (float)Synth.SampleRate;
            // Drops from 500 Hz towards 140 Hz, reaching about 272 Hz after 33 ms; this fast fall
            // makes the bonk.
            var pitch = 140 + 360 * MathF.Exp(-time * 30);
            phase += MathF.Tau * pitch / Synth.SampleRate;
            var envelope = MathF.Min(1, time / 0.002f) * MathF.Exp(-time * 14);
            samples[i] = (MathF.Sin(phase) + 0.2f * MathF.Sin(2 * phase)) * envelope;
        }
        return Finish(samples);
    }

    /// <summary>The boss: a deep gong whose partials beat slowly against each other.</summary>
    public static float[] Boss()
    {
        var samples = Synth.Silence(3f);
        (float Ratio, float Gain, float Decay)[] partials =
        [
            (1f, 1f, 1.1f), (1.003f, 0.6f, 1.2f), (1.47f, 0.5f, 1.6f), (1.93f, 0.45f, 1.9f),
            (2.51f, 0.3f, 2.4f), (2.94f, 0.25f, 2.9f), (3.6f, 0.18f, 3.6f), (4.3f, 0.12f, 4.5f),
        ];
        // The first two partials, 98 and 98.29 Hz, drift apart by one cycle in about 3.4 s, which
        // gives the slow swell. Higher partials decay faster, so the gong darkens as it rings.
        foreach (var (ratio, gain, decay) in partials) Synth.AddDecayingSine(samples, 0, samples.Length, 98 * ratio, gain, decay, 0.012f);
        var noise = new FixedRandom(404);
        var filter = new StateVariableFilter();
        // A 50 ms burst of noise, falling in a straight line to nothing, marks the strike.
        for (var i = 0; i < Synth.Samples(0.05f); i++) samples[i] += filter.Step(noise.Signed(), 600, 1f).Band * (1 - i / (float)Synth.Samples(0.05f)) * 0.5f;
        return Finish(samples);
    }

    /// <summary>A firework: a pop, then a fading crackle.</summary>
    public static float[] Firework()
    {
        var samples = Synth.Silence(0.9f);
        var noise = new FixedRandom(505);
        var filter = new StateVariableFilter();
        for (var i = 0; i < Synth.Samples(0.1f); i++)
        {
            var time = i / (float)Synth.SampleRate;
            samples[i] += filter.Step(noise.Signed(), 1200, 1.2f).Low * MathF.Exp(-time * 40) * 2f;
            // 70 Hz over 0.1 s is seven whole cycles, so the thump stops close to a zero crossing
            // and leaves no step.
            samples[i] += MathF.Sin(MathF.Tau * 70 * time) * MathF.Exp(-time * 30) * 0.8f;
        }
        for (var c = 0; c < 40; c++)
        {
            var start = Synth.Samples(0.12f + noise.Next() * 0.7f);
            // Later crackles are weaker: one at 0.12 s gets a gain of about 0.30, one at 0.82 s
            // about 0.03.
            var gain = 0.35f * (1 - (start / (float)samples.Length));
            for (var i = 0; i < 60 && start + i < samples.Length; i++) samples[start + i] += noise.Signed() * gain * (1 - i / 60f);
        }
        return Finish(samples);
    }

    /// <summary>A button: a tiny wooden tick.</summary>
    public static float[] Click()
    {
        var samples = Synth.Silence(0.06f);
        Synth.AddDecayingSine(samples, 0, samples.Length, 1800, 1f, 90, 0.0005f);
        Synth.AddDecayingSine(samples, 0, samples.Length, 3100, 0.4f, 140, 0.0005f);
        // Skips Finish to stay quieter than the other sounds and to use shorter ramps: a 1 ms
        // fade-in would blunt the 0.5 ms attack.
        return Synth.Fade(Synth.Normalise(samples, 0.6f), 0.0005f, 0.01f);
    }

    // A struck bell: a tone with the inharmonic overtones of a small metal bar.
    private static void Bell(float[] samples, int start, float frequency, float gain, float decay)
    {
        Synth.AddDecayingSine(samples, start, samples.Length, frequency, gain, decay, 0.001f);
        // The overtones die 2.2 and 3.5 times faster than the base tone, so the strike is bright
        // and the tail nearly pure.
        Synth.AddDecayingSine(samples, start, samples.Length, frequency * 2.76f, gain * 0.35f, decay * 2.2f, 0.001f);
        Synth.AddDecayingSine(samples, start, samples.Length, frequency * 5.4f, gain * 0.15f, decay * 3.5f, 0.001f);
    }

    /// <summary>
    /// Scales first and fades second, both in place; fading only lowers samples, so Peak stays the
    /// ceiling.
    /// </summary>
    private static float[] Finish(float[] samples) => Synth.Fade(Synth.Normalise(samples, Peak), 0.001f, 0.02f);
}

/*
 * Computes the clip sample by sample, an eighth of a second long, with no sound file.
 */
using Hashiru.Engine.Audio;

namespace Hashiru.Content.Demo;

/// <summary>The demo scene's one sound, synthesised: a short falling blip for a bounce.</summary>
internal static class DemoSounds
{
    public const int SampleRate = 44_100;

    public static AudioClip Bounce()
    {
        int count = SampleRate / 8;
        var samples = new float[count];
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / count;
            double frequency = 520 - 300 * t;
            // Summing the phase keeps the wave continuous while the pitch slides from 520 towards
            // 220 Hz.
            phase += 2 * Math.PI * frequency / SampleRate;
            samples[i] = (float)(Math.Sin(phase) * (1 - t) * (1 - t) * 0.5);
        }
        return new AudioClip("demo/bounce", samples, SampleRate);
    }
}

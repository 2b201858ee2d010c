/*
 * Writes a 44-byte header and then the samples, channels interleaved as given, for
 * RaylibAudioBackend to load when a clip first needs a sound.
 */
namespace Hashiru.Desktop.Audio;

/// <summary>Float PCM as the bytes of a 16-bit WAV file, the form raylib loads sounds from memory in.</summary>
internal static class WaveBytes
{
    public static byte[] From(ReadOnlySpan<float> samples, int sampleRate, int channels)
    {
        int dataBytes = samples.Length * 2;
        using var stream = new MemoryStream(44 + dataBytes);
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(sampleRate);
        w.Write(sampleRate * channels * 2);
        w.Write((short)(channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        // NaN becomes silence because Clamp would let it through; clamping stops louder samples
        // from overflowing the short, so -1 gives -32767.
        foreach (float s in samples) w.Write((short)MathF.Round(Math.Clamp(float.IsNaN(s) ? 0f : s, -1f, 1f) * short.MaxValue));
        w.Flush();
        return stream.ToArray();
    }
}

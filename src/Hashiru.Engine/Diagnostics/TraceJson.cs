using System.Globalization;
using System.Text.Json;

namespace Hashiru.Engine.Diagnostics;

/// <summary>
/// Numbers for the trace: the shortest text that reads back as the same float, in the invariant culture, always
/// with a decimal point ("0.0", "1.5"), and null for NaN or an infinity (JSON has neither). No allocation.
/// </summary>
public static class TraceJson
{
    public static void WriteNumber(Utf8JsonWriter json, string name, float value)
    {
        json.WritePropertyName(name);
        WriteNumberValue(json, value);
    }

    public static void WriteNumber(Utf8JsonWriter json, string name, double value)
    {
        json.WritePropertyName(name);
        WriteNumberValue(json, value);
    }

    public static void WriteNumberValue(Utf8JsonWriter json, float value)
    {
        if (!float.IsFinite(value))
        {
            json.WriteNullValue();
            return;
        }
        Span<byte> text = stackalloc byte[32];
        value.TryFormat(text, out int length, "R", CultureInfo.InvariantCulture);
        json.WriteRawValue(WithPoint(text, length), skipInputValidation: true);
    }

    public static void WriteNumberValue(Utf8JsonWriter json, double value)
    {
        if (!double.IsFinite(value))
        {
            json.WriteNullValue();
            return;
        }
        Span<byte> text = stackalloc byte[40];
        value.TryFormat(text, out int length, "R", CultureInfo.InvariantCulture);
        json.WriteRawValue(WithPoint(text, length), skipInputValidation: true);
    }

    /// <summary>"3" becomes "3.0" so that every float reads as one; "1E-05" and "2.5" stay as they are.</summary>
    private static ReadOnlySpan<byte> WithPoint(Span<byte> text, int length)
    {
        if (text[..length].IndexOfAny((byte)'.', (byte)'E') < 0)
        {
            text[length++] = (byte)'.';
            text[length++] = (byte)'0';
        }
        return text[..length];
    }
}

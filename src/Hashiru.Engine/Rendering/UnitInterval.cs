namespace Hashiru.Engine.Rendering;

/// <summary>Volumes, alphas and fill amounts live between 0 and 1.</summary>
internal static class UnitInterval
{
    /// <summary>Clamps to 0..1; NaN becomes 0 so that a bad value can never reach a backend.</summary>
    public static float Clamp(float value) => value >= 0f ? (value <= 1f ? value : 1f) : 0f;
}

using Raylib_cs;

namespace Hashiru.Desktop.Window;

/// <summary>
/// Raylib's alpha blending, except that what is drawn over an opaque pixel leaves it opaque. Raylib's own blend mode
/// blends the alpha channel like a colour, so a half-transparent glow left a pixel three-quarters opaque in the render
/// texture: the screen showed it darkened against the black behind, and a screenshot kept it see-through.
/// </summary>
internal static class OpaqueAlphaBlend
{
    // OpenGL's names for the factors and the equation.
    private const int One = 1, SourceAlpha = 0x0302, OneMinusSourceAlpha = 0x0303, Add = 0x8006;

    /// <summary>Until <c>EndBlendMode</c>: colour = source × α + destination × (1 − α); alpha = α + destination × (1 − α).</summary>
    public static void Begin()
    {
        Rlgl.SetBlendFactorsSeparate(SourceAlpha, OneMinusSourceAlpha, One, OneMinusSourceAlpha, Add, Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }
}

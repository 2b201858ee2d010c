/*
 * Paints each hazard on a canvas of its own and returns it as a picture, with no state kept
 * between calls. The methods share an order of work: the main shape is filled and outlined in one
 * go, then parts such as a base plate, hub or nozzle are laid over it, so that they cover the
 * outline where they meet it. Moving an Outline call therefore changes which parts it runs around.
 * Only FlameTrap has a helper, Flame, which it calls three times for nested tongues of fire.
 */
using System.Numerics;
using Hashiru.Content.Art.Painting;
using Hashiru.Engine.Rendering;

namespace Hashiru.Content.Art.Pictures;

/// <summary>What hurts: spikes, the swinging blade, the flame trap, the saw and the shuriken. Steel is bright with
/// a red warning touch, so that a hazard reads as one against any background.</summary>
public static class HazardArt
{
    /// <summary>
    /// The drawings are laid out mostly in fixed pixel numbers, so changing a size constant resizes
    /// the canvas without scaling what is on it.
    /// </summary>
    public const int SpikesWidth = 64;
    public const int SpikesHeight = 32;
    public const int BladeWidth = 64;
    public const int BladeHeight = 192;

    /// <summary>The blade turns about this point: the top centre of its picture, in pixels.</summary>
    public static readonly Vector2 BladePivot = new(32, 10);

    public const int FlameWidth = 64;
    public const int FlameHeight = 160;
    /// <summary>
    /// One full sway of the flame is divided into this many steps, so the last frame leads back to
    /// the first.
    /// </summary>
    public const int FlameFrames = 4;
    public const int SawSize = 96;
    public const int ShurikenSize = 48;

    private static readonly Rgba Warning = Rgba.Hex(0xE83A30);
    private static readonly Rgba Iron = Rgba.Hex(0x3E4250);
    private static readonly Rgba IronLight = Rgba.Hex(0x646A7C);

    public static Picture Spikes(string name)
    {
        var canvas = new Canvas(SpikesWidth, SpikesHeight);
        for (var i = 0; i < 4; i++)
        {
            // Centres fall at 8, 24, 40 and 56; with feet 14 wide, 2 pixels stay free between
            // neighbours.
            var x = 8 + i * 16f;
            var spike = Shape.Polygon(new Vector2(x - 7, 26), new Vector2(x, 3), new Vector2(x + 7, 26));
            canvas.Fill(spike, Paint.Linear(new Vector2(x - 7, 0), new Vector2(x + 7, 0), (0f, Palette.SteelLight), (0.5f, Palette.Steel), (1f, Palette.SteelDark)));
            // The red tip keeps to the spike's own slope: 8 pixels below the point the spike is
            // about 2.4 to either side, against 2.5 here.
            canvas.Fill(Shape.Polygon(new Vector2(x - 2.5f, 11), new Vector2(x, 3), new Vector2(x + 2.5f, 11)), Warning);
        }
        canvas.Outline(Palette.Ink, 1.5f);
        // Laid over the outlined spikes to hide their feet, which end at 26, behind a plate that
        // starts at 24.
        Inked.RoundRect(canvas, 1.5f, 24, 61, 6.5f, 2, Paint.Vertical(24, IronLight, 31, Iron));
        return canvas.ToPicture(name);
    }

    /// <summary>The blade hanging straight down from its pivot at <see cref="BladePivot"/>.</summary>
    public static Picture Blade(string name)
    {
        var canvas = new Canvas(BladeWidth, BladeHeight);
        var p = BladePivot;
        // The rod starts at the pivot, and the hub below is centred on it too. The rest stands at
        // fixed positions, so moving BladePivot would not carry the blade along.
        Inked.Stroke(canvas, 7, Paint.Linear(new Vector2(28, 0), new Vector2(36, 0), (0f, IronLight), (1f, Iron)), p, new Vector2(32, 150));
        for (var y = 40f; y < 150; y += 28) Inked.RoundRect(canvas, 28.5f, y, 7, 4, 1.5f, Palette.SteelDark);
        var blade = new Shape().MoveTo(4, 146).QuadTo(32, 130, 60, 146).QuadTo(62, 176, 32, 190).QuadTo(2, 176, 4, 146).Close();
        canvas.Fill(blade, Paint.Linear(new Vector2(0, 140), new Vector2(0, 190), (0f, Palette.SteelDark), (0.55f, Palette.Steel), (1f, Palette.SteelLight)));
        canvas.ClipTo(blade);
        // The white shape is larger than needed and is clipped to the blade, leaving a honed edge:
        // in the middle it begins at 185 and the blade ends at 190.
        canvas.Fill(new Shape().MoveTo(0, 174).QuadTo(32, 196, 64, 174).LineTo(64, 200).LineTo(0, 200).Close(), Palette.White);
        canvas.ClipTo(null);
        canvas.Fill(Shape.Circle(32, 150, 7), Warning);
        canvas.Fill(Shape.Circle(32, 150, 2.5f), Palette.Ink);
        canvas.Outline(Palette.Ink, 1.8f);
        Inked.Circle(canvas, p, 8, Paint.Radial(p - new Vector2(2, 2), 9, (0f, IronLight.Lighter(0.3f)), (1f, Iron)));
        canvas.Fill(Shape.Circle(p.X, p.Y, 2.5f), Palette.Ink);
        return canvas.ToPicture(name);
    }

    /// <summary>The flame trap's nozzle, with flames above it in frames 0..3, or none when <paramref name="frame"/> is null.
    /// Idle and burning pictures share one size, so they swap without moving.</summary>
    public static Picture FlameTrap(int? frame, string name)
    {
        var canvas = new Canvas(FlameWidth, FlameHeight);
        if (frame is int f)
        {
            // Frames 0 to 3 give 0, 1, 0 and -1, so the flame leans to the middle, right, middle
            // and left.
            var sway = MathF.Sin(f * MathF.Tau / FlameFrames);
            // Odd frames burn 10 pixels higher. The tallest tip is 128 above the base at 130,
            // which leaves 2 pixels to the top of the picture.
            var reach = 118 + (f % 2) * 10;
            Flame(canvas, 32, FlameHeight - 30, 46, reach, sway * 6, Palette.Flame.Darker(0.1f));
            // The middle tongue sways against the outer one and the core, so the layers slide over
            // each other.
            Flame(canvas, 32, FlameHeight - 30, 34, reach * 0.78f, -sway * 5, Palette.Flame.Lighter(0.2f));
            Flame(canvas, 32, FlameHeight - 30, 18, reach * 0.5f, sway * 3, Palette.FlameCore);
            // Outlined before the nozzle is painted, so the red line belongs to the fire alone.
            canvas.Outline(Rgba.Hex(0xB0260E), 1.2f);
        }
        Inked.RoundRect(canvas, 14, FlameHeight - 38, 36, 10, 2, Paint.Vertical(FlameHeight - 38, IronLight, FlameHeight - 28, Iron));
        Inked.RoundRect(canvas, 4, FlameHeight - 28, 56, 26, 3, Paint.Vertical(FlameHeight - 28, IronLight, FlameHeight, Iron));
        for (var x = 10f; x < 56; x += 12) canvas.Fill(Shape.Polygon(new Vector2(x, FlameHeight - 8), new Vector2(x + 6, FlameHeight - 24), new Vector2(x + 10, FlameHeight - 24), new Vector2(x + 4, FlameHeight - 8)), Palette.Gold);
        // The mouth glows orange while idle and takes the colour of the flame's core while
        // burning.
        var ember = frame is null ? Rgba.Hex(0xFF7A2A, 0.9f) : Palette.FlameCore;
        canvas.Fill(Shape.Ellipse(32, FlameHeight - 38, 9, 2.5f), ember);
        return canvas.ToPicture(name);
    }

    public static Picture Saw(string name)
    {
        var canvas = new Canvas(SawSize, SawSize);
        var c = new Vector2(SawSize / 2f);
        var teeth = new Shape().MoveTo(c.X + 46, c.Y);
        const int count = 16;
        for (var i = 0; i < count; i++)
        {
            // Each tooth spans 22.5 degrees: its tip at radius 46, a slope down to 36 at 62
            // percent of the span, then 37 at the end. The next tip has that same angle, so the
            // edge jumps straight outwards from 37 to 46.
            var a0 = i * MathF.Tau / count;
            var a1 = (i + 0.62f) * MathF.Tau / count;
            var a2 = (i + 1) * MathF.Tau / count;
            teeth.LineTo(c.X + 46 * MathF.Cos(a0), c.Y + 46 * MathF.Sin(a0));
            teeth.LineTo(c.X + 36 * MathF.Cos(a1), c.Y + 36 * MathF.Sin(a1));
            teeth.LineTo(c.X + 37 * MathF.Cos(a2), c.Y + 37 * MathF.Sin(a2));
        }
        teeth.Close();
        canvas.Fill(teeth, Paint.Linear(new Vector2(10, 10), new Vector2(86, 86), (0f, Palette.SteelLight), (0.5f, Palette.Steel), (1f, Palette.SteelDark)));
        canvas.Fill(Shape.Ring(c.X, c.Y, 30, 27), Palette.SteelDark);
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.Tau / 4 + 0.4f;
            // Holes of radius 4.5 at distance 19 reach from 14.5 to 23.5, between the hub at 11
            // and the ring at 27.
            var at = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 19;
            canvas.Erase(Shape.Circle(at.X, at.Y, 4.5f));
        }
        // The glint keeps about 32 pixels from the centre, between the ring and the roots of the
        // teeth.
        canvas.Fill(Shape.Taper([c + new Vector2(-30, -12), c + new Vector2(-20, -26), c + new Vector2(-4, -32)], [0f, 4f, 0f]), Palette.White.WithAlpha(0.85f));
        canvas.Outline(Palette.Ink, 2f);
        Inked.Circle(canvas, c, 11, Warning);
        Inked.Circle(canvas, c, 4, Iron);
        return canvas.ToPicture(name);
    }

    public static Picture Shuriken(string name)
    {
        var canvas = new Canvas(ShurikenSize, ShurikenSize);
        var c = new Vector2(ShurikenSize / 2f);
        var star = new Shape().MoveTo(c.X, c.Y - 22);
        for (var i = 0; i < 4; i++)
        {
            // Starts at the top and goes round in quarter turns. Each arm has a curved side from
            // its tip to the notch 45 degrees on, and a straight side from there to the next tip,
            // which makes the star look as if it spins.
            var a = i * MathF.PI / 2 - MathF.PI / 2;
            var tip = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 22;
            var inner = c + new Vector2(MathF.Cos(a + MathF.PI / 4), MathF.Sin(a + MathF.PI / 4)) * 6.5f;
            var curve = c + new Vector2(MathF.Cos(a + 0.3f), MathF.Sin(a + 0.3f)) * 10;
            star.LineTo(tip.X, tip.Y).QuadTo(curve.X, curve.Y, inner.X, inner.Y);
        }
        star.Close();
        canvas.Fill(star, Paint.Linear(new Vector2(4, 4), new Vector2(44, 44), (0f, Palette.SteelLight), (0.6f, Palette.Steel), (1f, Palette.SteelDark)));
        canvas.Fill(Shape.Circle(c.X, c.Y, 6), Iron);
        // Cut after the disc is painted, so the hole goes through both disc and star.
        canvas.Erase(Shape.Circle(c.X, c.Y, 2.8f));
        canvas.Outline(Palette.Ink, 1.6f);
        return canvas.ToPicture(name);
    }

    // A tongue of fire rising from (x, baseY): a teardrop whose tip sways sideways.
    private static void Flame(Canvas canvas, float x, float baseY, float width, float height, float sway, Rgba colour)
    {
        // The foot stays fixed while the tip takes the whole sway and the upper control points
        // half of it, so the flame bends instead of sliding. A width of 46 gives a foot 23 wide,
        // narrow enough for the nozzle to cover.
        var half = width / 2;
        var tip = new Vector2(x + sway, baseY - height);
        var flame = new Shape().MoveTo(x - half * 0.5f, baseY)
            .CubicTo(x - half * 1.2f, baseY - height * 0.25f, x - half * 0.6f + sway * 0.5f, baseY - height * 0.6f, tip.X, tip.Y)
            .CubicTo(x + half * 0.6f + sway * 0.5f, baseY - height * 0.6f, x + half * 1.2f, baseY - height * 0.25f, x + half * 0.5f, baseY)
            .Close();
        canvas.Fill(flame, colour);
    }
}

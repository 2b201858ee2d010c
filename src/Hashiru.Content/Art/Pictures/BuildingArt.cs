using System.Numerics;
using Hashiru.Content.Art.Painting;
using Hashiru.Engine.Rendering;

namespace Hashiru.Content.Art.Pictures;

/// <summary>Buildings along the way: a wayside shrine, a town house (machiya) with its shop curtain, lit or not,
/// and a section of red arched bridge railing. Each stands on the bottom edge of its picture, centred.</summary>
public static class BuildingArt
{
    public const int ShrineWidth = 96;
    public const int ShrineHeight = 128;
    public const int HouseWidth = 256;
    public const int HouseHeight = 224;
    public const int BridgeWidth = 256;
    public const int BridgeHeight = 96;

    private static readonly Rgba Copper = Rgba.Hex(0x3F8C79);
    private static readonly Rgba CopperLight = Rgba.Hex(0x86CDB4);
    private static readonly Rgba Timber = Rgba.Hex(0x5E3F2C);
    private static readonly Rgba TimberDark = Rgba.Hex(0x3E281C);
    private static readonly Rgba Dark = Rgba.Hex(0x2A1D18);
    private static readonly Rgba Lamplight = Rgba.Hex(0xFFD98A);
    private static readonly Rgba LamplightDeep = Rgba.Hex(0xFFA94D);

    /// <summary>A small hokora: a wooden shrine on a stone plinth under a copper roof, a straw rope across its front.</summary>
    public static Picture Shrine(string name)
    {
        var canvas = new Canvas(ShrineWidth, ShrineHeight);
        var stone = Paint.Vertical(96, Palette.Stone.Lighter(0.1f), ShrineHeight, Palette.StoneDark);
        Inked.RoundRect(canvas, 8, 112, 80, 14, 2, stone);
        Inked.RoundRect(canvas, 16, 100, 64, 13, 2, stone);
        Inked.RoundRect(canvas, 24, 58, 48, 43, 1.5f, Paint.Vertical(58, Palette.WoodLight, 100, Palette.Wood));
        foreach (var x in new[] { 29f, 49f })
        {
            Inked.RoundRect(canvas, x, 73, 18, 25, 1, Dark);
            for (var gx = x + 4.5f; gx < x + 18; gx += 4.5f) canvas.Fill(Shape.Rect(gx - 0.6f, 73, 1.2f, 25), Palette.WoodDark.Lighter(0.2f));
            for (var gy = 79f; gy < 98; gy += 6) canvas.Fill(Shape.Rect(x, gy - 0.6f, 18, 1.2f), Palette.WoodDark.Lighter(0.2f));
        }
        // Crossed finials and ridge logs above the roof.
        foreach (var (x, side) in new[] { (30f, -1f), (66f, 1f) })
        {
            Inked.Stroke(canvas, 3.2f, Palette.WoodDark, new Vector2(x - side * 6, 40), new Vector2(x + side * 4, 24));
        }
        foreach (var x in new[] { 39f, 48f, 57f }) Inked.RoundRect(canvas, x - 3, 31, 6, 6, 2, Palette.Gold);
        var roof = Roofs.Curved(48, 62, 94, 28, 42, 4);
        canvas.Fill(roof.Transformed(Matrix3x2.CreateScale(1.03f, 1.1f, new Vector2(48, 48))), Palette.Ink);
        Roofs.Tile(canvas, roof, Copper, CopperLight, Copper.Darker(0.5f), 6);
        // The straw rope and its zigzag papers.
        static float Sag(float x) => 65 + 5 * (1 - MathF.Abs(x - 48) / 24);
        Inked.Stroke(canvas, 4f, Palette.Straw, new Vector2(24, Sag(24)), new Vector2(48, Sag(48)), new Vector2(72, Sag(72)));
        for (var x = 27f; x < 72; x += 4.5f) canvas.Fill(Shape.Stroke(1f, new Vector2(x, Sag(x) - 1.6f), new Vector2(x + 2, Sag(x) + 1.6f)), Palette.Straw.Darker(0.3f));
        foreach (var x in new[] { 36f, 60f }) Shide(canvas, new Vector2(x, Sag(x) + 2), 16);
        canvas.Outline(Palette.Ink, 1.5f);
        return canvas.ToPicture(name);
    }

    /// <summary>A two-storey town house: lattice windows, an indigo shop curtain over the door, slatted windows
    /// upstairs. <paramref name="lit"/>, lamplight shows through every window.</summary>
    public static Picture House(bool lit, string name)
    {
        var canvas = new Canvas(HouseWidth, HouseHeight);
        // Lit means night: the house itself takes the night's blues, only its lights stay warm.
        Rgba T(Rgba colour) => lit ? Palette.Night(colour) : colour;
        var inside = lit ? Paint.Vertical(120, Lamplight, 212, LamplightDeep) : Paint.Vertical(120, Dark.Lighter(0.12f), 212, Dark);
        // Ground floor: a timber front, lattice windows either side of the door.
        Inked.RoundRect(canvas, 8, 116, 240, 98, 1, Paint.Vertical(116, T(Timber), 212, T(TimberDark)));
        foreach (var (x, w) in new[] { (20f, 76f), (170f, 66f) })
        {
            Inked.RoundRect(canvas, x, 134, w, 64, 1, inside);
            for (var sx = x + 3.5f; sx < x + w - 1; sx += 6) canvas.Fill(Shape.Rect(sx, 134, 3, 64), T(Palette.WoodLight).Darker(lit ? 0.35f : 0.1f));
            canvas.Fill(Shape.Rect(x, 164, w, 2.4f), T(Palette.WoodLight).Darker(0.2f));
            Inked.RoundRect(canvas, x - 3, 196, w + 6, 5, 1, T(Palette.WoodDark));
        }
        Inked.RoundRect(canvas, 106, 124, 56, 90, 1, inside);
        if (lit) canvas.Fill(Shape.Rect(106, 176, 56, 38), T(Dark).WithAlpha(0.35f));
        // The shop curtain, split in three, a white crest across its middle.
        Inked.Stroke(canvas, 3, T(Palette.WoodDark), new Vector2(102, 127), new Vector2(166, 127));
        for (var i = 0; i < 3; i++)
        {
            var x = 107 + i * 18.2f;
            canvas.Fill(Shape.Rect(x, 129, 17, 44), Paint.Vertical(129, T(Palette.Indigo).Lighter(lit ? 0.25f : 0.1f), 173, T(Palette.Indigo).Darker(0.15f)));
        }
        canvas.Fill(Shape.Circle(134, 152, 10), T(Palette.Cream));
        canvas.Fill(Shape.Circle(134, 152, 7), T(Palette.Indigo));
        canvas.Fill(Shape.Rect(124.2f, 129, 1.4f, 44), T(TimberDark));
        canvas.Fill(Shape.Rect(142.4f, 129, 1.4f, 44), T(TimberDark));
        foreach (var x in new[] { 8f, 98f, 164f, 240f }) Inked.RoundRect(canvas, x, 116, 8, 98, 1, Paint.Linear(new Vector2(x, 0), new Vector2(x + 8, 0), (0f, T(Palette.WoodLight)), (1f, T(Palette.Wood))));
        Inked.RoundRect(canvas, 0, 212, HouseWidth, 11, 1, Paint.Vertical(212, T(Palette.Stone), 223, T(Palette.StoneDark)));
        // Upper floor: plaster with slatted windows.
        Inked.RoundRect(canvas, 18, 50, 220, 54, 1, Paint.Vertical(50, T(Palette.Plaster), 104, T(Palette.Plaster).Darker(0.12f)));
        foreach (var x in new[] { 36f, 146f })
        {
            Inked.RoundRect(canvas, x, 62, 74, 30, 3, inside);
            for (var sx = x + 5f; sx < x + 72; sx += 10) Inked.RoundRect(canvas, sx, 62, 5, 30, 2.5f, T(Palette.Plaster).Darker(0.05f));
        }
        foreach (var x in new[] { 18f, 124f, 230f }) canvas.Fill(Shape.Rect(x, 50, 8, 54), T(Palette.Wood));
        // Pent roof between the floors, then the main roof with its ridge.
        var pent = new Shape().MoveTo(2, 124).LineTo(254, 124).LineTo(244, 102).LineTo(12, 102).Close();
        canvas.Fill(pent.Transformed(Matrix3x2.CreateScale(1f, 1.1f, new Vector2(128, 113))), Palette.Ink);
        Roofs.Tile(canvas, pent, T(Palette.Roof), T(Palette.RoofLight), Palette.Ink, 8);
        var roof = Roofs.Curved(128, 58, 256, 40, 212, 4);
        canvas.Fill(roof.Transformed(Matrix3x2.CreateScale(1f, 1.08f, new Vector2(128, 38))), Palette.Ink);
        Roofs.Tile(canvas, roof, T(Palette.Roof), T(Palette.RoofLight), Palette.Ink, 8);
        Inked.RoundRect(canvas, 22, 12, 212, 8, 2, Paint.Vertical(12, T(Palette.RoofLight), 20, T(Palette.Roof)));
        foreach (var x in new[] { 16f, 228f }) Inked.RoundRect(canvas, x, 6, 12, 14, 3, Paint.Vertical(6, T(Palette.RoofLight), 20, T(Palette.Roof)));
        // A small paper lantern by the door.
        canvas.Fill(Shape.Stroke(1.4f, new Vector2(178, 124), new Vector2(178, 130)), Palette.Ink);
        LanternArt.PaperLantern(canvas, new Vector2(178, 130), 7, 10, lit);
        canvas.Outline(Palette.Ink, 1.5f);
        if (lit)
        {
            foreach (var (x, y, r) in new[] { (58f, 166f, 44f), (203f, 166f, 40f), (73f, 77f, 34f), (183f, 77f, 34f), (178f, 145f, 16f) })
            {
                Light.Halo(canvas, new Vector2(x, y), r, Palette.Glow, 0.3f);
            }
        }
        return canvas.ToPicture(name);
    }

    /// <summary>A length of vermilion railing on an arched deck: gold-capped posts at both ends.</summary>
    public static Picture Bridge(string name)
    {
        var canvas = new Canvas(BridgeWidth, BridgeHeight);
        const float Rise = 22;
        static float Deck(float x) => 78 - Rise * 4 * (x / BridgeWidth) * (1 - x / BridgeWidth);
        Vector2[] Along(float lift, float from = 0, float to = BridgeWidth)
        {
            var points = new Vector2[17];
            for (var i = 0; i < points.Length; i++)
            {
                var x = from + (to - from) * i / (points.Length - 1);
                points[i] = new Vector2(x, Deck(x) - lift);
            }
            return points;
        }
        var red = Paint.Vertical(20, Palette.Vermilion.Lighter(0.1f), BridgeHeight, Palette.VermilionDark);
        float[] posts = [12, 60, 108, 148, 196, 244];
        // Rails first, so the posts stand in front of them.
        Inked.Stroke(canvas, 4, red, Along(16, 12, 244));
        for (var i = 0; i < posts.Length - 1; i++)
        {
            var mid = (posts[i] + posts[i + 1]) / 2;
            Inked.RoundRect(canvas, mid - 2.5f, Deck(mid) - 30, 5, 14, 1, red);
        }
        Inked.Stroke(canvas, 6.5f, red, Along(32, 8, 248));
        foreach (var x in posts)
        {
            var end = x == posts[0] || x == posts[^1];
            var top = Deck(x) - (end ? 42 : 36);
            Inked.RoundRect(canvas, x - 4.5f, top, 9, Deck(x) - top + 2, 1.5f, Paint.Linear(new Vector2(x - 4.5f, 0), new Vector2(x + 4.5f, 0), (0f, Palette.Vermilion.Lighter(0.25f)), (1f, Palette.VermilionDark)));
            if (!end) continue;
            Inked.RoundRect(canvas, x - 6, top + 4, 12, 4, 1, Palette.GoldDark);
            var bulb = new Shape().MoveTo(x - 6.5f, top + 2).QuadTo(x - 8, top - 6, x, top - 12).QuadTo(x + 8, top - 6, x + 6.5f, top + 2).Close();
            Inked.Fill(canvas, bulb, bulb.Transformed(Matrix3x2.CreateScale(1.25f, 1.15f, new Vector2(x, top - 4))), Paint.Radial(new Vector2(x - 2, top - 6), 9, (0f, Palette.GoldLight), (1f, Palette.GoldDark)));
        }
        // The deck's edge beam, lacquered, with gold plates along it.
        var beamTop = Along(0);
        var beam = new Shape().MoveTo(beamTop[0].X, beamTop[0].Y);
        foreach (var p in beamTop) beam.LineTo(p.X, p.Y);
        for (var i = beamTop.Length - 1; i >= 0; i--) beam.LineTo(beamTop[i].X, beamTop[i].Y + 14);
        beam.Close();
        canvas.Fill(beam.Transformed(Matrix3x2.CreateScale(1f, 1.2f, new Vector2(128, 70))), Palette.Ink);
        canvas.Fill(beam, Paint.Vertical(56, Palette.Vermilion, 94, Palette.VermilionDark.Darker(0.2f)));
        canvas.Fill(Shape.Stroke(2, Along(-3)), Palette.Vermilion.Lighter(0.35f));
        foreach (var x in new[] { 36f, 128f, 220f })
        {
            Inked.RoundRect(canvas, x - 6, Deck(x) + 2, 12, 10, 1.5f, Paint.Vertical(Deck(x), Palette.GoldLight, Deck(x) + 12, Palette.GoldDark));
        }
        canvas.Outline(Palette.Ink, 1.5f);
        return canvas.ToPicture(name);
    }

    // A strip of white paper folded in a zigzag, hung from a sacred rope.
    internal static void Shide(Canvas canvas, Vector2 top, float length)
    {
        var step = length / 4;
        Inked.Stroke(canvas, 3.2f, Palette.White, top, top + new Vector2(3, step), top + new Vector2(-2, 2 * step), top + new Vector2(3, 3 * step), top + new Vector2(-1, length));
    }
}

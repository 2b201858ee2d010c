/*
 * Paints one wing beat of a swallow per call. Bird looks up the elbow and tip for the frame in
 * Beats, moves the whole bird by a small lift, and paints from back to front: far wing, tail, body
 * with its clipped markings, beak and eye, near wing. The outline is called last, once every part
 * is on the canvas. The frame indexes Beats directly, so a value outside 0 to 3 throws.
 */
using System.Numerics;
using Hashiru.Content.Art.Painting;
using Hashiru.Engine.Rendering;

namespace Hashiru.Content.Art.Pictures;

/// <summary>A swallow flying right, in four wing beats (up, level, down, rising), for the sky of the menu. Centred.</summary>
public static class BirdArt
{
    public const int Width = 64;
    public const int Height = 38;
    public const int Frames = 4;

    private static readonly Rgba Back = Rgba.Hex(0x26346A);
    private static readonly Rgba BackDark = Rgba.Hex(0x141B3A);
    private static readonly Rgba Belly = Rgba.Hex(0xF5EFE2);
    private static readonly Rgba Throat = Rgba.Hex(0xC8322C);

    // Elbow and wing tip of each beat, from the shoulder.
    private static readonly (Vector2 Elbow, Vector2 Tip)[] Beats =
    [
        (new(-2, -10), new(-8, -18)),
        (new(-8, -4), new(-22, -8)),
        (new(-4, 6), new(-10, 16)),
        (new(-6, -7), new(-17, -15)),
    ];

    public static Picture Bird(int frame, string name)
    {
        var canvas = new Canvas(Width, Height);
        // With y running down, the body rises 1.5 pixels while the wings are down (frame 2) and
        // sinks 1 pixel while they are up (frame 0).
        var lift = frame == 2 ? -1.5f : frame == 0 ? 1f : 0f;
        var shoulder = new Vector2(38, 19 + lift);
        var (elbow, tip) = Beats[frame];
        // The far wing shows just behind the near one.
        canvas.Fill(Shape.Taper([shoulder + new Vector2(2, -1), shoulder + elbow * 0.8f + new Vector2(4, -1), shoulder + tip * 0.75f + new Vector2(6, -1)], [7f, 5f, 0f]), BackDark);
        // Forked tail streamers.
        canvas.Fill(Shape.Taper([new Vector2(26, 21 + lift), new Vector2(14, 18 + lift), new Vector2(3, 14 + lift)], [4f, 2f, 0f]), BackDark);
        canvas.Fill(Shape.Taper([new Vector2(26, 22 + lift), new Vector2(15, 25 + lift), new Vector2(5, 29 + lift)], [4f, 2f, 0f]), BackDark);
        var body = new Shape().Add(Shape.Ellipse(36, 21 + lift, 13, 5.5f)).Add(Shape.Circle(48, 19.5f + lift, 5.8f));
        canvas.Fill(body, Paint.Vertical(14 + lift, Back.Lighter(0.15f), 27 + lift, BackDark));
        // Before lift, the belly reaches y = 30.5 but the body only 26.5, and the throat passes
        // the head's right edge, so the clip trims both markings to the body.
        canvas.ClipTo(body);
        canvas.Fill(Shape.Ellipse(37, 26 + lift, 13, 4.5f), Belly);
        canvas.Fill(Shape.Circle(53, 22 + lift, 3.6f), Throat);
        canvas.ClipTo(null);
        canvas.Fill(Shape.Polygon(new Vector2(53, 17.5f + lift), new Vector2(58, 19 + lift), new Vector2(53, 20.5f + lift)), Palette.Ink);
        canvas.Fill(Shape.Circle(50, 18 + lift, 1.1f), Palette.White);
        var wing = Shape.Taper([shoulder, shoulder + elbow, shoulder + tip], [10f, 7f, 0f]);
        // The gradient runs from shoulder to tip, so the shading turns with the wing in each beat.
        canvas.Fill(wing, Paint.Linear(shoulder, shoulder + tip, (0f, Back), (1f, BackDark)));
        canvas.Fill(Shape.Taper([shoulder + new Vector2(0, -1.5f), shoulder + elbow + new Vector2(0, -1.5f), shoulder + tip * 0.7f], [2f, 1.5f, 0f]), Back.Lighter(0.35f).WithAlpha(0.8f));
        canvas.Outline(Palette.Ink, 1.2f);
        return canvas.ToPicture(name);
    }
}

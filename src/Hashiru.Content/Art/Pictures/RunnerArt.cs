/*
 * Draws one frame of the runner as two separate pictures, body and head, to be laid over each
 * other. Both look up the same pose by state and frame and place their parts from its joints, so a
 * pose change moves both layers together. Body works from the far limbs to the near ones. Head
 * works in coordinates centred on the head, with the face to the right, and passes its helpers a
 * function that turns and moves each shape into place. Suit and headband names are resolved first,
 * and an unknown one throws before anything is drawn.
 */
using System.Numerics;
using Hashiru.Content.Art.Painting;
using Hashiru.Engine.Rendering;

namespace Hashiru.Content.Art.Pictures;

/// <summary>
/// The runner as two layers on canvases of the same size: the body (suit, limbs, shoes) and the head (face, hair,
/// headband), drawn from the same pose so that the head layer laid on top fits the body exactly.
/// </summary>
public static class RunnerArt
{
    /// <summary>Width and height of every runner picture, in pixels.</summary>
    public const int CanvasSize = 96;

    /// <summary>Pixels per world unit: the canvas covers 1.5 × 1.5 units.</summary>
    public const int PixelsPerUnit = 64;

    /// <summary>Where the soles rest, in canvas pixels from the left: the horizontal centre.</summary>
    public const int FeetX = CanvasSize / 2;

    /// <summary>Where the soles rest, in canvas pixels from the top: the bottom edge.</summary>
    public const int FeetY = CanvasSize;

    /// <summary>
    /// The face, fringe, hair and headband use literal offsets that suit a radius of 15; changing
    /// this alone would not scale them.
    /// </summary>
    private const float HeadRadius = 15f;
    private const float OutlineWidth = 1.6f;

    public static Picture Body(string skin, string state, int frame)
    {
        var suit = RunnerLooks.Suit(skin);
        var pose = RunnerPoses.Get(state, frame);
        var canvas = new Canvas(CanvasSize, CanvasSize);
        var far = suit.Darker(0.38f);
        // The order gives the depth: far arm and leg, torso over them, then near leg and near arm
        // on top. The far limbs are also darker, so they stay readable where they cross the near
        // ones.
        Arm(canvas, pose, near: false, far, Palette.SkinShade);
        Leg(canvas, pose, near: false, far, Palette.Shoe.Darker(0.3f));
        Torso(canvas, pose, suit);
        Leg(canvas, pose, near: true, suit, Palette.Shoe);
        Arm(canvas, pose, near: true, suit, Palette.Skin);
        canvas.Outline(Palette.Ink, OutlineWidth);
        return canvas.ToPicture($"runner.body.{skin}.{state}.{frame}");
    }

    public static Picture Head(string band, string state, int frame)
    {
        var colour = RunnerLooks.Band(band);
        var pose = RunnerPoses.Get(state, frame);
        var canvas = new Canvas(CanvasSize, CanvasSize);
        // Turns first, then moves, so the head spins about its own centre. With the order swapped,
        // the head's position would swing around the canvas corner.
        var place = Matrix3x2.CreateRotation(pose.HeadTurn * MathF.PI / 180f) * Matrix3x2.CreateTranslation(pose.HeadCentre);
        Shape At(Shape local) => local.Transformed(place);
        Vector2 Point(float x, float y) => Vector2.Transform(new Vector2(x, y), place);

        // The knot sits at (-13, -8), about 15.3 from the centre and so right at the skull's edge.
        // Only this point follows the head's turn; the ribbons take their direction from the pose.
        // They are drawn first so that hair and skull cover the near half of the knot. A null
        // colour, as for the band "none", leaves out both tails and headband.
        if (colour is { } tails) Tails(canvas, pose, Point(-HeadRadius + 2, -8), tails);
        HairSpikes(canvas, At);
        canvas.Fill(At(Shape.Circle(0, 0, HeadRadius + Inked.Rim)), Palette.Ink);
        canvas.Fill(At(Shape.Circle(0, 0, HeadRadius)), Palette.Hair);
        // The face disc is off centre and reaches about 19.5 from the middle. Cutting it to the
        // skull leaves hair showing at the back and top, and trims the fringe's outer corners as
        // well.
        canvas.ClipTo(At(Shape.Circle(0, 0, HeadRadius)));
        canvas.Fill(At(Shape.Circle(5.5f, 3.5f, 13f)), Palette.Skin);
        canvas.Fill(At(Shape.Ellipse(4f, 11.5f, 9f, 3.5f)), Palette.SkinShade.WithAlpha(0.45f));
        canvas.Fill(At(Fringe()), Palette.Hair);
        canvas.Fill(At(Shape.Ellipse(-6, -9, 5, 3)), Palette.Hair.Lighter(0.18f));
        canvas.ClipTo(null);
        canvas.Fill(At(Shape.Circle(-3f, 4.5f, 3f)), Palette.Skin);
        canvas.Fill(At(Shape.Circle(-2.6f, 4.8f, 1.4f)), Palette.SkinShade);
        Face(canvas, pose.Face, At);
        // Comes after the fringe so that the band crosses it, while the tips of the fringe still
        // show below: the tip at (4, -2.5) lies under the band's ink edge, which is at y -4.2
        // there.
        if (colour is { } headband) Headband(canvas, At, headband);
        canvas.Outline(Palette.Ink, OutlineWidth);
        return canvas.ToPicture($"runner.head.{band}.{state}.{frame}");
    }

    private static void Torso(Canvas canvas, RunnerPose pose, Rgba suit)
    {
        // The local origin is the hip, with up as negative y. Under this matrix the point (0, -22)
        // lands exactly on the pose's Neck, so the torso meets the arms and head. Those are
        // computed from the joints, not from this matrix.
        var place = Matrix3x2.CreateRotation(pose.Lean * MathF.PI / 180f) * Matrix3x2.CreateTranslation(pose.Hip);
        // Runs from y -24 to 4, so it passes the neck by 2 and the hip by 4 and covers the joints
        // there.
        var body = Shape.RoundRect(-8.5f, -RunnerPose.Torso - 2, 17, RunnerPose.Torso + 6, 7).Transformed(place);
        var rim = Shape.RoundRect(-8.5f - Inked.Rim, -RunnerPose.Torso - 2 - Inked.Rim, 17 + 2 * Inked.Rim, RunnerPose.Torso + 6 + 2 * Inked.Rim, 7 + Inked.Rim).Transformed(place);
        Inked.Fill(canvas, body, rim, suit);
        canvas.ClipTo(body);
        canvas.Fill(Shape.RoundRect(2.5f, -RunnerPose.Torso + 1, 4, RunnerPose.Torso - 6, 2).Transformed(place), suit.Lighter(0.22f));
        // The belt is 24 wide against a body of 17, and the clip cuts it to the suit's sides. The
        // cream strip is inset by 0.8 above and below, leaving two thin ink lines.
        canvas.Fill(Shape.Rect(-12, -5, 24, 5).Transformed(place), Palette.Ink);
        canvas.Fill(Shape.Rect(-12, -4.2f, 24, 3.4f).Transformed(place), Palette.Cream);
        canvas.ClipTo(null);
    }

    private static void Leg(Canvas canvas, RunnerPose pose, bool near, Rgba suit, Rgba shoe)
    {
        var (knee, ankle) = pose.Leg(near);
        // The shoe is stroked after the leg, so it covers the end of the ankle.
        Inked.Stroke(canvas, 9f, suit, pose.Hip, knee, ankle);
        var (heel, toe) = pose.Foot(near);
        Inked.Stroke(canvas, 6.5f, shoe, heel, toe);
        // The sole is offset along the shin, not straight down, so it stays under the shoe when
        // the foot is lifted or tilted. The heel-to-toe line is already 1.5 past the ankle, which
        // puts the sole's line at 3.7.
        var down = RunnerPose.Along(near ? pose.NearShin : pose.FarShin);
        canvas.Fill(Shape.Stroke(1.6f, heel + down * 2.2f, toe + down * 2.2f), Palette.Cream.Darker(near ? 0f : 0.35f));
    }

    private static void Arm(Canvas canvas, RunnerPose pose, bool near, Rgba suit, Rgba hand)
    {
        var (elbow, wrist) = pose.Arm(near);
        Inked.Stroke(canvas, 6.5f, suit, pose.Shoulder, elbow, wrist);
        // The forearm has a constant length of 9.5, so this vector is not zero and can be
        // normalised. The hand is centred 1.5 beyond the wrist, in line with the forearm.
        var reach = Vector2.Normalize(wrist - elbow);
        Inked.Circle(canvas, wrist + reach * 1.5f, 3.6f, hand);
    }

    private static void HairSpikes(Canvas canvas, Func<Shape, Shape> at)
    {
        var spikes = Shape.Polygon(
            new Vector2(-10, 8), new Vector2(-20, 4), new Vector2(-14, -1), new Vector2(-22, -7), new Vector2(-13, -9),
            new Vector2(-17, -17), new Vector2(-7, -13), new Vector2(-6, -21), new Vector2(1, -14), new Vector2(6, -19),
            new Vector2(8, -10), new Vector2(0, 0));
        // The rim is made by scaling about the head's centre, which works only before the shape is
        // placed. It grows with distance: the tip at (-22, -7) moves out by about 2.1, the corner
        // at the origin not at all. The skull is painted over the roots afterwards.
        Inked.Fill(canvas, at(spikes), at(spikes.Transformed(Matrix3x2.CreateScale(1.09f))), Palette.Hair);
    }

    private static Shape Fringe() => Shape.Polygon(
        new Vector2(-8, -18), new Vector2(18, -12), new Vector2(16, -4), new Vector2(12.5f, -8), new Vector2(10.5f, -3),
        new Vector2(7, -8), new Vector2(4, -2.5f), new Vector2(1.5f, -8), new Vector2(-2, -1), new Vector2(-6, -6));

    private static void Face(Canvas canvas, RunnerFace face, Func<Shape, Shape> at)
    {
        // Right of centre because the runner faces right; the eye shapes below are offsets from
        // this point.
        var eye = new Vector2(8.2f, 1.5f);
        // There is no default here, so an expression added to the enum without a case would have
        // no eye, though it would still get a brow and the default mouth.
        switch (face)
        {
            case RunnerFace.Calm:
            case RunnerFace.Smile:
            case RunnerFace.Fierce:
                canvas.Fill(at(Shape.Ellipse(eye.X, eye.Y, 2.5f, 3.8f)), Palette.Ink);
                canvas.Fill(at(Shape.Circle(eye.X + 0.8f, eye.Y - 1.3f, 0.95f)), Palette.White);
                break;
            case RunnerFace.Blink:
                canvas.Fill(at(Shape.Stroke(1.5f, eye + new Vector2(-2.5f, 0.5f), eye + new Vector2(0, 1.8f), eye + new Vector2(2.5f, 0.5f))), Palette.Ink);
                break;
            case RunnerFace.Hurt:
                canvas.Fill(at(Shape.Stroke(1.5f, eye + new Vector2(-2.5f, -2.5f), eye + new Vector2(2f, 0), eye + new Vector2(-2.5f, 2.5f))), Palette.Ink);
                break;
            case RunnerFace.Dead:
                canvas.Fill(at(Shape.Stroke(1.5f, eye + new Vector2(-2.3f, -2.3f), eye + new Vector2(2.3f, 2.3f))), Palette.Ink);
                canvas.Fill(at(Shape.Stroke(1.5f, eye + new Vector2(-2.3f, 2.3f), eye + new Vector2(2.3f, -2.3f))), Palette.Ink);
                break;
        }
        // The fierce brow is thicker and slopes down towards the front. A brow is chosen for every
        // face, but the hurt and dead ones don't draw it.
        var brow = face == RunnerFace.Fierce
            ? Shape.Stroke(1.8f, new Vector2(4.5f, -4.5f), new Vector2(11.5f, -2.2f))
            : Shape.Stroke(1.6f, new Vector2(5f, -3.8f), new Vector2(11f, -3.6f));
        if (face is not (RunnerFace.Hurt or RunnerFace.Dead)) canvas.Fill(at(brow), Palette.Ink);
        switch (face)
        {
            case RunnerFace.Smile:
                canvas.Fill(at(Shape.Stroke(1.4f, new Vector2(8.5f, 8f), new Vector2(10.5f, 9.3f), new Vector2(12.8f, 8f))), Palette.Ink);
                break;
            case RunnerFace.Fierce:
                canvas.Fill(at(Shape.Stroke(1.4f, new Vector2(9f, 9f), new Vector2(13f, 8.2f))), Palette.Ink);
                break;
            case RunnerFace.Hurt:
                canvas.Fill(at(Shape.Ellipse(11f, 9f, 2.2f, 2.6f)), Palette.Ink);
                break;
            case RunnerFace.Dead:
                canvas.Fill(at(Shape.Stroke(1.4f, new Vector2(8.5f, 9f), new Vector2(12.5f, 9f))), Palette.Ink);
                break;
            // Reached by Calm and Blink, so the mouth stays the same while the eye closes.
            default:
                canvas.Fill(at(Shape.Stroke(1.3f, new Vector2(10f, 9f), new Vector2(12.5f, 8.8f))), Palette.Ink);
                break;
        }
    }

    private static void Headband(Canvas canvas, Func<Shape, Shape> at, Rgba band)
    {
        // Slightly larger than the skull, so the band stands 1.6 proud of it. The polygons run out
        // to x 20 on both sides and rely on this clip for their curved ends.
        canvas.ClipTo(at(Shape.Circle(0, 0, HeadRadius + 1.6f)));
        var strip = Shape.Polygon(new Vector2(-20, -13.5f), new Vector2(20, -10.5f), new Vector2(20, -4.5f), new Vector2(-20, -7.5f));
        canvas.Fill(at(Shape.Polygon(new Vector2(-20, -15), new Vector2(20, -12), new Vector2(20, -3), new Vector2(-20, -6))), Palette.Ink);
        canvas.Fill(at(strip), band);
        canvas.Fill(at(Shape.Polygon(new Vector2(-20, -13.5f), new Vector2(20, -10.5f), new Vector2(20, -9.2f), new Vector2(-20, -12.2f))), band.Lighter(0.4f));
        canvas.ClipTo(null);
    }

    // Two ribbons from the knot at the back of the head, streaming behind and rippling from frame to frame.
    private static void Tails(Canvas canvas, RunnerPose pose, Vector2 knot, Rgba band)
    {
        var droop = pose.TailDroop * MathF.PI / 180f;
        // A droop of 0 gives (-1, 0), straight back, and 90 gives (0, 1), straight down.
        var back = new Vector2(-MathF.Cos(droop), MathF.Sin(droop));
        var side = new Vector2(-back.Y, back.X);
        for (var t = 0; t < 2; t++)
        {
            var length = t == 0 ? 19f : 15f;
            // With no droop, side points up, so the longer ribbon leaves slightly below the line
            // and the shorter one above it.
            var spread = t == 0 ? -0.18f : 0.28f;
            var direction = Vector2.Normalize(back + side * spread);
            var normal = new Vector2(-direction.Y, direction.X);
            var points = new Vector2[7];
            for (var i = 0; i < points.Length; i++)
            {
                var s = i / (float)(points.Length - 1);
                // Multiplying by s pins the ribbon at the knot and lets the swing grow to 2.6 at
                // the tip. The offset by t keeps the two ribbons out of step.
                var ripple = MathF.Sin(pose.TailPhase + s * 4.5f + t * 1.7f) * 2.6f * s;
                points[i] = knot + direction * (length * s) + normal * ripple;
            }
            canvas.Fill(Shape.Taper(points, [7.5f, 6.8f, 2.5f]), Palette.Ink);
            canvas.Fill(Shape.Taper(points, [4.8f, 4.2f, 0.5f]), t == 0 ? band : band.Darker(0.15f));
        }
        // Drawn after both ribbons to cover the place where they start.
        canvas.Fill(Shape.Circle(knot.X, knot.Y, 4.4f), Palette.Ink);
        canvas.Fill(Shape.Circle(knot.X, knot.Y, 3f), band);
    }
}

using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Engine.Hosting;
using Hashiru.Engine.Rendering;
using Hashiru.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Camera = Hashiru.Engine.Rendering.Camera;
using GameColor = Hashiru.Engine.Rendering.Color;
using RlColor = Raylib_cs.Color;

namespace Hashiru.Desktop.Window;

/// <summary>
/// Draws the current scene in virtual-screen pixels (y down): the main camera's background, the renderers back to
/// front, the particles, then the UI in the order it joined the scene. Moving objects are drawn between their last
/// two game-frame positions (<see cref="MotionSmoother"/>).
/// </summary>
internal sealed class SceneDrawer(TextureCache textures, GameFont font, MotionSmoother motion, DrawCallCounter drawCalls)
{
    private const float TextSpacing = 0f;

    private static readonly RlColor FocusInk = new(23, 18, 31, 220);
    private static readonly RlColor FocusGold = new(255, 214, 74, 255);

    private readonly List<Renderer> _visible = new(256);
    // What the visible renderers draw this frame, back to front, worked out before any of it is drawn.
    private Piece[] _pieces = new Piece[256];
    private int _count;
    private readonly CoverLine _cover = new();
    // The target's pixels per virtual-screen pixel this frame.
    private float _zoom = 1f;
    // Each label's text as raylib reads it, made again only when the text or the size changes: handing raylib a
    // string would encode it anew on every call, twice a label each frame.
    private readonly Dictionary<TextLabel, LabelText> _labels = new(32);
    private Scene? _labelsOf;
    private readonly TextWrapper _wrapper = new(font, TextSpacing);

    /// <param name="zoom">Pixels of the target drawn into per virtual-screen pixel (<see cref="TextureCache.Minified"/> below 1).</param>
    public void Draw(Engine.Game game, FrameLoop loop, float zoom)
    {
        var scene = game.Scene;
        if (scene is null)
        {
            ClearBackground(RlColor.Black);
            return;
        }
        var presentation = scene.Presentation;
        var camera = presentation.MainCamera;
        ClearBackground(camera is null ? RlColor.Black : ToRaylib(camera.BackgroundColor));
        if (camera is not null)
        {
            var eye = motion.PositionOf(camera.SceneObject, loop);
            var view = new View(eye, camera.PixelsPerUnit);
            presentation.CollectVisibleRenderers(_visible);
            _count = 0;
            foreach (var renderer in _visible)
            {
                if (renderer is SpriteRenderer sprite) AddSprite(sprite, view, loop);
                else if (renderer is MeshRenderer mesh) AddMesh(mesh, view, loop);
            }
            _zoom = zoom;
            if (Trimmed) HideCovered(zoom);
            for (int i = 0; i < _count; i++) DrawPiece(in _pieces[i]);
            var effects = presentation.ParticleEffects;
            for (int i = 0; i < effects.Count; i++)
                if (effects[i].IsActive) DrawParticles(effects[i], view);
        }
        if (!ReferenceEquals(_labelsOf, scene))
        {
            _labels.Clear();
            _labelsOf = scene;
        }
        var ui = presentation.UiElements;
        for (int i = 0; i < ui.Count; i++)
        {
            var element = ui[i];
            if (!element.IsActive) continue;
            if (element is UiImage image) DrawImage(image);
            else if (element is TextLabel label) DrawLabel(label, scene);
        }
        if (presentation.FocusedButton is { IsActive: true } focused) DrawFocus(focused);
    }

    /// <summary>Draws a line of text centred (or aligned) in a rectangle of the virtual screen.</summary>
    public void DrawText(string text, ScreenRect rect, float size, TextAlignment alignment, RlColor color)
    {
        if (text.Length == 0 || size <= 0f) return;
        var measured = MeasureTextEx(font.Font, text, size, TextSpacing);
        drawCalls.Use(font.Font.Texture.Id);
        DrawTextEx(font.Font, text, Aligned(measured, rect, alignment), size, TextSpacing, color);
    }

    /// <summary>Shapes are drawn with raylib's blank texture: a draw call of their own after a picture.</summary>
    public void CountShapes() => drawCalls.Use(Rlgl.GetTextureIdDefault());

    public static RlColor ToRaylib(GameColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private void AddSprite(SpriteRenderer sprite, View view, FrameLoop loop)
    {
        // The backdrop keeps its day and its night pictures both in the scene, one of them faded out.
        var tint = ToRaylib(sprite.Tint);
        if (tint.A == 0) return;
        var o = sprite.SceneObject;
        var rotation = o.Rotation;
        // An object turned half round about y shows its back: drawn mirrored, like FlipX.
        bool mirrored = Vector3.Transform(Vector3.UnitX, rotation).X < 0f ^ sprite.FlipX;
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        float degrees = MathF.Atan2(-up.X, up.Y) * (180f / MathF.PI);
        var centre = view.ToScreen(motion.PositionOf(o, loop));
        var size = sprite.Size * view.PixelsPerUnit;
        // Whatever its turn, the picture lies within the circle through its corners.
        if (OffScreen(centre, size.Length() / 2f)) return;
        if (textures.Get(sprite.PictureName) is not { } picture) return;
        var source = picture.Source;
        if (mirrored) source.Width = -source.Width;
        float width = MathF.Abs(size.X), height = MathF.Abs(size.Y);
        if (degrees != 0f)
        {
            // The world turns counter-clockwise for positive degrees; raylib turns clockwise on its y-down screen.
            Add(new Piece(picture.Texture, source, new Rectangle(centre.X, centre.Y, width, height), -degrees, tint, float.PositiveInfinity));
            return;
        }
        var dest = new Rectangle(centre.X - width / 2f, centre.Y - height / 2f, width, height);
        var bands = mirrored || picture.ClearRows is not { } rows ? (ClearBands?)null
            : new ClearBands(rows, picture.Source.X, picture.Source.Y, (int)picture.Source.Width);
        Add(new Piece(picture.Texture, source, dest, 0f, tint, OpaqueTop(picture, source, dest, tint, picture.Source.Y)) { Bands = bands });
    }

    private void AddMesh(MeshRenderer mesh, View view, FrameLoop loop)
    {
        var material = mesh.Material;
        var color = ToRaylib(material.Color);
        if (color.A == 0) return;
        var centre = view.ToScreen(motion.PositionOf(mesh.SceneObject, loop));
        var size = mesh.Size * view.PixelsPerUnit;
        if (OffScreen(centre, size / 2f)) return;
        var dest = new Rectangle(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y);
        if (textures.Get(material.PictureName, repeat: true) is not { } picture)
        {
            Add(new Piece(default, default, dest, 0f, color, color.A == 255 ? dest.Y : float.PositiveInfinity));
            return;
        }
        var texture = picture.Texture;
        // The picture wraps: it repeats Tiling times across the mesh, and the offset (in picture sizes) slides it; texture y runs downward.
        var offset = material.MainTextureOffset;
        var tiling = material.Tiling;
        var source = new Rectangle(offset.X * texture.Width, -offset.Y * texture.Height, texture.Width * tiling.X, texture.Height * tiling.Y);
        // A strip that repeats only sideways (a row of hills, a band of clouds): half a texel off its top and bottom,
        // or the filtering would blend in its opposite edge and draw a faint line along it.
        bool strip = tiling.Y <= 1f && offset.Y == 0f;
        if (strip) source = source with { Y = 0.5f, Height = source.Height - 1f };
        // A foot known only as rows of one picture, the whole of one when it is opaque throughout.
        float opaqueTop = strip || picture.OpaqueFrom == 0 ? OpaqueTop(picture, source, dest, color, pictureTop: 0f) : float.PositiveInfinity;
        // Clear rows too are known only at the top of one picture.
        var bands = strip && picture.ClearRows is { } rows ? new ClearBands(rows, 0f, 0f, texture.Width) : (ClearBands?)null;
        Add(new Piece(texture, source, dest, 0f, color, opaqueTop) { Bands = bands });
    }

    /// <summary>Where an unturned picture hides what lies behind it: only when it is drawn fully opaque.</summary>
    private static float OpaqueTop(TextureRegion picture, Rectangle source, Rectangle dest, RlColor tint, float pictureTop) =>
        tint.A == 255 ? OpaqueFoot.ScreenTop(picture.OpaqueFrom, (int)picture.Source.Height, pictureTop, source, dest) : float.PositiveInfinity;

    // Drawn smaller, the textures have mipmaps, whose coarser rows blend the see-through ones above a foot and the
    // clear ones below a top: pictures are then drawn whole.
    private bool Trimmed => _zoom >= 1f;

    private void Add(in Piece piece)
    {
        if (_count == _pieces.Length) Array.Resize(ref _pieces, _count * 2);
        _pieces[_count++] = piece;
    }

    /// <summary>From the front to the back: each unturned piece is cut off where what lies in front covers it.</summary>
    private void HideCovered(float zoom)
    {
        _cover.Clear(zoom);
        for (int i = _count - 1; i >= 0; i--)
        {
            ref var piece = ref _pieces[i];
            if (piece.Degrees != 0f) continue;
            var dest = piece.Dest;
            float right = dest.X + dest.Width, bottom = dest.Y + dest.Height;
            piece.Bottom = MathF.Min(bottom, _cover.CoveredBelow(dest.X, right));
            if (piece.OpaqueTop < bottom) _cover.Add(dest.X, right, piece.OpaqueTop, bottom);
        }
    }

    private void DrawPiece(in Piece piece)
    {
        var dest = piece.Dest;
        var source = piece.Source;
        if (piece.Degrees != 0f)
        {
            drawCalls.Use(piece.Texture.Id);
            DrawTexturePro(piece.Texture, source, dest, new Vector2(dest.Width / 2f, dest.Height / 2f), piece.Degrees, piece.Tint);
            return;
        }
        float shown = piece.Bottom - dest.Y;
        if (shown <= 0f) return;
        if (shown < dest.Height)
        {
            source.Height *= shown / dest.Height;
            dest.Height = shown;
        }
        if (piece.Texture.Id == 0)
        {
            CountShapes();
            DrawRectangleRec(dest, piece.Tint);
            return;
        }
        drawCalls.Use(piece.Texture.Id);
        if (Trimmed && piece.Bands is { } bands && dest.Width >= source.Width) DrawBands(piece.Texture, source, dest, bands, piece.Tint, _zoom);
        else DrawTexturePro(piece.Texture, source, dest, Vector2.Zero, 0f, piece.Tint);
    }

    /// <summary>
    /// An unturned, unmirrored picture, drawn no smaller than it is, side by side in runs of bands with the same clear
    /// top, each drawn from below it; a wrapping strip band by band of each repeat. Only what lies on the screen is
    /// drawn. The runs meet on whole pixels of the target, far from any pixel's centre, so that each pixel is drawn
    /// by exactly one; moved there, an edge moves by at most half a texel, which the clear rows allow for.
    /// </summary>
    private static void DrawBands(Texture2D texture, Rectangle source, Rectangle dest, ClearBands bands, RlColor tint, float zoom)
    {
        var rows = bands.Rows;
        float scaleX = dest.Width / source.Width, scaleY = dest.Height / source.Height;
        float left = MathF.Max(dest.X, 0f), end = MathF.Min(dest.X + dest.Width, VirtualScreen.Width);
        if (left >= end) return;
        // Texture columns counted from the picture's left edge, on through a strip's repeats one after another.
        float at = source.X + (left - dest.X) / scaleX - bands.Left;
        float repeat = MathF.Floor(at / bands.Width) * bands.Width;
        int band = Math.Clamp((int)((at - repeat) / ClearTop.Band), 0, rows.Length - 1);
        while (left < end)
        {
            int clear = rows[band];
            float runEnd;
            do
            {
                if (++band == rows.Length)
                {
                    band = 0;
                    repeat += bands.Width;
                }
                runEnd = dest.X + (repeat + band * ClearTop.Band + bands.Left - source.X) * scaleX;
            }
            while (rows[band] == clear && runEnd < end);
            float right = runEnd >= end ? end : MathF.Round(runEnd * zoom) / zoom;
            float top = MathF.Max(source.Y, bands.Top + clear), bottom = source.Y + source.Height;
            if (right > left && top < bottom)
            {
                DrawTexturePro(texture, new Rectangle(source.X + (left - dest.X) / scaleX, top, (right - left) / scaleX, bottom - top),
                    new Rectangle(left, dest.Y + (top - source.Y) * scaleY, right - left, (bottom - top) * scaleY), Vector2.Zero, 0f, tint);
            }
            left = MathF.Max(left, right);
        }
    }

    private void DrawParticles(Engine.Particles.ParticleEffect effect, View view)
    {
        CountShapes();
        var color = effect.Color;
        float radius = MathF.Max(effect.Size * view.PixelsPerUnit / 2f, 1f);
        foreach (var p in effect.Particles)
        {
            var at = view.ToScreen(new Vector3(p.Position, 0f));
            DrawCircleV(at, radius, ToRaylib(color.WithAlpha(color.A * p.Remaining)));
        }
    }

    private void DrawImage(UiImage image)
    {
        var rect = image.Rect;
        float fill = image.FillAmount;
        if (fill <= 0f) return;
        var color = image.Color.WithAlpha(image.Color.A * image.Alpha);
        var dest = new Rectangle(rect.X, rect.Y, rect.Width * fill, rect.Height);
        if (textures.Get(image.PictureName) is { } picture)
        {
            var source = picture.Source with { Width = picture.Source.Width * fill };
            drawCalls.Use(picture.Texture.Id);
            DrawTexturePro(picture.Texture, source, dest, Vector2.Zero, 0f, ToRaylib(color));
        }
        else
        {
            CountShapes();
            DrawRectangleRec(dest, ToRaylib(color));
        }
    }

    private void DrawLabel(TextLabel label, Scene scene)
    {
        if (!label.Wrap)
        {
            DrawLine(label);
            return;
        }
        // The lines stand as a block centred in the rectangle, each aligned on its own.
        var lines = _wrapper.Lines(label, scene);
        float lineHeight = label.FontSize * 1.2f;
        var rect = label.Rect;
        var line = rect with { Y = rect.Y + (rect.Height - lineHeight * lines.Count) / 2f, Height = lineHeight };
        for (int i = 0; i < lines.Count; i++)
        {
            DrawText(lines[i], line, label.FontSize, label.Alignment, ToRaylib(label.Color));
            line = line with { Y = line.Y + lineHeight };
        }
    }

    /// <summary>The keyboard focus: a gold outline with a dark rim around the focused button, following its roundness.</summary>
    private static void DrawFocus(UiButton button)
    {
        var r = button.Rect;
        var ring = new Rectangle(r.X - 6f, r.Y - 6f, r.Width + 12f, r.Height + 12f);
        float roundness = Math.Clamp(button.Roundness, 0f, 1f);
        DrawRectangleRoundedLinesEx(ring, roundness, 24, 7f, FocusInk);
        DrawRectangleRoundedLinesEx(ring, roundness, 24, 4f, FocusGold);
    }

    /// <summary>A label of one line: its text as raylib reads it, kept until the text changes.</summary>
    private unsafe void DrawLine(TextLabel label)
    {
        float size = label.FontSize;
        if (label.TextSpan.IsEmpty || size <= 0f) return;
        if (!_labels.TryGetValue(label, out var text))
        {
            text = new LabelText();
            _labels.Add(label, text);
        }
        fixed (byte* utf8 = text.Update(label))
        {
            if (text.MeasuredAt != size)
            {
                text.Measured = MeasureTextEx(font.Font, (sbyte*)utf8, size, TextSpacing);
                text.MeasuredAt = size;
            }
            drawCalls.Use(font.Font.Texture.Id);
            DrawTextEx(font.Font, (sbyte*)utf8, Aligned(text.Measured, label.Rect, label.Alignment), size, TextSpacing, ToRaylib(label.Color));
        }
    }

    private static Vector2 Aligned(Vector2 measured, ScreenRect rect, TextAlignment alignment)
    {
        float x = alignment switch
        {
            TextAlignment.Center => rect.X + (rect.Width - measured.X) / 2f,
            TextAlignment.Right => rect.X + rect.Width - measured.X,
            _ => rect.X,
        };
        return new Vector2(x, rect.Y + (rect.Height - measured.Y) / 2f);
    }

    private static bool OffScreen(Vector2 centre, float radius) => OffScreen(centre, new Vector2(radius));

    private static bool OffScreen(Vector2 centre, Vector2 halfSize) =>
        centre.X + halfSize.X < 0f || centre.X - halfSize.X > VirtualScreen.Width ||
        centre.Y + halfSize.Y < 0f || centre.Y - halfSize.Y > VirtualScreen.Height;

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    /// <summary>
    /// A picture (or, without a texture, a plain rectangle) as it will be drawn: unturned, from its top-left corner;
    /// turned, about its centre. <see cref="Bottom"/> is where what lies in front starts to cover it.
    /// </summary>
    private record struct Piece(Texture2D Texture, Rectangle Source, Rectangle Dest, float Degrees, RlColor Tint, float OpaqueTop)
    {
        public float Bottom = float.PositiveInfinity;

        /// <summary>The picture's clear rows at its top, for an unturned, unmirrored picture or a strip that has them.</summary>
        public ClearBands? Bands;
    }

    /// <summary>A picture's clear rows band by band (<see cref="ClearTop"/>), and where the picture lies on its texture.</summary>
    private readonly record struct ClearBands(short[] Rows, float Left, float Top, int Width);

    /// <summary>The camera's view: the same projection as <see cref="Camera.WorldToScreen"/>, from a smoothed eye.</summary>
    private readonly record struct View(Vector3 Eye, float PixelsPerUnit)
    {
        public Vector2 ToScreen(Vector3 world) => new(
            VirtualScreen.Width / 2f + (world.X - Eye.X) * PixelsPerUnit,
            VirtualScreen.Height / 2f - (world.Y - Eye.Y) * PixelsPerUnit);
    }
}

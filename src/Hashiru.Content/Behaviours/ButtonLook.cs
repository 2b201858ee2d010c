using Hashiru.Engine.Audio;
using Hashiru.Engine.Rendering;
using Hashiru.Engine.UI;
using Hashiru.Game;

namespace Hashiru.Content.Behaviours;

/// <summary>
/// How a button answers the player: it swells a little under the pointer or the focus, sinks and darkens while held,
/// and ticks when it clicks. Its pictures and texts scale about the button's centre; the button's own area stays put,
/// so its edge never moves under a resting pointer.
/// </summary>
public sealed class ButtonLook : GameBehaviour
{
    public const float HoverScale = 1.06f;
    public const float PressedScale = 0.94f;

    public UiButton Button = null!;
    public UiImage[] Images = [];
    public TextLabel[] Labels = [];
    public AudioSource? ClickSound;

    private ScreenRect[] _imageRects = [];
    private Color[] _imageColors = [];
    private ScreenRect[] _labelRects = [];
    private float[] _labelSizes = [];
    private int _clicks;

    protected override void Start()
    {
        _imageRects = [.. Images.Select(i => i.Rect)];
        _imageColors = [.. Images.Select(i => i.Color)];
        _labelRects = [.. Labels.Select(l => l.Rect)];
        _labelSizes = [.. Labels.Select(l => l.FontSize)];
        _clicks = Button.ClickCount;
    }

    protected override void FrameStep()
    {
        bool pressed = Button.IsPressed;
        float scale = pressed ? PressedScale : Button.IsHovered || Button.IsFocused ? HoverScale : 1f;
        var centre = Button.Rect.Center;
        for (int i = 0; i < Images.Length; i++)
        {
            Images[i].Rect = Scaled(_imageRects[i], centre, scale);
            var c = _imageColors[i];
            Images[i].Color = pressed ? new Color(c.R * 0.82f, c.G * 0.82f, c.B * 0.82f, c.A) : c;
        }
        for (int i = 0; i < Labels.Length; i++)
        {
            Labels[i].Rect = Scaled(_labelRects[i], centre, scale);
            Labels[i].FontSize = _labelSizes[i] * scale;
        }
        if (Button.ClickCount == _clicks) return;
        _clicks = Button.ClickCount;
        ClickSound?.Play();
    }

    private static ScreenRect Scaled(ScreenRect r, System.Numerics.Vector2 about, float scale) =>
        new(about.X + (r.X - about.X) * scale, about.Y + (r.Y - about.Y) * scale, r.Width * scale, r.Height * scale);
}

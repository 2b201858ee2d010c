using Hashiru.Content.Behaviours;
using Hashiru.Engine.Audio;
using Hashiru.Engine.Core;
using Hashiru.Engine.Rendering;
using Hashiru.Engine.UI;

namespace Hashiru.Content.Menu;

/// <summary>
/// The parts every screen around the run is made of, so they all look and behave alike: pictures, texts in both
/// languages, buttons with their look and click, panels and the backdrop that makes a dialog wait for an answer.
/// Objects draw in the order they are made: what is made later lies on top.
/// </summary>
internal sealed class MenuKit(LocalizedTexts texts, AudioSource click)
{
    public static readonly Color Ink = new(0.16f, 0.11f, 0.09f);
    public static readonly Color Cream = new(1f, 0.97f, 0.9f);
    public static readonly Color Faded = new(0.42f, 0.33f, 0.27f);
    public static readonly Color Dim = new(0.05f, 0.04f, 0.08f, 0.55f);

    public const float TitleSize = 44f;
    public const float HeadingSize = 26f;
    public const float BodySize = 22f;

    public UiImage Image(SceneObject parent, string name, ScreenRect rect, string? picture, Color? color = null)
    {
        var image = new UiImage { Rect = rect, PictureName = picture };
        if (color is { } c) image.Color = c;
        return new SceneObject(name, parent).AddComponent(image);
    }

    /// <summary>A label whose text follows the profile's language.</summary>
    public TextLabel Label(SceneObject parent, string name, ScreenRect rect, MenuText text, float size, Color color, TextAlignment alignment = TextAlignment.Center)
    {
        var label = Fixed(parent, name, rect, "", size, color, alignment);
        texts.Add(label, text);
        return label;
    }

    /// <summary>A label whose text the content or a behaviour writes.</summary>
    public static TextLabel Fixed(SceneObject parent, string name, ScreenRect rect, string text, float size, Color color, TextAlignment alignment = TextAlignment.Center) =>
        new SceneObject(name, parent).AddComponent(new TextLabel { Rect = rect, FontSize = size, Color = color, Alignment = alignment, Text = text });

    /// <summary>
    /// A button on its own object, named as a script's <c>click</c> names it: its face, then its caption (if any),
    /// bound to <paramref name="method"/> of <paramref name="target"/>. Pictures and labels added to its object
    /// afterwards can join its look with <see cref="Look"/>.
    /// </summary>
    public UiButton Button(SceneObject parent, string name, ScreenRect rect, string face, MenuText? caption, Behaviour target, string method,
        float captionSize = 34f, float roundness = 0.45f)
    {
        var o = new SceneObject(name, parent);
        var image = o.AddComponent(new UiImage { Rect = rect, PictureName = face });
        TextLabel[] labels = [];
        if (caption is { } text)
        {
            // The face's shadow sits below it, so the caption rides a little high, on the lacquer.
            var label = o.AddComponent(new TextLabel { Rect = rect with { Height = rect.Height - 10f }, FontSize = captionSize, Color = Cream, Alignment = TextAlignment.Center });
            texts.Add(label, text);
            labels = [label];
        }
        var button = o.AddComponent(new UiButton { Rect = rect, Roundness = roundness });
        button.Bind(target, method);
        o.AddComponent(new ButtonLook { Button = button, Images = [image], Labels = labels, ClickSound = click });
        return button;
    }

    /// <summary>Adds pictures and labels made inside a button to the ones its look swells and sinks.</summary>
    public static void Look(UiButton button, UiImage[] images, TextLabel[] labels)
    {
        var look = button.SceneObject.GetComponent<ButtonLook>()!;
        look.Images = [.. look.Images, .. images];
        look.Labels = [.. look.Labels, .. labels];
    }

    /// <summary>A panel: its own object (traced, so a replay sees it), starting hidden unless told otherwise, with its frame.</summary>
    public SceneObject Panel(SceneObject parent, string name, ScreenRect rect, bool shown = false)
    {
        var panel = Framed(parent, name, rect, veil: null);
        panel.SetActive(shown);
        return panel;
    }

    /// <summary>
    /// A dialog that must be answered: its own object (traced, starting shown; the caller hides it), a veil over the
    /// screen that keeps clicks and the focus off what lies beneath, and its frame.
    /// </summary>
    public SceneObject Dialog(SceneObject parent, string name, ScreenRect rect) => Framed(parent, name, rect, Dim);

    private SceneObject Framed(SceneObject parent, string name, ScreenRect rect, Color? veil)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent(new TracedPanel());
        if (veil is { } colour) Backdrop(o, colour);
        Image(o, "Frame", rect, $"menu.panel.{(int)rect.Width}x{(int)rect.Height}");
        return o;
    }

    /// <summary>A dim veil over the whole screen that takes every click beneath the dialog made after it.</summary>
    public static void Backdrop(SceneObject parent, Color? color = null)
    {
        var o = new SceneObject("Backdrop", parent);
        var screen = new ScreenRect(0f, 0f, VirtualScreen.Width, VirtualScreen.Height);
        o.AddComponent(new UiImage { Rect = screen, Color = color ?? Dim });
        o.AddComponent(new UiButton { Rect = screen, Modal = true });
    }

    /// <summary>A panel's title across its top and its round close button in the top right corner.</summary>
    public void PanelTitle(SceneObject panel, ScreenRect rect, MenuText title, string closeName, Behaviour closer, string closeMethod)
    {
        // Centred between the corners, clear of the close button.
        Label(panel, "Title", new ScreenRect(rect.X + 100f, rect.Y + 24f, rect.Width - 200f, 56f), title, TitleSize, Ink);
        Button(panel, closeName, new ScreenRect(rect.Right() - 84f, rect.Y + 26f, 52f, 52f), "menu.icon.close", null, closer, closeMethod, roundness: 1f);
    }

    /// <summary>A heading inside a panel, on the left.</summary>
    public TextLabel Heading(SceneObject parent, float x, float y, MenuText text) =>
        Label(parent, "Heading", new ScreenRect(x, y, 400f, 32f), text, HeadingSize, Faded, TextAlignment.Left);
}

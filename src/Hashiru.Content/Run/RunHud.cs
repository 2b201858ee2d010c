using System.Numerics;
using Hashiru.Content.Menu;
using Hashiru.Engine.Core;
using Hashiru.Engine.Rendering;
using Hashiru.Engine.UI;
using Hashiru.Game;

namespace Hashiru.Content.Run;

/// <summary>
/// The run's screen furniture: the gold and distance counters, the record highlight, the restart panel with its
/// button, and the black image that fades in before the run scene reloads.
/// </summary>
public sealed class RunHud
{
    // The inks of the menus, so that the run's words read as the same game's.
    private static readonly Color Ink = MenuKit.Ink, Cream = MenuKit.Cream;

    /// <summary>The centre of the gold counter's coin, where the gold flies.</summary>
    public static readonly Vector2 CoinCentre = new(46f, 44f);

    private RunHud(Scene scene)
    {
        var hud = scene.Add(new SceneObject("Hud"));
        Image(hud, "Coin", new ScreenRect(24f, 22f, 44f, 44f), "ui.coin");
        Gold = SkyLabel(hud, "Gold", new ScreenRect(74f, 18f, 300f, 52f), 40f, TextAlignment.Left);
        Gold.Text = ": 0";
        Distance = SkyLabel(hud, "Distance", new ScreenRect(900f, 18f, 356f, 52f), 40f, TextAlignment.Right);
        Distance.Text = "0 m";
        SkyLabel(hud, "BestCaption", new ScreenRect(880f, 66f, 250f, 36f), 26f, TextAlignment.Right).Text = "BEST";
        Best = SkyLabel(hud, "Best", new ScreenRect(1136f, 66f, 120f, 36f), 26f, TextAlignment.Right);
        SkyLabel(hud, "BankCaption", new ScreenRect(24f, 66f, 80f, 36f), 26f, TextAlignment.Left).Text = "BANK";
        Bank = SkyLabel(hud, "Bank", new ScreenRect(100f, 66f, 280f, 36f), 26f, TextAlignment.Left);
        SkyLabel(hud, "SpeedCaption", new ScreenRect(880f, 104f, 250f, 30f), 22f, TextAlignment.Right).Text = "SPEED";
        Speed = SkyLabel(hud, "Speed", new ScreenRect(1136f, 104f, 120f, 30f), 22f, TextAlignment.Right);

        RecordHighlight = new SceneObject("RecordHighlight", hud);
        Label(RecordHighlight, "NewRecord", new ScreenRect(0f, 120f, 1280f, 90f), 72f, TextAlignment.Center, new Color(1f, 0.84f, 0.2f)).Text = "NEW RECORD!";
        RecordHighlight.SetActive(false);

        RestartPanel = new SceneObject("RestartPanel", hud);
        Image(RestartPanel, "Panel", new ScreenRect(390f, 230f, 500f, 300f), "ui.panel");
        Label(RestartPanel, "Title", new ScreenRect(390f, 262f, 500f, 70f), 56f, TextAlignment.Center, Ink).Text = "RUN OVER";
        RecordOnPanel = Label(RestartPanel, "Record", new ScreenRect(390f, 330f, 500f, 44f), 30f, TextAlignment.Center, Ink);
        var button = new SceneObject("Restart", RestartPanel);
        var rect = new ScreenRect(490f, 400f, 300f, 96f);
        Image(button, "Face", rect, "ui.button");
        Label(button, "Label", rect, 40f, TextAlignment.Center, Cream).Text = "RUN AGAIN";
        RestartButton = button.AddComponent(new UiButton { Rect = rect });
        RestartPanel.SetActive(false);

        Black = new SceneObject("Black", hud);
        BlackImage = Black.AddComponent(new UiImage { Rect = new ScreenRect(0f, 0f, VirtualScreen.Width, VirtualScreen.Height), Color = Color.Black, Alpha = 0f });
    }

    /// <summary>The counters written over the sky: dark by day, light by night.</summary>
    public List<TextLabel> SkyLabels { get; } = [];

    public TextLabel Gold { get; }

    /// <summary>The running speed, written by the generator.</summary>
    public TextLabel Speed { get; }

    public TextLabel Distance { get; }

    /// <summary>The stored record, written by the profile.</summary>
    public TextLabel Best { get; }

    /// <summary>The banked gold, written by the profile.</summary>
    public TextLabel Bank { get; }

    /// <summary>The record again, on the restart panel.</summary>
    public TextLabel RecordOnPanel { get; }

    public SceneObject RecordHighlight { get; }

    public SceneObject RestartPanel { get; }

    public UiButton RestartButton { get; }

    public SceneObject Black { get; }

    public UiImage BlackImage { get; }

    public static RunHud Build(Scene scene) => new(scene);

    private TextLabel SkyLabel(SceneObject parent, string name, ScreenRect rect, float size, TextAlignment alignment)
    {
        var label = Label(parent, name, rect, size, alignment, Ink);
        SkyLabels.Add(label);
        return label;
    }

    private static TextLabel Label(SceneObject parent, string name, ScreenRect rect, float size, TextAlignment alignment, Color color) =>
        new SceneObject(name, parent).AddComponent(new TextLabel { Rect = rect, FontSize = size, Alignment = alignment, Color = color });

    private static void Image(SceneObject parent, string name, ScreenRect rect, string picture) =>
        new SceneObject(name, parent).AddComponent(new UiImage { Rect = rect, PictureName = picture });
}

/*
 * Assembles the tutorial card once, as a tree of scene objects, and hands the parts to TutoUI and
 * Player through their fields. Build makes the card, calls Page for each lesson (Page in turn
 * calls Row for each line of hints), then adds the buttons over them. The pages share one
 * rectangle and so do the next buttons, so just one of each should be active at a time. No page is
 * turned here: the buttons are bound by name to methods of TutoUI, which works on the references
 * stored in it.
 */
using System.Numerics;
using Hashiru.Content.Art.Pictures;
using Hashiru.Content.Behaviours;
using Hashiru.Engine.Core;
using Hashiru.Engine.Rendering;
using Hashiru.Engine.UI;
using Hashiru.Game;

namespace Hashiru.Content.Menu;

/// <summary>
/// The tutorial <c>TUTO</c> of the first launch: four pages (jump, dive, crouch, kick), each with the runner's pose,
/// the keys, the mouse drag and the pad button that make the move, and its own next button (<c>ButtonJump</c>…). The
/// pages after the first have a back button; every page can be skipped. The kick page brings the kick lesson
/// <c>TUTOKICK</c>: a wall bursts into splinters in front of the runner, again and again, until the tutorial closes.
/// </summary>
internal static class TutorialPages
{
    /// <summary>
    /// The card on the virtual screen, from which the pages and buttons are laid out. Its right
    /// edge is 560 + 680 = 1240 and its bottom 118 + 570 = 688. The frame picture carries the same
    /// size in its name, so the two must change together.
    /// </summary>
    public static readonly ScreenRect Rect = new(560f, 118f, 680f, 570f);

    /// <summary>
    /// A null Text leaves the picture without a label. Width also decides the height in Row.
    /// </summary>
    private readonly record struct Hint(string Picture, float Width, MenuText? Text);

    /// <summary>Builds the tutorial; it waits out of sight while <paramref name="language"/> (the language choice) is up.</summary>
    public static void Build(MenuKit kit, SceneObject parent, TutoUI tuto, Player profile, SceneObject decoy, SceneObject language)
    {
        // Two levels are needed: HiddenWhile sits on the outer object and is given the inner card
        // to hide, so the component is not part of what it hides.
        var tutorial = new SceneObject("TUTO", parent);
        tutorial.AddComponent(new TracedPanel());
        var root = new SceneObject("TutorialCard", tutorial);
        tutorial.AddComponent(new HiddenWhile { Hidden = root, While = language });
        MenuKit.Backdrop(root, new Color(0.05f, 0.04f, 0.08f, 0.4f));
        kit.Image(root, "Frame", Rect, "menu.panel.680x570");
        tuto.TUTO = tutorial;

        // The arrow pictures need no label, while W, S and D share one picture and differ only in
        // the text Row draws over it.
        Hint up = new("menu.key.up", 56f, null), down = new("menu.key.down", 56f, null), right = new("menu.key.right", 56f, null);
        Hint w = new("menu.key", 56f, MenuTexts.W), s = new("menu.key", 56f, MenuTexts.S), d = new("menu.key", 56f, MenuTexts.D);
        Hint space = new("menu.key.wide", 150f, MenuTexts.Space);
        tuto.DoubbleJump = Page(kit, root, "Jump", MenuTexts.JumpTitle, MenuTexts.Page1, "jump.0", [up, w, space], "menu.mouse.up", ("menu.pad.a", "A"), MenuTexts.JumpText, MenuTexts.JumpMore);
        tuto.Down = Page(kit, root, "Dive", MenuTexts.DownTitle, MenuTexts.Page2, "fall.1", [down, s], "menu.mouse.down", ("menu.pad.b", "B"), MenuTexts.DownText, MenuTexts.DownMore);
        tuto.Crouch = Page(kit, root, "Crouch", MenuTexts.CrouchTitle, MenuTexts.Page3, "crouch.0", [down, s], "menu.mouse.down", ("menu.pad.b", "B"), MenuTexts.CrouchText, MenuTexts.CrouchMore);
        tuto.Kick = Page(kit, root, "Kick", MenuTexts.KickTitle, MenuTexts.Page4, "kick.1", [right, d], "menu.mouse.right", ("menu.pad.x", "X"), MenuTexts.KickText, MenuTexts.KickMore);
        // Page returns its page active, and all four lie on top of each other, so the later three
        // are switched off to leave the jump page showing.
        tuto.Down.SetActive(false);
        tuto.Crouch.SetActive(false);
        tuto.Kick.SetActive(false);

        // The kick lesson's wall bursts just in front of the waiting runner, on the floor it stands on.
        var spot = new SceneObject("KickSpot", decoy) { LocalPosition = new Vector3(1.1f, -Run.RunnerTemplate.FeetBelowOrigin, 0f) };
        // As a child of the kick page, the lesson is active in the hierarchy only while that page
        // is. The spot hangs on the decoy instead, so it stays with the waiting runner.
        var lessonObject = new SceneObject("TUTOKICK", tuto.Kick);
        var lesson = lessonObject.AddComponent(new TUTOKICK { WallWreck = KickLesson.Wreck, Spawn = spot, _start = 0.4f, _repeat = 1.6f });

        // The three buttons share a row centred on y = 618. Back spans x 600 to 780, skip 798 to
        // 948 and next 970 to 1200, which leaves 40 free at both sides of the card.
        var back = new ScreenRect(Rect.X + 40f, Rect.Y + 462f, 180f, 76f);
        var skip = new ScreenRect(Rect.X + 238f, Rect.Y + 470f, 150f, 60f);
        var next = new ScreenRect(Rect.Right() - 270f, Rect.Y + 462f, 230f, 76f);
        // A back button is a child of its page and shows and hides with it; the next buttons hang
        // on the card and must be switched separately.
        Back(kit, tuto.Down, nameof(TutoUI.DownToJump), back, tuto);
        Back(kit, tuto.Crouch, nameof(TutoUI.CrouchBefore), back, tuto);
        Back(kit, tuto.Kick, nameof(TutoUI.KickToDown), back, tuto);
        var skipButton = kit.Button(root, "Skip", skip, "menu.button.wood.150x60", MenuTexts.Skip, tuto, nameof(TutoUI.KickNext), captionSize: 26f);
        // Leaving the tutorial takes two actions, KickNext on TutoUI and Deadwall on the lesson.
        // Skip and the last page's button both end it, so both carry this second binding.
        skipButton.AddBinding(lesson, nameof(TUTOKICK.Deadwall));

        tuto.ButtonJump = Next(kit, root, nameof(TutoUI.JumpNext), next, MenuTexts.Next, tuto);
        tuto.ButtonDown = Next(kit, root, nameof(TutoUI.DownNext), next, MenuTexts.Next, tuto);
        tuto.ButtonCrouch = Next(kit, root, nameof(TutoUI.CrouchNext), next, MenuTexts.Next, tuto);
        // Built without Next because it has its own caption and size, and because the second
        // binding needs the button itself, where Next returns only its scene object.
        var kick = kit.Button(root, nameof(TutoUI.KickNext), next, "menu.button.red.230x76", MenuTexts.LetsRun, tuto, nameof(TutoUI.KickNext), captionSize: 28f);
        kick.DefaultFocus = true;
        kick.AddBinding(lesson, nameof(TUTOKICK.Deadwall));
        tuto.ButtonKick = kick.SceneObject;
        // The first page's button starts off too, although its page is on; the player receives it
        // below together with the tutorial.
        foreach (var button in new[] { tuto.ButtonJump, tuto.ButtonDown, tuto.ButtonCrouch, tuto.ButtonKick }) button.SetActive(false);

        tutorial.SetActive(false);
        profile.TUTO = tutorial;
        profile.TUTObutton = tuto.ButtonJump;
    }

    /// <summary>
    /// Lays out one page inside Rect. The pose completes the names of both the body and head
    /// pictures, so a new pose needs one of each.
    /// </summary>
    private static SceneObject Page(MenuKit kit, SceneObject root, string name, MenuText title, MenuText counter, string pose,
        Hint[] keys, string mouse, (string Picture, string Letter) pad, MenuText text, MenuText more)
    {
        var page = new SceneObject(name, root);
        kit.Label(page, "Title", new ScreenRect(Rect.X + 150f, Rect.Y + 26f, Rect.Width - 300f, 56f), title, MenuKit.TitleSize, MenuKit.Ink);
        kit.Label(page, "Page", new ScreenRect(Rect.Right() - 160f, Rect.Y + 36f, 110f, 36f), counter, MenuKit.BodySize, MenuKit.Faded, TextAlignment.Right);
        var figure = new ScreenRect(Rect.X + 46f, Rect.Y + 104f, 160f, 160f);
        // The shadow straddles the figure's lower edge: that edge is at 382, and the shadow runs
        // from 364 to 396.
        kit.Image(page, "Shadow", figure with { Y = figure.Bottom() - 18f, Height = 32f }, "menu.shadow");
        kit.Image(page, "Body", figure, $"runner.body.base.{pose}");
        kit.Image(page, "Head", figure, $"runner.head.bandeau.{pose}");

        float x0 = Rect.X + 230f, captionWidth = 110f;
        Row(kit, page, x0, Rect.Y + 100f, captionWidth, MenuTexts.Keys, keys);
        Row(kit, page, x0, Rect.Y + 170f, captionWidth, MenuTexts.Mouse, [new Hint(mouse, MenuArt.MouseWidth, null)]);
        Row(kit, page, x0, Rect.Y + 244f, captionWidth, MenuTexts.Pad, [new Hint(pad.Picture, 56f, null)]);
        // The letter is a plain string, not a MenuText. Its rectangle starts at x0 + captionWidth
        // = 900, exactly where Row puts the pad picture.
        MenuKit.Fixed(page, "Letter", new ScreenRect(x0 + captionWidth, Rect.Y + 244f, 56f, 50f), pad.Letter, 28f, MenuKit.Cream);

        // French runs longer: both lines wrap within the card.
        kit.Label(page, "Text", new ScreenRect(Rect.X + 40f, Rect.Y + 312f, Rect.Width - 80f, 64f), text, 24f, MenuKit.Ink).Wrap = true;
        // The second text starts 2 below the first and ends at 442 from the card's top, 20 above
        // the back and next buttons.
        kit.Label(page, "More", new ScreenRect(Rect.X + 50f, Rect.Y + 378f, Rect.Width - 100f, 64f), more, 21f, MenuKit.Faded).Wrap = true;
        return page;
    }

    /// <summary>A caption, then the pictures of what makes the move, each with its label on it.</summary>
    private static void Row(MenuKit kit, SceneObject page, float x, float y, float captionWidth, MenuText caption, Hint[] hints)
    {
        kit.Label(page, "Way", new ScreenRect(x, y, captionWidth - 10f, 56f), caption, 20f, MenuKit.Faded, TextAlignment.Left);
        x += captionWidth;
        foreach (var hint in hints)
        {
            // The width doubles as the mark of a mouse picture. The exact comparison works because
            // Page passes the same constant; another hint of that width would get the mouse's
            // height too. A height other than 56 is centred on the 56-high line.
            float height = hint.Width == MenuArt.MouseWidth ? MenuArt.MouseHeight : 56f;
            kit.Image(page, "Hint", new ScreenRect(x, y + (56f - height) / 2f, hint.Width, height), hint.Picture);
            if (hint.Text is { } text) kit.Label(page, "Key", new ScreenRect(x, y + 2f, hint.Width, 42f), text, 22f, MenuKit.Ink);
            // On the jump page the pictures start at 900, 968 and 1036, and the wide key ends at
            // 1186, inside the card's edge at 1240.
            x += hint.Width + 12f;
        }
    }

    /// <summary>
    /// The name serves as both the object's name and the TutoUI method the button calls, so it must
    /// be the name of such a method.
    /// </summary>
    private static SceneObject Next(MenuKit kit, SceneObject root, string name, ScreenRect rect, MenuText caption, TutoUI tuto)
    {
        var button = kit.Button(root, name, rect, "menu.button.red.230x76", caption, tuto, name, captionSize: 32f);
        button.DefaultFocus = true;
        return button.SceneObject;
    }

    private static void Back(MenuKit kit, SceneObject page, string name, ScreenRect rect, TutoUI tuto) =>
        kit.Button(page, name, rect, "menu.button.wood.180x76", MenuTexts.Back, tuto, name, captionSize: 30f);
}

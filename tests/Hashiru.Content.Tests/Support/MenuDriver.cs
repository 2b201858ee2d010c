using Hashiru.Engine.Hosting;
using Hashiru.Engine.Input;

namespace Hashiru.Content.Tests.Support;

/// <summary>Plays the screens around the run as a player would, by the buttons' object names.</summary>
internal static class MenuDriver
{
    /// <summary>Presses the active button of that name, between two frames, as a scripted click does.</summary>
    public static void Click(FrameLoop host, string name)
    {
        var button = host.Game.Scene!.Presentation.FindActiveButton(name);
        Assert.True(button is not null, $"no active button named {name}");
        button.Click();
    }

    /// <summary>From a first launch: English, skip the tutorial, then the play button, a frame apart; the runner runs from the next frame.</summary>
    public static void StartFirstRun(FrameLoop host)
    {
        ToMenu(host);
        Click(host, "Play");
    }

    /// <summary>A key pressed for one frame and let go in the next.</summary>
    public static void Press(FrameLoop host, Key key) => Press(host, (input, down) => input.SetKey(key, down));

    /// <summary>A pad control pressed for one frame and let go in the next.</summary>
    public static void Press(FrameLoop host, GamepadButton button) => Press(host, (input, down) => input.SetButton(button, down));

    private static void Press(FrameLoop host, Action<InputState, bool> set)
    {
        host.FeedInput = g => set(g.Input, true);
        host.RunFrame();
        host.FeedInput = g => set(g.Input, false);
        host.RunFrame();
        host.FeedInput = null;
    }

    /// <summary>The first launch answered (English, the tutorial skipped): the menu shows, its play button focused.</summary>
    public static void ToMenu(FrameLoop host)
    {
        host.RunFrame();
        Click(host, "English");
        host.RunFrame();
        Click(host, "Skip");
        host.RunFrames(2);
    }
}

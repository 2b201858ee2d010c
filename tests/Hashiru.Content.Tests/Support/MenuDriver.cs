using Hashiru.Engine.Hosting;

namespace Hashiru.Content.Tests.Support;

/// <summary>Plays the screens around the run as a player would, by the buttons' object names.</summary>
internal static class MenuDriver
{
    /// <summary>Presses the active button of that name, between two frames, as a scripted click does.</summary>
    public static void Click(HeadlessHost host, string name)
    {
        var button = host.Game.Scene!.Presentation.FindActiveButton(name);
        Assert.True(button is not null, $"no active button named {name}");
        button.Click();
    }

    /// <summary>From a first launch: English, skip the tutorial, then the play button, a frame apart; the runner runs from the next frame.</summary>
    public static void StartFirstRun(HeadlessHost host)
    {
        host.RunFrame();
        Click(host, "English");
        host.RunFrame();
        Click(host, "Skip");
        host.RunFrame();
        Click(host, "Play");
    }
}

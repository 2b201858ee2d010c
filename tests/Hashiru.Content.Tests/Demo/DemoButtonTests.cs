using Hashiru.Content.Demo;
using Hashiru.Engine;
using Hashiru.Engine.Core;
using Hashiru.Engine.Hosting;
using Hashiru.Engine.Rendering;
using Hashiru.Engine.UI;

namespace Hashiru.Content.Tests.Demo;

/// <summary>
/// Which button the demo player presses when several are on the screen: the first active one in the order of its
/// list, whatever order the scene holds them in; of two by the same name, the first the scene holds that is active.
/// </summary>
public sealed class DemoButtonTests
{
    private const int Frames = 40;

    [Theory]
    // The scene's own order does not matter; the list's does.
    [InlineData("Play Restart", "Restart", 1)]
    [InlineData("Restart Play", "Restart", 0)]
    // A hidden button is passed over, for the next name in the list or for an active one by the same name.
    [InlineData("-Restart Play", "Play", 1)]
    [InlineData("Play -Restart Restart", "Restart", 2)]
    // Two active ones by the same name: the first.
    [InlineData("Restart Restart", "Restart", 0)]
    // A button the list does not name is never pressed.
    [InlineData("Quit Play", "Play", 1)]
    public void Presses_the_first_active_button_of_its_list(string scene, string pressedName, int pressedIndex)
    {
        var buttons = new List<UiButton>();
        var game = new Engine.Game(new GameOptions { RethrowStepExceptions = true, DataDirectory = Path.GetTempPath() });
        game.Scenes.Register("Buttons", s =>
        {
            string[] names = scene.Split(' ');
            for (int i = 0; i < names.Length; i++)
            {
                string name = names[i].TrimStart('-');
                var o = s.Add(new SceneObject(name));
                buttons.Add(o.AddComponent(new UiButton { Rect = new ScreenRect(100 + 200 * i, 300, 150, 80) }));
                if (names[i].StartsWith('-')) o.SetActive(false);
            }
        });
        game.LoadScene("Buttons");
        var demo = new DemoPlayer();
        var host = new FrameLoop(game) { FeedInput = demo.BeforeFrame };

        for (int i = 0; i < Frames; i++) host.RunFrame();

        for (int i = 0; i < buttons.Count; i++) Assert.Equal(i == pressedIndex ? 1 : 0, buttons[i].ClickCount);
        Assert.Equal(pressedName, buttons[pressedIndex].SceneObject.Name);
    }
}

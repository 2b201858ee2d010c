/*
 * Times one frame of the run scene after a scripted setup has switched the language, hidden the
 * tutorial object and clicked the shop open. The order matters, since each step acts on objects
 * the earlier frames have brought up.
 */
using BenchmarkDotNet.Attributes;
using Hashiru.Content;
using Hashiru.Engine;
using Hashiru.Engine.Hosting;
using Hashiru.Game;

namespace Hashiru.Benchmarks;

/// <summary>One headless frame of the run scene in its menu, the shop open: the most buttons, looks and labels at once.</summary>
[MemoryDiagnoser]
public class MenuBenchmarks
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "hashiru-bench-" + Guid.NewGuid().ToString("N"));
    private FrameLoop _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var game = new Engine.Game(new GameOptions { DataDirectory = _data });
        HashiruContent.Register(game);
        game.LoadScene(HashiruContent.FirstScene);
        _host = new FrameLoop(game);
        _host.RunFrame();
        var profile = game.Scene!.Find("PlayerData")!.GetComponent<Player>()!;
        profile.ENGL();
        game.Scene.Find("TUTO")!.SetActive(false);
        _host.RunFrames(2);
        // The button is looked up by its handler's name; if none is found, setup fails here rather
        // than timing the wrong screen.
        game.Scene.Presentation.FindActiveButton(nameof(Menue_UI.Skin))!.Click();
        // These frames keep the one-off work of opening the shop out of the measurement.
        _host.RunFrames(300);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    [Benchmark]
    public void MenuFrame() => _host.RunFrame();
}

using System.Buffers;
using System.Text.Json;
using Hashiru.Content;
using Hashiru.Content.Demo;
using Hashiru.Engine;
using Hashiru.Engine.Audio;
using Hashiru.Engine.Core;
using Hashiru.Engine.Diagnostics;
using Hashiru.Engine.Hosting;
using Hashiru.Game;

namespace Hashiru.Survival;

/// <summary>
/// One seed: a fresh game (its own empty data folder, so a first launch), headless at 1/60 s a frame, the demo
/// player feeding its input, until the first run's hurt, the level's end or the time cap.
/// </summary>
internal sealed class SeedRun : IDisposable
{
    private readonly ArrayBufferWriter<byte> _buffer = new(256);
    private readonly Utf8JsonWriter _json;
    private readonly ITraceSection? _level;
    private readonly ITraceSection? _boss;
    private readonly FrameLoop _host;
    private Scene? _scene;
    private SceneObject? _runner;
    private float _lastX;

    private SeedRun(ulong seed, string dataDirectory)
    {
        _json = new Utf8JsonWriter(_buffer);
        var game = new Engine.Game(new GameOptions { Seed = seed, DataDirectory = dataDirectory });
        HashiruContent.Register(game);
        game.Audio.Backend = new SilentAudioBackend();
        foreach (var section in game.Trace.All)
        {
            if (section.Key == "level") _level = section;
            if (section.Key == "boss") _boss = section;
        }
        var demo = new DemoPlayer();
        _host = new FrameLoop(game) { FeedInput = demo.BeforeFrame };
        game.LoadScene(HashiruContent.FirstScene);
    }

    public static SeedResult Play(ulong seed, long maxFrames)
    {
        string data = Path.Combine(Path.GetTempPath(), $"hashiru-survival-{Environment.ProcessId}-{seed}");
        Directory.CreateDirectory(data);
        try
        {
            using var run = new SeedRun(seed, data);
            return run.Run(seed, maxFrames);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    public void Dispose() => _json.Dispose();

    private SeedResult Run(ulong seed, long maxFrames)
    {
        var game = _host.Game;
        float run = 0f;
        long runFrames = 0;
        bool boss = false;
        var end = SeedEnd.TimeCap;
        SeedEnding? where = null;
        for (long frame = 0; frame < maxFrames; frame++)
        {
            _host.RunFrame();
            if (game.Scene is not { } scene) continue;
            // The level's end loads "Menu": the run is over, and it was not lost.
            if (runFrames > 0 && scene.Name != SceneNames.Test)
            {
                end = SeedEnd.LevelDone;
                break;
            }
            if (!Find(scene, out var movement)) continue;
            var x = _runner!.Position.X;
            if (_runner.ActiveInHierarchy)
            {
                // Forward movement only: a course that loops back to its start does not take distance away.
                float dx = x - _lastX;
                if (runFrames > 0 && dx > 0f && dx < 2f) run += dx;
                runFrames++;
            }
            _lastX = x;
            boss |= InBossPhase(game);
            if (movement.Aie)
            {
                end = SeedEnd.Hurt;
                where = SeedEnding.Of(scene, _runner, game.Values<Shared>().PlayerMovement.Speed);
                break;
            }
        }
        return new SeedResult(seed, run, runFrames / 60f, boss, end, BossInTrace: _level is not null || _boss is not null, where);
    }

    private bool Find(Scene scene, out PlayerMovement movement)
    {
        if (!ReferenceEquals(scene, _scene) || _runner is null)
        {
            _scene = scene;
            _runner = scene.FindWithTag(Tags.Player);
            if (_runner is not null) _lastX = _runner.Position.X;
        }
        movement = _runner?.GetComponent<PlayerMovement>()!;
        return movement is not null;
    }

    /// <summary>The trace says so: the level block's phase is "boss", or the boss block says the boss is active.</summary>
    private bool InBossPhase(Engine.Game game) =>
        Says(_level, game, "\"phase\":\"boss\""u8) || Says(_boss, game, "\"active\":true"u8);

    private bool Says(ITraceSection? section, Engine.Game game, ReadOnlySpan<byte> text)
    {
        if (section is null) return false;
        _buffer.ResetWrittenCount();
        _json.Reset();
        section.WriteValue(_json, game);
        _json.Flush();
        return _buffer.WrittenSpan.IndexOf(text) >= 0;
    }
}

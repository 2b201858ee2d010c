using System.Diagnostics;
using System.Numerics;
using Hashiru.Desktop.Audio;
using Hashiru.Engine.Audio;
using Hashiru.Engine.Rendering;
using Hashiru.Engine.Timing;
using Hashiru.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Raylib_cs.Color;

namespace Hashiru.Desktop.Window;

/// <summary>
/// The game in a window: game frames paced at exactly 60 per second of real time (clamped, with a few catch-up
/// frames at most) whatever the monitor's rate, and every monitor frame drawn, objects placed between their last
/// two game frames. The virtual screen is drawn at the window's pixel resolution and letterboxed, so it stays
/// sharp on high-DPI screens and at any size.
/// </summary>
internal sealed class DesktopWindow
{
    /// <summary>Game frames run at most per monitor frame; time beyond them is dropped rather than caught up in a burst.</summary>
    public const int MaxCatchUpFrames = 4;

    private static readonly TimeSpan FrameTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);

    private readonly GameSession _session;
    private readonly DesktopInput _input = new();
    private readonly MotionSmoother _motion = new();
    private RenderTexture2D _target;
    private float _targetScale;

    public DesktopWindow(GameSession session) => _session = session;

    /// <summary>Opens the window and runs until it is closed or the session is finished; false when no window could be opened.</summary>
    /// <param name="verbose">Let raylib and the sound library print their own messages.</param>
    public bool Run(bool fullscreen, string? screenshotPath, bool verbose, out bool screenshotSaved)
    {
        screenshotSaved = false;
        // The game says what a player needs (a missing sound card, once); raylib's own lines are for --verbose.
        SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.Error);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow);
        InitWindow(VirtualScreen.Width, VirtualScreen.Height, "Hashiru");
        if (!IsWindowReady()) return false;
        SetWindowMinSize(VirtualScreen.Width / 4, VirtualScreen.Height / 4);
        SetExitKey(KeyboardKey.Null); // Escape belongs to the game (pause, back)
        int refresh = GetMonitorRefreshRate(GetCurrentMonitor());
        // Draw at the monitor's rate; VSync alone does not pace everywhere (it does not under Xvfb).
        SetTargetFPS(refresh >= 30 ? refresh : 60);
        if (fullscreen) ToggleBorderlessWindowed();

        var game = _session.Game;
        if (!verbose) AlsaMessages.Silence();
        var audio = OpenAudio(game);
        var textures = new TextureCache(game.Pictures);
        var font = GameFont.Load();
        var drawer = new SceneDrawer(textures, font, _motion);
        _session.LiveInput = _input.Feed;
        _session.FrameDone = () => _motion.Capture(game.Scene);
        _motion.Capture(game.Scene);

        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        var owed = TimeSpan.Zero;
        while (!WindowShouldClose() && !_session.Finished)
        {
            var now = clock.Elapsed;
            var real = now - last;
            last = now;
            // A window drag or a stall must not turn into a burst of frames.
            owed += real > GameTime.MaxFrameTime ? GameTime.MaxFrameTime : real;

            var letterbox = Letterbox.For(GetScreenWidth(), GetScreenHeight());
            _input.Poll(letterbox);
            if (_input.TakeFullscreenToggle()) ToggleBorderlessWindowed();

            int ran = 0;
            while (owed >= FrameTime && ran < MaxCatchUpFrames && !_session.Finished)
            {
                owed -= FrameTime;
                _session.RunFrame();
                ran++;
            }
            if (owed >= FrameTime) owed = TimeSpan.Zero;
            audio?.Update();

            DrawFrame(drawer, letterbox, (float)(owed / FrameTime));
        }
        // The render texture still holds the last frame drawn, however the loop ended.
        if (screenshotPath is not null && IsRenderTextureValid(_target)) screenshotSaved = SaveScreenshot(screenshotPath);

        // Everything made on the GPU or the sound device goes before the window and the device close.
        textures.Dispose();
        font.Dispose();
        game.Audio.Backend = new SilentAudioBackend();
        audio?.Dispose();
        if (IsAudioDeviceReady()) CloseAudioDevice();
        if (IsRenderTextureValid(_target)) UnloadRenderTexture(_target);
        CloseWindow();
        return true;
    }

    private static RaylibAudioBackend? OpenAudio(Engine.Game game)
    {
        InitAudioDevice();
        if (!IsAudioDeviceReady())
        {
            game.Log.Warning("No sound device: the game runs silent.");
            game.Audio.Backend = new SilentAudioBackend();
            return null;
        }
        var backend = new RaylibAudioBackend();
        game.Audio.Backend = backend;
        return backend;
    }

    private void DrawFrame(SceneDrawer drawer, Letterbox letterbox, float alpha)
    {
        // The virtual screen gets as many pixels as it covers on the display, then is copied 1:1.
        var dpi = GetWindowScaleDPI();
        float pixelScale = letterbox.Scale * MathF.Max(dpi.X, 1f);
        EnsureTarget(pixelScale);

        BeginTextureMode(_target);
        BeginMode2D(new Camera2D { Zoom = _targetScale });
        drawer.Draw(_session.Game, alpha);
        DrawAdvertCard(drawer);
        EndMode2D();
        EndTextureMode();

        BeginDrawing();
        ClearBackground(Color.Black);
        var source = new Rectangle(0, 0, _target.Texture.Width, -_target.Texture.Height); // render textures are stored upside down
        var dest = new Rectangle(letterbox.OffsetX, letterbox.OffsetY, letterbox.Width, letterbox.Height);
        DrawTexturePro(_target.Texture, source, dest, Vector2.Zero, 0f, Color.White);
        EndDrawing();
    }

    private void EnsureTarget(float pixelScale)
    {
        // Capped so a huge window cannot ask for a texture the GPU refuses.
        pixelScale = Math.Clamp(pixelScale, 0.25f, 4f);
        int width = (int)MathF.Round(VirtualScreen.Width * pixelScale), height = (int)MathF.Round(VirtualScreen.Height * pixelScale);
        if (IsRenderTextureValid(_target) && _target.Texture.Width == width && _target.Texture.Height == height) return;
        if (IsRenderTextureValid(_target)) UnloadRenderTexture(_target);
        _target = LoadRenderTexture(width, height);
        SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        _targetScale = (float)width / VirtualScreen.Width;
    }

    private void DrawAdvertCard(SceneDrawer drawer)
    {
        var card = _session.Card;
        if (!card.IsOpen) return;
        DrawRectangle(0, 0, VirtualScreen.Width, VirtualScreen.Height, new Color(0, 0, 0, 170));
        var box = new ScreenRect(340f, 160f, 600f, 400f);
        DrawRectangleRounded(new Rectangle(box.X, box.Y, box.Width, box.Height), 0.08f, 8, new Color(250, 246, 236, 255));
        DrawRectangleRoundedLinesEx(new Rectangle(box.X, box.Y, box.Width, box.Height), 0.08f, 8, 4f, new Color(200, 60, 40, 255));
        drawer.DrawText("TEST ADVERT", box with { Y = box.Y + 40f, Height = 60f }, 52f, TextAlignment.Center, new Color(200, 60, 40, 255));
        drawer.DrawText($"Placement \"{card.Placement}\"", box with { Y = box.Y + 140f, Height = 40f }, 30f, TextAlignment.Center, new Color(60, 40, 30, 255));
        drawer.DrawText("No real advert is ever shown.", box with { Y = box.Y + 190f, Height = 40f }, 26f, TextAlignment.Center, new Color(90, 70, 60, 255));
        int seconds = (card.FramesLeft + 59) / 60;
        drawer.DrawText($"Click to close ({seconds} s)", box with { Y = box.Y + 300f, Height = 50f }, 32f, TextAlignment.Center, new Color(60, 40, 30, 255));
    }

    private bool SaveScreenshot(string path)
    {
        // The last frame of the virtual screen, at 1280×720 whatever the window's size.
        var image = LoadImageFromTexture(_target.Texture);
        ImageFlipVertical(ref image);
        if (image.Width != VirtualScreen.Width || image.Height != VirtualScreen.Height) ImageResize(ref image, VirtualScreen.Width, VirtualScreen.Height);
        bool saved = ExportImage(image, path);
        UnloadImage(image);
        return saved;
    }
}

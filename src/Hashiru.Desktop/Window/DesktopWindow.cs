using System.Diagnostics;
using System.Numerics;
using Hashiru.Desktop.Ads;
using Hashiru.Desktop.Audio;
using Hashiru.Desktop.Diagnostics;
using Hashiru.Engine.Audio;
using Hashiru.Engine.Hosting;
using Hashiru.Engine.Rendering;
using Hashiru.Engine.Timing;
using Hashiru.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Raylib_cs.Color;

namespace Hashiru.Desktop.Window;

/// <summary>
/// The game in a window: the frame loop is handed the real time of each monitor frame, so game frames run at
/// exactly 60 per second of real time whatever the monitor's rate, and every monitor frame is drawn, objects placed
/// between their last two game frames. The virtual screen is drawn at the window's pixel resolution and
/// letterboxed, so it stays sharp on high-DPI screens and at any size.
/// </summary>
internal sealed class DesktopWindow : IDisposable
{
    /// <summary>How long a frame may spend uploading pictures that no frame has shown yet.</summary>
    private static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(4);

    private readonly FrameStats? _stats;
    private readonly DesktopInput _input = new();
    private readonly MotionSmoother _motion = new();
    private readonly DrawCallCounter _drawCalls = new();
    private RenderTexture2D _target;
    private float _targetScale;
    private FramePacer? _pacer;
    private GameFont? _font;
    private TextureCache? _textures;
    private RaylibAudioBackend? _audio;
    private Engine.Game? _game;
    private bool _open;

    /// <param name="stats">Where <c>--stats</c> collects the frames' times; null when not asked for.</param>
    public DesktopWindow(FrameStats? stats) => _stats = stats;

    /// <summary>
    /// Opens the window, the sound device and the font, which needs no game yet: the program builds the game on
    /// a worker meanwhile. False when no window could be opened.
    /// </summary>
    /// <param name="verbose">Let raylib and the sound library print their own messages.</param>
    public bool Open(bool fullscreen, bool verbose)
    {
        // The game says what a player needs (a missing sound card, once); raylib's own lines are for --verbose.
        SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.Error);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow);
        var glyphs = Task.Run(GameFont.Rasterise);
        InitWindow(VirtualScreen.Width, VirtualScreen.Height, "Hashiru");
        if (!IsWindowReady())
        {
            glyphs.Result?.Free();
            return false;
        }
        _open = true;
        SetWindowMinSize(VirtualScreen.Width / 4, VirtualScreen.Height / 4);
        SetExitKey(KeyboardKey.Null); // Escape belongs to the game (pause, back)
        int refresh = GetMonitorRefreshRate(GetCurrentMonitor());
        // Drawn at the monitor's rate, paced here: VSync alone does not pace everywhere (it does not under Xvfb).
        _pacer = new FramePacer(refresh >= 30 ? refresh : 60);
        if (fullscreen) ToggleBorderlessWindowed();
        if (!verbose) AlsaMessages.Silence();
        InitAudioDevice();
        _font = GameFont.Load(glyphs.Result);
        return true;
    }

    /// <summary>
    /// Runs the session in the open window until the window is closed or the session is finished, then closes the
    /// window. <paramref name="pictures"/> is the loading of the pictures and the laying out of their atlas pages,
    /// which the textures wait for.
    /// </summary>
    public void Run(GameSession session, Task<AtlasPages> pictures, string? screenshotPath, out bool screenshotSaved)
    {
        screenshotSaved = false;
        var game = _game = session.Game;
        var loop = session.Loop;
        var audio = _audio = OpenAudio(game);
        var textures = _textures = new TextureCache(game.Pictures);
        using (var atlas = pictures.Result) textures.UseAtlas(atlas);
        textures.Prepare(game.Scene);
        var drawer = new SceneDrawer(textures, _font!, _motion, _drawCalls);
        session.LiveInput = _input.Feed;
        var prepared = game.Scene;
        audio?.Prepare(prepared);
        session.FrameDone = () =>
        {
            _motion.Capture(game.Scene);
            // A new scene (a restart) gets its sounds and textures before its first frame runs.
            if (ReferenceEquals(game.Scene, prepared)) return;
            prepared = game.Scene;
            audio?.Prepare(prepared);
            textures.Prepare(prepared);
        };
        _motion.Capture(game.Scene);
        game.Profiler = _stats;

        bool uploading = true;
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        while (!WindowShouldClose() && !session.Finished)
        {
            _stats?.BeginFrame();
            var now = clock.Elapsed;
            var real = now - last;
            last = now;

            var letterbox = Letterbox.For(GetScreenWidth(), GetScreenHeight());
            _input.Poll(letterbox);
            if (_input.TakeFullscreenToggle()) ToggleBorderlessWindowed();

            _stats?.BeginLogic();
            loop.Advance(Flicks.FromTimeSpan(real));
            _stats?.EndLogic();
            audio?.Update();

            _stats?.BeginDraw();
            DrawFrame(drawer, session, letterbox, loop, keepTarget: screenshotPath is not null);
            _stats?.EndDraw();
            // After the frame is shown: the pictures no frame has shown yet go up, a little each frame.
            if (uploading) uploading = textures.PrepareMore(UploadBudget);
            _stats?.EndFrame(_drawCalls.Count);
            // After the frame's statistics are taken: the wait is not work.
            _pacer!.WaitForNextFrame();
        }
        game.Profiler = null;
        // The render texture still holds the last frame drawn, however the loop ended.
        if (screenshotPath is not null && IsRenderTextureValid(_target)) screenshotSaved = SaveScreenshot(screenshotPath);
        Dispose();
    }

    /// <summary>Everything made on the GPU or the sound device goes before the window and the device close. A second call does nothing.</summary>
    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        _textures?.Dispose();
        _font?.Dispose();
        if (_game is not null) _game.Audio.Backend = new SilentAudioBackend();
        _audio?.Dispose();
        if (IsAudioDeviceReady()) CloseAudioDevice();
        if (IsRenderTextureValid(_target)) UnloadRenderTexture(_target);
        CloseWindow();
    }

    private static RaylibAudioBackend? OpenAudio(Engine.Game game)
    {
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

    /// <param name="keepTarget">Draw through the render texture even where the window would take the virtual screen
    /// directly, so that the last frame stays in it (a screenshot).</param>
    private void DrawFrame(SceneDrawer drawer, GameSession session, Letterbox letterbox, FrameLoop loop, bool keepTarget)
    {
        _drawCalls.BeginFrame();
        // The virtual screen gets as many pixels as it covers on the display, then is copied 1:1.
        var dpi = GetWindowScaleDPI();
        float pixelScale = letterbox.Scale * MathF.Max(dpi.X, 1f);
        _textures!.Minified = pixelScale < 1f;
        if (!keepTarget && pixelScale == 1f && letterbox.OffsetX == 0f && letterbox.OffsetY == 0f)
        {
            // The window is the virtual screen, pixel for pixel: drawn straight into it, which spares copying a
            // whole screen of pixels every frame (a software rasteriser feels that).
            BeginDrawing();
            DrawScene(drawer, session, loop, zoom: 1f);
            EndDrawing();
            return;
        }
        EnsureTarget(pixelScale);

        BeginTextureMode(_target);
        DrawScene(drawer, session, loop, _targetScale);
        EndTextureMode();
        _drawCalls.Flush();

        BeginDrawing();
        ClearBackground(Color.Black);
        var source = new Rectangle(0, 0, _target.Texture.Width, -_target.Texture.Height); // render textures are stored upside down
        var dest = new Rectangle(letterbox.OffsetX, letterbox.OffsetY, letterbox.Width, letterbox.Height);
        // The target is opaque: copied as it is, with no blending to pay for.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        DrawTexturePro(_target.Texture, source, dest, Vector2.Zero, 0f, Color.White);
        _drawCalls.Use(_target.Texture.Id);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        EndDrawing();
    }

    private void DrawScene(SceneDrawer drawer, GameSession session, FrameLoop loop, float zoom)
    {
        BeginMode2D(new Camera2D { Zoom = zoom });
        OpaqueAlphaBlend.Begin();
        drawer.Draw(session.Game, loop, zoom);
        DrawAdvertCard(drawer, session.Card);
        EndBlendMode();
        EndMode2D();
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

    private static void DrawAdvertCard(SceneDrawer drawer, AdvertCard card)
    {
        if (!card.IsOpen) return;
        drawer.CountShapes();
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

/*
 * Guards the promise that a running scene with animation, sound, particles, interface and
 * timelines makes no managed allocations once warm. A Director behaviour pokes the components from
 * its frame step while the host feeds mouse input and collects the visible renderers after each
 * frame. The test builds the scene, runs 240 frames to warm up, then counts the bytes this thread
 * allocates over 600 more. The closing asserts prove that the components were really at work,
 * since an idle scene would pass for nothing.
 */
using System.Numerics;
using Hashiru.Engine.Animation;
using Hashiru.Engine.Audio;
using Hashiru.Engine.Core;
using Hashiru.Engine.Particles;
using Hashiru.Engine.Rendering;
using Hashiru.Engine.Tests.Support;
using Hashiru.Engine.Timelines;
using Hashiru.Engine.UI;
using Hashiru.Testing;

namespace Hashiru.Engine.Tests.Rendering;

[Collection(AllocationChecks.Name)]
public class PresentationAllocationTests
{
    /// <summary>Drives every presentation component the way the game's behaviours do, frame after frame.</summary>
    private sealed class Director : Behaviour
    {
        public Animator Body = null!;
        public AudioSource Music = null!;
        public AudioSource Kick = null!;
        public ParticleEffect Coins = null!;
        public UiImage Fade = null!;
        public TextLabel Gold = null!;
        public TimelinePlayback Shot = null!;
        public MeshRenderer Background = null!;
        public Camera Camera = null!;
        public SceneObject Sign = null!;
        /// <summary>
        /// Made once and handed to TrueParameters each frame, so that reading the flags needs no
        /// new array.
        /// </summary>
        public readonly string[] TrueFlags = new string[8];
        private int _frame;

        protected internal override void FrameStep()
        {
            _frame++;
            // The two flags run on cycles of 40 and 90 frames, so their overlap keeps shifting and
            // the animator meets changing combinations, with a forced Play every 50 frames on top.
            Body.SetBool("Run", _frame % 40 < 20);
            Body.SetBool("Kick", _frame % 90 < 30);
            if (_frame % 50 == 0) Body.Play("Run");
            Body.TrueParameters(TrueFlags);
            Music.Volume += (_frame % 200 < 100 ? 0.5f : -0.5f) * Time.DeltaTime;
            Game.Audio.MasterVolume = 0.5f + _frame % 3 * 0.1f;
            if (_frame % 30 == 0) Kick.Play();
            if (_frame % 45 == 0) Coins.Play();
            // The target alternates: frame 60 fades to 1, frame 120 to 0, frame 180 to 1 again. A
            // fade of 0.5 s is over before the next one begins.
            if (_frame % 60 == 0) Fade.CrossFadeAlpha(_frame % 120 == 0 ? 0f : 1f, 0.5f);
            // The text is put together on the stack: two characters of prefix, then n digits, so
            // the slice is 2 + n long.
            Span<char> text = stackalloc char[8];
            ": ".CopyTo(text);
            // The value stays put over the measured frames: a changed text costs its new string, by design.
            (_frame / 1000).TryFormat(text[2..], out int n, provider: System.Globalization.CultureInfo.InvariantCulture);
            Gold.SetText(text[..(2 + n)]);
            if (_frame % 120 == 0) Shot.Play();
            Background.Material.MainTextureOffset = new Vector2((float)Time.TimeSinceStart * -0.2f, 0f);
            // The label is centred on the sign's screen position before the camera moves on below,
            // so its rectangle changes from frame to frame.
            Gold.Rect = Gold.Rect.CenteredAt(Camera.WorldToScreen(Sign.Position));
            Camera.SceneObject.LocalPosition += new Vector3(Time.DeltaTime * 6f, 0f, 0f);
        }

        public int Clicks { get; private set; }

        /// <summary>
        /// Reached by name through Bind in the test, so renaming it means changing the string there
        /// too.
        /// </summary>
        private void Pressed() => Clicks++;
    }

    [Fact]
    public void A_busy_scene_of_pictures_sounds_effects_and_buttons_allocates_nothing_once_warm()
    {
        var clip = new AudioClip("song", new float[2000], 1000);
        // Run loops over two pictures, while Kick does not loop and names Fall as its next state,
        // so both looping and chained states are exercised.
        var looks = new AnimationSet("runner", ["Run", "Kick"],
            [new AnimationState("Run", ["r0", "r1"], 12f), new AnimationState("Kick", ["k0"], 12f, loop: false, next: "Fall"), new AnimationState("Fall", ["f0"], 12f)],
            [new("Kick", "Kick"), new("Run", "Run")], "Fall");
        var shot = new Timeline("shot", 1f, [new TimelineAction(0f, _ => { }), new TimelineAction(0.5f, _ => { })]);
        Director d = null!;
        var game = new TestGame(scene =>
        {
            d = scene.Add(new SceneObject("director")).AddComponent(new Director());
            d.Camera = scene.Add(new SceneObject("camera")).AddComponent(new Camera());
            d.Body = scene.Add(new SceneObject("runner")).AddComponent(new Animator(looks));
            d.Body.SceneObject.AddComponent(new SpriteRenderer());
            d.Music = d.Body.SceneObject.AddComponent(new AudioSource { Clip = clip, Loop = true, PlayOnActivate = true });
            d.Kick = d.Body.SceneObject.AddComponent(new AudioSource { Clip = clip });
            d.Coins = scene.Add(new SceneObject("coins")).AddComponent(new ParticleEffect { Lifetime = 0.5f, Gravity = 3f });
            d.Fade = scene.Add(new SceneObject("fade")).AddComponent(new UiImage());
            d.Gold = scene.Add(new SceneObject("gold")).AddComponent(new TextLabel { Rect = new ScreenRect(0, 0, 100, 40) });
            d.Shot = scene.Add(new SceneObject("shot")).AddComponent(new TimelinePlayback { Timeline = shot });
            d.Background = scene.Add(new SceneObject("background")).AddComponent(new MeshRenderer());
            d.Sign = scene.Add(new SceneObject("sign") { LocalPosition = new Vector3(30f, 4f, 0f) });
            scene.Add(new SceneObject("button")).AddComponent(new UiButton { Rect = new ScreenRect(0, 0, 200, 200) }).Bind(d, "Pressed");
        });
        // Silence: the recording backend's lists would grow by design.
        game.Game.Audio.Backend = new SilentAudioBackend();
        // One list serves all frames; the final count of 2 (the sprite and the mesh) shows that
        // collecting replaces the contents instead of adding to them.
        var drawn = new List<Renderer>(16);
        int frame = 0;
        game.Host.FeedInput = g =>
        {
            frame++;
            // A 20-frame click cycle: down on frame 20, held to 29, up on 30. Input is y up, so
            // 650 lies 70 below the top of the screen, inside the button's 200 by 200 corner.
            g.Input.SetMouse(new Vector2(50, 650), held: frame % 20 < 10, wentDown: frame % 20 == 0, wentUp: frame % 20 == 10);
        };
        game.Host.AfterFrame = g => g.Scene!.Presentation.CollectVisibleRenderers(drawn);
        // Warm-up must take the repeated branches at least once, and the longest cycle in the
        // Director is 200 frames.
        game.Frames(240);

        using var noGc = NoGarbageCollection.Start();

        // Read after the guard has started, so that the guard's own set-up is not counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Frames(600);
        // The difference is taken before any assert runs, because asserts may allocate themselves.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(2, drawn.Count);
        // The 840 frames give about 41 clicks, 18 coin bursts and 7 timeline starts, so the limits
        // leave some room.
        Assert.True(d.Clicks > 30 && d.Coins.PlayCount > 10 && d.Shot.PlayCount > 5 && d.Music.IsPlaying);
    }
}

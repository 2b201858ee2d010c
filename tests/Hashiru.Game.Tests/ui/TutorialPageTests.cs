using Hashiru.Engine.Audio;
using Hashiru.Engine.Core;
using Hashiru.Game.Tests.Support;

namespace Hashiru.Game.Tests.UI;

/// <summary>
/// Every tutorial handler from every starting state: what it shows and hides, and in which order (a looping sound on
/// each object puts every switch into the recording, in order).
/// </summary>
public class TutorialPageTests
{
    /// <summary>The objects in the order every handler sets them.</summary>
    private static readonly string[] Columns = ["ButtonCrouch", "Crouch", "DoubbleJump", "Down", "Kick", "ButtonDown", "ButtonJump", "ButtonKick", "TUTO"];

    /// <summary>What each handler leaves, one character per column: 1 shown, 0 hidden, - untouched.</summary>
    private static readonly Dictionary<string, string> Rows = new()
    {
        [nameof(TutoUI.JumpNext)] = "00010100-",
        [nameof(TutoUI.DownNext)] = "11000000-",
        [nameof(TutoUI.CrouchNext)] = "00001001-",
        [nameof(TutoUI.KickNext)] = "000000000",
        [nameof(TutoUI.KickToDown)] = "11000000-",
        [nameof(TutoUI.DownToJump)] = "00100010-",
        [nameof(TutoUI.CrouchBefore)] = "00010100-",
    };

    /// <summary>Where the tutorial may stand when a button is pressed: every page, nothing, everything, a muddle, and the row's opposite.</summary>
    private static readonly string[] Starts = ["001000101", "000101001", "110000001", "000010011", "000000000", "111111111", "101010100", "flipped"];

    public static TheoryData<string, string> HandlersByStart()
    {
        var data = new TheoryData<string, string>();
        foreach (var handler in Rows.Keys)
            foreach (var start in Starts)
                data.Add(handler, start);
        return data;
    }

    private sealed class Fixture
    {
        public Fixture()
        {
            var objects = new Dictionary<string, SceneObject>();
            Test = new TestGame(scene =>
            {
                foreach (var name in Columns)
                {
                    // A looping sound on each object makes every switch on and off show up, in order, in the recording.
                    var o = scene.Add(new SceneObject(name));
                    o.AddComponent(new AudioSource { Clip = new AudioClip(name, new float[10], 44100), Loop = true, PlayOnActivate = true });
                    objects[name] = o;
                }
                Tuto = scene.Add(new SceneObject("TutoUI")).AddComponent(new TutoUI
                {
                    DoubbleJump = objects["DoubbleJump"],
                    Down = objects["Down"],
                    Kick = objects["Kick"],
                    ButtonJump = objects["ButtonJump"],
                    ButtonDown = objects["ButtonDown"],
                    ButtonKick = objects["ButtonKick"],
                    TUTO = objects["TUTO"],
                    ButtonCrouch = objects["ButtonCrouch"],
                    Crouch = objects["Crouch"],
                });
            });
            Objects = objects;
            Test.Frames(1);
        }

        public TestGame Test { get; }

        public TutoUI Tuto { get; private set; } = null!;

        public Dictionary<string, SceneObject> Objects { get; }

        public RecordingAudioBackend Recording => (RecordingAudioBackend)Test.Game.Audio.Backend;

        public void SetPattern(string pattern)
        {
            for (int i = 0; i < Columns.Length; i++)
            {
                var o = Objects[Columns[i]];
                o.SetActive(pattern[i] == '1');
                var sound = o.GetComponent<AudioSource>()!;
                if (o.ActiveSelf && !sound.IsPlaying) sound.Play();
            }
            Recording.Clear();
        }

        public string Pattern()
        {
            var chars = new char[Columns.Length];
            for (int i = 0; i < Columns.Length; i++) chars[i] = Objects[Columns[i]].ActiveSelf ? '1' : '0';
            return new string(chars);
        }

        public void Press(string handler) => typeof(TutoUI).GetMethod(handler)!.Invoke(Tuto, null);
    }

    [Theory]
    [MemberData(nameof(HandlersByStart))]
    public void A_handler_leaves_its_own_pattern_whatever_was_shown_and_sets_the_objects_in_one_order(string handler, string start)
    {
        var row = Rows[handler];
        if (start == "flipped") start = Flip(row);
        var f = new Fixture();
        f.SetPattern(start);

        f.Press(handler);

        var expected = new char[Columns.Length];
        for (int i = 0; i < Columns.Length; i++) expected[i] = row[i] == '-' ? start[i] : row[i];
        Assert.Equal(new string(expected), f.Pattern());

        // Each object that changed shows up once, and they come in column order.
        var changed = new List<string>();
        for (int i = 0; i < Columns.Length; i++)
            if (start[i] != expected[i]) changed.Add(Columns[i]);
        var heard = new List<string>();
        foreach (var e in f.Recording.Events) heard.Add(e.Clip.Name);
        Assert.Equal(changed, heard);
    }

    [Fact]
    public void Closing_the_tutorial_hides_it_even_after_going_back_and_forth_and_the_pages_stay_hidden_when_it_reopens()
    {
        var f = new Fixture();
        f.SetPattern("001000101");
        f.Tuto.JumpNext();
        f.Tuto.DownNext();
        f.Tuto.KickToDown();
        f.Tuto.CrouchNext();
        Assert.True(f.Objects["TUTO"].ActiveSelf);

        f.Tuto.KickNext();
        f.Objects["TUTO"].SetActive(true);

        Assert.Equal("000000001", f.Pattern());
    }

    [Fact]
    public void A_tutorial_without_its_pages_ignores_every_button()
    {
        TutoUI tuto = null!;
        var test = new TestGame(scene => tuto = scene.Add(new SceneObject("TutoUI")).AddComponent(new TutoUI()));
        test.Frames(1);

        tuto.JumpNext();
        tuto.DownNext();
        tuto.CrouchNext();
        tuto.KickNext();
        tuto.KickToDown();
        tuto.DownToJump();
        tuto.CrouchBefore(); // a missing page or button is skipped, not a crash
    }

    private static string Flip(string row)
    {
        var chars = new char[row.Length];
        for (int i = 0; i < row.Length; i++) chars[i] = row[i] switch { '1' => '0', '0' => '1', _ => '1' };
        return new string(chars);
    }
}

/*
 * Checks the sounds in GameSounds.All, a table from a sound's name to a function that makes its
 * samples. Names turns the table's keys into theory cases, so a sound added there is checked for
 * level and length without a change here. Two further tests look at the table as a whole: that a
 * recipe repeats itself exactly, and that the listed names are present.
 */
using Hashiru.Content.Sounds;

namespace Hashiru.Content.Tests;

public sealed class SoundTests
{
    public static TheoryData<string> Names()
    {
        var names = new TheoryData<string>();
        foreach (var name in GameSounds.All.Keys) names.Add(name);
        return names;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_sound_is_audible_in_range_and_of_a_sensible_length(string name)
    {
        var samples = GameSounds.All[name]();
        var peak = 0f;
        foreach (var v in samples)
        {
            Assert.True(float.IsFinite(v), $"{name} has a sample that is not a number");
            peak = MathF.Max(peak, MathF.Abs(v));
        }
        // A peak under 0.3 would be too faint to hear, and one over 1 lies outside the sample
        // range.
        Assert.InRange(peak, 0.3f, 1f);
        var seconds = samples.Length / (float)GameSounds.SampleRate;
        if (GameSounds.IsLoop(name))
        {
            Assert.InRange(seconds, 8f, 16f);
            // A loop must end in near silence and start from it, or each repeat clicks.
            for (var i = 0; i < 8; i++) Assert.InRange(MathF.Abs(samples[i]), 0f, 0.02f);
            for (var i = 1; i <= 64; i++) Assert.InRange(MathF.Abs(samples[^i]), 0f, 0.02f);
        }
        else
        {
            Assert.InRange(seconds, 0.03f, 4f);
            // A one-shot may start abruptly, but its last sample must be near zero, or it clicks
            // as it stops.
            Assert.InRange(MathF.Abs(samples[^1]), 0f, 0.01f);
        }
    }

    [Fact]
    public void The_same_recipe_always_gives_the_same_samples()
    {
        // Each recipe runs twice and the results are compared bit for bit in effect, so unseeded
        // randomness would show.
        foreach (var (name, make) in GameSounds.All) Assert.True(make().AsSpan().SequenceEqual(make()), name);
    }

    [Fact]
    public void Expected_sounds_are_all_there()
    {
        string[] expected = ["kick", "ouch", "wall.break", "gold", "cat.break", "pnj", "boss", "firework", "click", "music.menu", "music.main"];
        Assert.All(expected, name => Assert.True(GameSounds.All.ContainsKey(name), name));
    }
}

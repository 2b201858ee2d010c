using Hashiru.Engine.Timing;

namespace Hashiru.Engine.Animation;

/// <summary>
/// One look of an animation set: a sequence of pictures shown at a frame rate, either looping or holding its last
/// picture. A held state may name a <paramref name="next"/> state to go to once its last picture has had its time
/// (a score pop falls back to its idle look).
/// </summary>
public sealed class AnimationState
{
    public AnimationState(string name, IReadOnlyList<string> frames, float frameRate, bool loop = true, string? next = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(frames);
        if (frames.Count == 0) throw new ArgumentException($"Animation state {name} has no pictures.", nameof(frames));
        if (!(frameRate > 0f) || !float.IsFinite(frameRate)) throw new ArgumentOutOfRangeException(nameof(frameRate), frameRate, $"Animation state {name} needs a positive frame rate.");
        if (loop && next is not null) throw new ArgumentException($"Animation state {name} loops, so it never reaches its next state {next}.", nameof(next));
        Name = name;
        Frames = [.. frames];
        FrameRate = frameRate;
        Loop = loop;
        Next = next;
    }

    public string Name { get; }

    /// <summary>Picture names, in the order they are shown.</summary>
    public IReadOnlyList<string> Frames { get; }

    /// <summary>Pictures per second.</summary>
    public float FrameRate { get; }

    /// <summary>True: start again after the last picture. False: hold the last picture (or go on to <see cref="Next"/>).</summary>
    public bool Loop { get; }

    /// <summary>The state a held state goes to when it has run its course, or null to hold for ever.</summary>
    public string? Next { get; }

    /// <summary>Seconds the sequence takes once through.</summary>
    public float Length => Frames.Count / FrameRate;

    internal int FrameAt(long flicks)
    {
        long step = StepsAt(flicks);
        return Loop ? (int)(step % Frames.Count) : (int)Math.Min(step, Frames.Count - 1);
    }

    internal bool HasRunItsCourse(long flicks) => !Loop && StepsAt(flicks) >= Frames.Count;

    // The small nudge keeps a picture change that falls exactly on a frame boundary from landing a frame late.
    private long StepsAt(long flicks) => (long)Math.Floor(Flicks.ToSeconds(flicks) * FrameRate + 1e-9);
}

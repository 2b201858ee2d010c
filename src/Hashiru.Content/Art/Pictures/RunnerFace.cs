namespace Hashiru.Content.Art.Pictures;

/// <summary>The runner's expression, drawn on the head layer.</summary>
internal enum RunnerFace
{
    Calm,
    Smile,
    Blink,
    Fierce,
    Hurt,
    Dead,
}

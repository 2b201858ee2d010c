using Hashiru.Engine.Animation;
using Hashiru.Engine.UI;
using Hashiru.Game;

namespace Hashiru.Content.Behaviours;

/// <summary>Makes a counter swell for a moment while its animator shows the pop state (a coin counted, a victim scored).</summary>
public sealed class LabelPop : GameBehaviour
{
    public const float Seconds = 0.3f;

    public Animator Pops = null!;
    public string State = "";
    public TextLabel Label = null!;
    public float Size = 40f;

    protected override void FrameStep()
    {
        float grow = Pops.StateName == State ? 0.3f * MathF.Sin(MathF.PI * Math.Clamp(Pops.StateTime / Seconds, 0f, 1f)) : 0f;
        Label.FontSize = Size * (1f + grow);
    }
}

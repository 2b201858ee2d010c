using Hashiru.Engine.Animation;
using Hashiru.Engine.Rendering;
using Hashiru.Game;

namespace Hashiru.Content.Behaviours;

/// <summary>
/// Turns the camera animator's state into a move: "Zoom" (a kick) dips the view in and out, "ChekyCam" (a hurt)
/// shakes it. Both are short so that they never hide what comes next.
/// </summary>
public sealed class CameraMoves : GameBehaviour
{
    public const float ZoomSeconds = 0.35f;
    public const float ShakeSeconds = 0.5f;

    public Animator Moves = null!;
    public Camera Camera = null!;
    public float ViewHeight = 9f;
    public float BaseY = 3f;

    protected override void FrameStep()
    {
        float height = ViewHeight, y = BaseY;
        switch (Moves.StateName)
        {
            case "Zoom":
                height *= 1f - 0.07f * MathF.Sin(MathF.PI * Math.Clamp(Moves.StateTime / ZoomSeconds, 0f, 1f));
                break;
            case "ChekyCam":
                float t = Math.Clamp(Moves.StateTime / ShakeSeconds, 0f, 1f);
                y += 0.18f * MathF.Sin(Moves.StateTime * 70f) * (1f - t);
                break;
        }
        Camera.ViewHeight = height;
        var p = SceneObject.Position;
        SceneObject.Position = p with { Y = y };
    }
}

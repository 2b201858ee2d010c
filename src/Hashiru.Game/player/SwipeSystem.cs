using System.Numerics;
using Hashiru.Engine.Input;

namespace Hashiru.Game;

/// <summary>
/// Turns the first finger (or the primary mouse button) into at most one of four gestures per frame, each
/// a flag that is true for exactly one frame. One press gives at most one gesture. The keys and the gamepad
/// raise the same gestures through <see cref="GestureKeys"/>, so the pointer rules stay untouched; they count only in
/// a frame where the pointer gave none, so a frame never has two.
/// </summary>
public sealed class SwipeSystem : GameBehaviour
{
    /// <summary>A movement must be longer than this, in screen pixels, to count.</summary>
    public const float Threshold = 100f;

    private bool isDraging;
    private Vector2 startTouch;

    public bool swipeLeft { get; private set; }

    public bool swipeRight { get; private set; }

    public bool swipeUp { get; private set; }

    public bool swipeDown { get; private set; }

    /// <summary>Pointer position minus the press's start, measured in this frame.</summary>
    public Vector2 swipeDelta { get; private set; }

    protected override void FrameStep()
    {
        swipeLeft = swipeRight = swipeUp = swipeDown = false;
        swipeDelta = Vector2.Zero;
        var input = Game.Input;

        StandaloneInput(input);
        MobileInput(input);

        if (isDraging)
        {
            if (input.TouchCount > 0) swipeDelta = input.Touches[0].Position - startTouch;
            else if (input.MouseHeld) swipeDelta = input.MousePosition - startTouch;
        }

        if (swipeDelta.Length() > Threshold)
        {
            var d = swipeDelta;
            if (MathF.Abs(d.X) > MathF.Abs(d.Y))
            {
                if (d.X < 0) swipeLeft = true;
                else swipeRight = true;
            }
            else if (d.Y > 0) swipeUp = true;
            else swipeDown = true;
            Reset();
            return;
        }

        switch (GestureKeys.Read(input))
        {
            case Gesture.Up: swipeUp = true; break;
            case Gesture.Down: swipeDown = true; break;
            case Gesture.Right: swipeRight = true; break;
            case Gesture.Left: swipeLeft = true; break;
        }
    }

    private void StandaloneInput(InputState input)
    {
        if (input.MouseWentDown)
        {
            isDraging = true;
            startTouch = input.MousePosition;
        }
        else if (input.MouseWentUp)
        {
            isDraging = false;
            Reset();
        }
    }

    private void MobileInput(InputState input)
    {
        if (input.TouchCount == 0) return;
        var touch = input.Touches[0];
        if (touch.Phase == TouchPhase.Began)
        {
            isDraging = true;
            startTouch = touch.Position;
        }
        else if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            isDraging = false;
            Reset();
        }
    }

    private void Reset()
    {
        isDraging = false;
        swipeDelta = Vector2.Zero;
        startTouch = Vector2.Zero;
    }
}

/*
 * Carries one frame's key or gamepad gesture from GestureKeys to SwipeSystem.
 */
namespace Hashiru.Game;

public enum Gesture
{
    None,
    Up,
    Down,
    Right,
    Left,
}

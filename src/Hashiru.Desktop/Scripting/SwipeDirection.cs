/*
 * Names a swipe's direction; ScriptPlayer maps Up to negative y.
 */
namespace Hashiru.Desktop.Scripting;

internal enum SwipeDirection
{
    Up,
    Down,
    Left,
    Right,
}

/*
 * Tells script actions apart; ScriptPlayer plays Swipe as mouse events and leaves Quit out.
 */
namespace Hashiru.Desktop.Scripting;

internal enum ScriptEventKind
{
    Swipe,
    MouseDown,
    MouseMove,
    MouseUp,
    TouchBegin,
    TouchMove,
    TouchEnd,
    Key,
    Click,
    Quit,
}

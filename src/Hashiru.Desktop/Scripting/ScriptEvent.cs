using System.Numerics;
using Hashiru.Engine.Input;

namespace Hashiru.Desktop.Scripting;

/// <summary>One line of an input script.</summary>
/// <param name="Frame">The first frame whose start time is at or after the line's time.</param>
/// <param name="Line">The line number in the file, from 1.</param>
/// <param name="Position">For mouse and touch events: virtual-screen pixels as the script gives them (y down).</param>
/// <param name="Name">For <see cref="ScriptEventKind.Click"/>: the name of the button's object.</param>
internal readonly record struct ScriptEvent(
    long Frame,
    int Line,
    ScriptEventKind Kind,
    Vector2 Position = default,
    SwipeDirection Direction = default,
    Key Key = default,
    string? Name = null);

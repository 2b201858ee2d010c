using System.Numerics;
using Hashiru.Engine;
using Hashiru.Engine.Input;
using Hashiru.Engine.Logging;
using Hashiru.Engine.Rendering;

namespace Hashiru.Desktop.Scripting;

/// <summary>
/// Plays an input script into the game's input, frame by frame. A swipe becomes a press at the screen's centre,
/// a drag of <see cref="SwipeLength"/> px over <see cref="SwipeFrames"/> frames and a release; a key is held for
/// one frame. At most one press or release of the mouse (and of the finger) happens per frame, as with real
/// hardware, so a later one waits for the next frame.
/// </summary>
internal sealed class ScriptPlayer
{
    public const float SwipeLength = 150f;
    public const int SwipeFrames = 3;

    private static readonly Vector2 SwipeStart = new(VirtualScreen.Width / 2f, VirtualScreen.Height / 2f);

    private readonly ScriptEvent[] _actions;
    private readonly Func<string, bool> _clickButton;
    private readonly List<Key> _keysToRelease = [];
    private int _next;
    private Vector2 _mouse = SwipeStart;
    private bool _mouseHeld;
    private Vector2 _touch;
    private bool _touchDown;

    /// <param name="clickButton">Presses the button whose object has that name, as a click would; false when there is none.</param>
    public ScriptPlayer(InputScript script, Func<string, bool> clickButton)
    {
        _clickButton = clickButton;
        var actions = new List<ScriptEvent>();
        foreach (var e in script.Events)
        {
            if (e.Kind == ScriptEventKind.Swipe) AddSwipe(actions, e);
            else if (e.Kind != ScriptEventKind.Quit) actions.Add(e);
        }
        // A stable sort: a swipe's later frames interleave with the lines after it, same-frame lines keep their order.
        _actions = [.. actions.OrderBy(static a => a.Frame)];
    }

    /// <summary>Every action has been played.</summary>
    public bool Finished => _next == _actions.Length && _keysToRelease.Count == 0;

    /// <summary>Feeds the script's input for <paramref name="frame"/>; call after the frame's input was begun.</summary>
    public void Apply(long frame, Engine.Game game)
    {
        var input = game.Input;
        foreach (var key in _keysToRelease) input.SetKey(key, false);
        _keysToRelease.Clear();

        bool mouseActive = _mouseHeld, wentDown = false, wentUp = false;
        bool touchPresent = _touchDown;
        var touchPhase = TouchPhase.Stationary;
        bool touchEdge = false;

        while (_next < _actions.Length && _actions[_next].Frame <= frame)
        {
            var a = _actions[_next];
            bool mouseEdge = a.Kind is ScriptEventKind.MouseDown or ScriptEventKind.MouseUp;
            bool fingerEdge = a.Kind is ScriptEventKind.TouchBegin or ScriptEventKind.TouchEnd;
            if ((mouseEdge && (wentDown || wentUp)) || (fingerEdge && touchEdge)) break;
            _next++;
            switch (a.Kind)
            {
                case ScriptEventKind.MouseDown:
                    _mouse = a.Position;
                    _mouseHeld = wentDown = mouseActive = true;
                    break;
                case ScriptEventKind.MouseMove:
                    _mouse = a.Position;
                    mouseActive = true;
                    break;
                case ScriptEventKind.MouseUp:
                    _mouseHeld = false;
                    wentUp = mouseActive = true;
                    break;
                case ScriptEventKind.TouchBegin:
                    _touch = a.Position;
                    _touchDown = touchPresent = touchEdge = true;
                    touchPhase = TouchPhase.Began;
                    break;
                case ScriptEventKind.TouchMove:
                    _touch = a.Position;
                    if (!touchEdge) touchPhase = TouchPhase.Moved;
                    break;
                case ScriptEventKind.TouchEnd:
                    _touch = a.Position;
                    _touchDown = false;
                    touchEdge = true;
                    touchPhase = TouchPhase.Ended;
                    break;
                case ScriptEventKind.Key:
                    input.SetKey(a.Key, true);
                    _keysToRelease.Add(a.Key);
                    break;
                case ScriptEventKind.Click:
                    if (!_clickButton(a.Name!)) game.Log.Warning($"click: no button named \"{MessageText.Cut(a.Name!)}\"");
                    break;
            }
        }

        if (mouseActive) input.SetMouse(InputCoordinates.FromScreen(_mouse), _mouseHeld, wentDown, wentUp);
        if (touchPresent) input.AddTouch(new Touch(0, touchPhase, InputCoordinates.FromScreen(_touch)));
    }

    private static void AddSwipe(List<ScriptEvent> actions, in ScriptEvent swipe)
    {
        var direction = swipe.Direction switch
        {
            SwipeDirection.Up => new Vector2(0, -1), // the script's screen is y down
            SwipeDirection.Down => new Vector2(0, 1),
            SwipeDirection.Left => new Vector2(-1, 0),
            _ => new Vector2(1, 0),
        };
        actions.Add(swipe with { Kind = ScriptEventKind.MouseDown, Position = SwipeStart });
        for (int i = 1; i <= SwipeFrames; i++)
            actions.Add(swipe with { Frame = swipe.Frame + i, Kind = ScriptEventKind.MouseMove, Position = SwipeStart + direction * (SwipeLength * i / SwipeFrames) });
        actions.Add(swipe with { Frame = swipe.Frame + SwipeFrames + 1, Kind = ScriptEventKind.MouseUp, Position = SwipeStart + direction * SwipeLength });
    }
}

using Hashiru.Engine.Core;
using Hashiru.Engine.Input;
using Hashiru.Game;

namespace Hashiru.Content.Demo;

/// <summary>
/// A player for demos, soak runs and survival figures. Before each frame the host lets it fill the game's input as a
/// person at the keyboard would: an arrow key pressed for one frame, up to jump, right to kick, down to crouch or
/// dash, and mouse clicks on the buttons that keep the game going (<see cref="Buttons"/>). It sees only what a
/// player sees: the scene in the camera's view (ray casts for the ground, the obstacles' behaviours for hazards and
/// targets) and the runner's speed and jump as they are now; never the random seed or what is still to come.
/// </summary>
/// <remarks>
/// Keys rather than drags: a key's gesture reaches the runner in the frame it is pressed, where a drag needs a press,
/// a frame of movement and a release, so a jump and a kick in quick succession would queue; and the pointer stays
/// free for the buttons.
/// </remarks>
public sealed class DemoPlayer
{
    /// <summary>
    /// The buttons it presses, by object name, the first active one first: a first launch's language and tutorial,
    /// the gift of a first record, the restart panel, the level-complete screen's new run, and the menu's play button.
    /// </summary>
    public static readonly string[] Buttons = ["English", "Skip", "OpenGift", "CloseGift", "Restart", "Again", "Play"];

    private readonly RunnerBody _body = new();
    private readonly Terrain _terrain = new();
    private readonly Sightings _sightings = new();
    private readonly RunSimulation _simulation;
    private readonly Planner _planner;
    private readonly ButtonPresser _buttons = new();
    private long _frame;
    private Key? _held;
    private long _kickedAt = long.MinValue;
    private long _crouchedAt = long.MinValue;
    private SceneObject? _runner;
    private float _groundY;
    private float _lastVx;
    private bool _wasOnGround;
    private float _drag;

    public DemoPlayer()
    {
        _simulation = new RunSimulation(_terrain, _sightings, _body);
        _planner = new Planner(_simulation, _body);
    }

    /// <summary>Fills this frame's input; call after the frame's input was begun, before the frame runs.</summary>
    public void BeforeFrame(Engine.Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _frame++;
        var input = game.Input;
        var released = _held;
        if (_held is { } key) input.SetKey(key, false);
        _held = null;

        if (game.Scene is not { } scene) return;
        if (_buttons.Press(scene, input)) return;
        if (!_body.Find(scene) || !_body.IsRunning) return;
        float speed = game.Values<Shared>().PlayerMovement.Speed;
        if (speed <= 0f) return;

        var press = Decide(game, scene, speed) switch
        {
            Gesture.Up => Key.Up,
            Gesture.Right => Key.Right,
            Gesture.Down => Key.Down,
            _ => (Key?)null,
        };
        // A key let go in this frame cannot go down again in it.
        if (press is not { } down || down == released) return;
        var m = _body.Movement!;
        if (down == Key.Right && !m._kick && !m._isCroush) _kickedAt = _frame;
        if (down == Key.Down && !m._isCroush && !m.dashDown) _crouchedAt = _frame;
        input.SetKey(down, true);
        _held = down;
    }

    private Gesture Decide(Engine.Game game, Scene scene, float speed)
    {
        _body.Read(scene);
        var runner = _body.Object!;
        var m = _body.Movement!;
        var at = runner.Position;
        var velocity = _body.Rigid!.Velocity;
        float step = game.Time.FixedDeltaTime;
        // A runner met for the first time stands on the ground under its feet: the columns are measured from there.
        if (!ReferenceEquals(runner, _runner))
        {
            _runner = runner;
            _groundY = at.Y + _body.Run.MinY;
        }

        // What the camera shows is what there is to see.
        float left = at.X - 4f, right = at.X + 14f;
        if (scene.MainCamera is { } camera)
        {
            float x = camera.SceneObject.Position.X, half = camera.ViewWidth / 2f;
            (left, right) = (x - half, x + half);
        }
        _sightings.Look(scene, runner, _body.Layer, _frame, MathF.Max(left, at.X - 2f), right);

        var s = new RunnerState
        {
            X = at.X,
            Y = at.Y,
            Vx = MathF.Max(0f, velocity.X),
            Vy = velocity.Y,
            Airborne = m.dashDown,
            Jump = m._jump,
            JumpCount = m._jumpCount,
            DashUsed = m.dashDownOK,
            KickLeft = m._kick ? Left(_kickedAt, RunnerBody.KickSeconds, step) : 0,
            Crouching = m._isCroush,
            CrouchLeft = m._isCroush ? Left(_crouchedAt, RunnerBody.CrouchSeconds, step) : 0,
        };
        _terrain.Begin(scene, _body.Layer, _frame, _groundY, _body.Reach);
        s.OnGround = _simulation.Stands(s, out float ground);
        if (s.OnGround && MathF.Abs(ground - _groundY) > 0.01f)
        {
            _groundY = ground;
            _terrain.Begin(scene, _body.Layer, _frame, _groundY, _body.Reach);
        }

        // The ground's drag on the kick's push, beyond its own fading, as seen from one frame to the next.
        float fade = _body.LungeFade(step);
        if (s.OnGround && _wasOnGround && velocity.X > 0.1f && velocity.X < _lastVx * fade) _drag = (_lastVx * fade - velocity.X) / step;
        (_lastVx, _wasOnGround) = (velocity.X, s.OnGround);

        _simulation.Speed = speed;
        _simulation.Step = step;
        _simulation.Fade = fade;
        _simulation.Drag = _drag;
        _simulation.ViewRight = right;
        _simulation.GroundY = _groundY;
        return _planner.Decide(s);
    }

    /// <summary>
    /// Frame steps left of a move of <paramref name="seconds"/> made at <paramref name="since"/>, this one included (its
    /// delayed end runs after the frame steps of the frame it falls in); a whole one when it was not ours.
    /// </summary>
    private int Left(long since, float seconds, float step)
    {
        int total = (int)MathF.Round(seconds / step) + 1;
        return since == long.MinValue ? total : (int)Math.Clamp(total - (_frame - since), 1, total);
    }
}

using System.Numerics;
using Hashiru.Engine.Animation;
using Hashiru.Engine.Audio;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;
using Hashiru.Engine.UI;

namespace Hashiru.Game.Tests.Support;

/// <summary>
/// A score keeper built into a scene the way the content would: tagged "GoldPos", a trigger that gold pieces
/// enter, the two labels, the gold, score-pop and camera animators and its three sounds (clips "piece",
/// "casse", "ouch"). The distance label starts with the content's own text, <see cref="ContentDistanceText"/>.
/// </summary>
internal sealed class ScoreKeeperParts
{
    public const string ContentDistanceText = "DISTANCE";

    public ScoreKeeperParts(Scene scene, SceneObject player)
    {
        Object = scene.Add(new SceneObject("Score") { Tag = Tags.GoldPos, Position = new Vector3(-20, 20, 0) });
        Object.AddComponent(new BoxCollider { Size = new Vector2(1, 1), IsTrigger = true });
        var ui = new SceneObject("ScoreUi", Object);
        Keeper = Object.AddComponent(new PlayerCollectible
        {
            Or = GoldText = ui.AddComponent(new TextLabel { Text = ": 0" }),
            Distance = DistanceText = new SceneObject("DistanceText", ui).AddComponent(new TextLabel { Text = ContentDistanceText }),
            _animatorgold = Gold = ui.AddComponent(new Animator(States("gold", "Idle", "UI_Gold"))),
            _animatorscore = Pop = new SceneObject("Pop", ui).AddComponent(new Animator(States("pop", "Idle", "UI_Score"))),
            ChekyCam = Camera = new SceneObject("Cam", ui).AddComponent(new Animator(States("cam", "Idle", "ChekyCam"))),
            Piece = ui.AddComponent(Sound("piece")),
            Casse = ui.AddComponent(Sound("casse")),
            ouch = ui.AddComponent(Sound("ouch")),
            _player = player,
        });
    }

    public SceneObject Object { get; }

    public PlayerCollectible Keeper { get; }

    public TextLabel GoldText { get; }

    public TextLabel DistanceText { get; }

    public Animator Gold { get; }

    public Animator Pop { get; }

    public Animator Camera { get; }

    /// <summary>A piece (a small kinematic body) that appears inside the keeper's trigger: it enters at the next physics step.</summary>
    public SceneObject DropPiece(string tag = Tags.Gold)
    {
        var piece = Object.Scene!.Add(new SceneObject("Piece") { Tag = tag, Position = Object.Position });
        piece.AddComponent(new RigidBody(RigidBodyType.Kinematic));
        piece.AddComponent(new CircleCollider { Radius = 0.2f });
        return piece;
    }

    public static AnimationSet States(string name, params string[] states) =>
        new(name, [], [.. states.Select(s => new AnimationState(s, ["x"], 1f))], [], states[0]);

    private static AudioSource Sound(string clip) => new() { Clip = new AudioClip(clip, new float[10], 44100) };
}

using System.Numerics;
using Hashiru.Content;
using Hashiru.Content.Level;
using Hashiru.Content.Run;
using Hashiru.Engine;
using Hashiru.Engine.Core;
using Hashiru.Engine.Hosting;
using Hashiru.Engine.Physics;
using Hashiru.Engine.Rendering;
using Hashiru.Game;

namespace Hashiru.Benchmarks.Support;

/// <summary>
/// The busiest boss-phase frame the content can make, shared by the frame benchmark and the allocation test: this
/// is its one entry point. It is the real run scene on a boss chunk with the boss out and throwing, and a crowd
/// around the runner beside the boss's own shurikens: more shurikens thrown from the top right of the view, wall
/// splinters and kitty bank shards tumbling, gold flying to the counter. The crowd is spawned once and thrown again
/// as each piece lands, arrives or leaves the view, so that every frame is as busy as the last without the cost of
/// spawning (which a boss phase does a few times a second, not every frame).
/// </summary>
public static class BossPhaseScene
{
    public const string Name = "BossPhase";

    /// <summary>What the crowd keeps in play at once: pieces of debris, gold pieces, shurikens.</summary>
    public const int Debris = 28, Gold = 9, Shurikens = 4;

    /// <summary>The game on the busy scene, warmed up so that every pool has its working size.</summary>
    public static FrameLoop Create(string dataDirectory, int warmUpFrames = 1200)
    {
        var game = new Engine.Game(new GameOptions { RethrowStepExceptions = true, DataDirectory = dataDirectory });
        HashiruContent.Register(game);
        game.Scenes.Register(Name, Build);
        game.LoadScene(Name);
        var loop = new FrameLoop(game);
        loop.RunFrames(warmUpFrames);
        return loop;
    }

    /// <summary>Open ground, so the runner never falls; the boss throws over it.</summary>
    private const string Chunk = "boss-night-open";

    private static void Build(Scene scene)
    {
        RunScene.Build(scene, new RunSetup(LevelMaps.Shipped, new LevelResult(), Chunk));
        scene.Add(new SceneObject("Boss crowd")).AddComponent(new Crowd());
    }

    private static readonly ObjectTemplate Piece = new("Debris", o =>
    {
        o.Layer = LevelLayers.Debris;
        o.AddComponent(new RigidBody { Mass = 0.3f });
        o.AddComponent(new BoxCollider { Size = new Vector2(0.3f, 0.3f) });
        o.AddComponent(new SpriteRenderer { PictureName = "wall.splinter.0", Size = new Vector2(0.5f, 0.5f), SortingOrder = 7 });
    });

    private static readonly ObjectTemplate GoldPiece = new("Gold", o =>
    {
        o.Tag = Tags.Gold;
        o.Layer = Layers.IgnoreProbes;
        o.AddComponent(new CircleCollider { Radius = 0.25f, IsTrigger = true });
        o.AddComponent(new SpriteRenderer { PictureName = "gold", Size = new Vector2(0.5f, 0.5f), SortingOrder = 30 });
        o.AddComponent(new GoldPath2());
    });

    private static readonly ObjectTemplate ThrownShuriken = new("Shuriken", o =>
    {
        o.Layer = Layers.Obstacles;
        var body = o.AddComponent(new RigidBody { Mass = 0.5f });
        o.AddComponent(new CircleCollider { Radius = 0.3f, IsTrigger = true });
        o.AddComponent(new SpriteRenderer { PictureName = "shuriken", Size = new Vector2(0.7f, 0.7f), SortingOrder = 20 });
        o.AddComponent(new Shuriken { _rb = body, _rotate = 12f, _up = 1f, _left = 3f });
    });

    /// <summary>Spawns the crowd once, then throws each piece again near the runner when its flight is over.</summary>
    private sealed class Crowd : GameBehaviour
    {
        private readonly SceneObject[] _debris = new SceneObject[Debris];
        private readonly SceneObject[] _gold = new SceneObject[Gold];
        private readonly SceneObject[] _shurikens = new SceneObject[Shurikens];
        private SceneObject _runner = null!;
        private SceneObject _counter = null!;
        private int _frame;

        protected internal override void Start()
        {
            StartTheRunAndTheBoss();
            _runner = FindWithTag(Tags.Player)!;
            _counter = FindWithTag(Tags.GoldPos)!;
            for (int i = 0; i < Debris; i++) _debris[i] = Spawn(Piece, DebrisStart(i), Quaternion.Identity);
            for (int i = 0; i < Gold; i++) _gold[i] = Spawn(GoldPiece, GoldStart(i), Quaternion.Identity);
            for (int i = 0; i < Shurikens; i++) _shurikens[i] = Spawn(ThrownShuriken, ShurikenStart(i), Quaternion.Identity);
        }

        protected internal override void FrameStep()
        {
            _frame++;
            float runnerX = _runner.Position.X;
            // One piece of each kind a frame is checked, so the throws spread over the frames.
            var piece = _debris[_frame % Debris];
            if (piece.Position.X < runnerX - 4f || piece.GetComponent<RigidBody>()!.Velocity.LengthSquared() < 0.01f)
                Throw(piece, DebrisStart(_frame), new Vector2(-1f + _frame % 3, 4f));
            var gold = _gold[_frame % Gold];
            if (Vector3.DistanceSquared(gold.Position, _counter.Position) < 0.01f) gold.Position = GoldStart(_frame);
            var shuriken = _shurikens[_frame % Shurikens];
            if (shuriken.Position.X < runnerX - 4f || shuriken.Position.Y < 0f) Throw(shuriken, ShurikenStart(_frame), new Vector2(-6f, 1f));
        }

        /// <summary>
        /// The menu's play button, then what the generator does at a "GenerateBoss" marker: the group out, the throws
        /// begun, the arrival played.
        /// </summary>
        private void StartTheRunAndTheBoss()
        {
            foreach (var o in Scene.AllObjects())
            {
                o.GetComponent<Menue_UI>()?.Play();
                if (o.GetComponent<Generator>() is not { } generator) continue;
                generator.BOSS = true;
                generator.BOSSActivate.SetActive(true);
                generator.BossScript.SendMessage(nameof(Boss.GO));
                generator.animBoss.Play("BossApparition");
            }
            // The runner runs through everything that would hurt it, the boss's shurikens too, so the run never ends;
            // after the play button, which makes the obstacles solid again for the new run.
            Game.Physics.SetLayerCollision(Layers.IgnoreProbes, Layers.Obstacles, false);
        }

        private static void Throw(SceneObject o, Vector3 from, Vector2 velocity)
        {
            o.Position = from;
            o.GetComponent<RigidBody>()!.Velocity = velocity;
        }

        private Vector3 DebrisStart(int i) => _runner.Position + new Vector3(3f + i % 7, 1.5f + i % 3 * 0.4f, 0f);

        private Vector3 GoldStart(int i) => _runner.Position + new Vector3(1f + i % 5, 1f, 0f);

        private Vector3 ShurikenStart(int i) => _runner.Position + new Vector3(12f, 4f + i % 2, 0f);
    }
}

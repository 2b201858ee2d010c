using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Engine.Particles;

namespace Hashiru.Game.Tests.Support;

/// <summary>
/// A boss on a moved and turned object, its two spawn points hanging under it, three shuriken templates
/// ("shuriken.0" to "shuriken.2") and the slow one ("lent"). Its flash throws no particles, so it draws nothing
/// from the random source and only counts its plays. One frame has run: the boss has started.
/// </summary>
internal sealed class BossScene
{
    public const string Slow = "lent";

    public static readonly Vector3 BossPlace = new(40f, 6f, 0f);
    public static readonly Quaternion BossTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);

    public BossScene(int shurikens = 3, bool scriptedDraws = false)
    {
        string[] names = [.. Enumerable.Range(0, shurikens).Select(i => $"shuriken.{i}"), Slow];
        Test = new TestGame(scene =>
        {
            BossObject = scene.Add(new SceneObject("Boss") { Position = BossPlace, Rotation = BossTurn });
            Flash = new SceneObject("Flash", BossObject).AddComponent(new ParticleEffect { Count = 0 });
            Boss = BossObject.AddComponent(new Boss
            {
                PSRed = Flash,
                _spawn = new SceneObject("Spawn", BossObject) { LocalPosition = new Vector3(-2f, 1f, 0f) },
                _spawnLent = new SceneObject("SpawnLent", BossObject) { LocalPosition = new Vector3(-1f, -2f, 0f), LocalRotation = BossTurn },
                Shuriken = [.. names[..^1].Select(n => new ObjectTemplate(n, _ => { }))],
                ShuriLent = new ObjectTemplate(Slow, _ => { }),
            });
        });
        if (scriptedDraws) Test.Game.Random = Draws;
        Test.Frames(1);
        Throws = new BossThrowLog(Test, names);
    }

    public TestGame Test { get; }

    public GeneratorDraws Draws { get; } = new();

    public SceneObject BossObject { get; private set; } = null!;

    public Boss Boss { get; private set; } = null!;

    public ParticleEffect Flash { get; private set; } = null!;

    public BossThrowLog Throws { get; }

    /// <summary>
    /// Plays a script of named messages, each as "Message@frame" counted from now, and runs <paramref name="frames"/>
    /// frames in all; a message due at frame n is sent after n frames have run.
    /// </summary>
    public void Play(string script, int frames)
    {
        var steps = script.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(s => s.Split('@')).Select(p => (Message: p[0], Frame: int.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture))).ToList();
        for (int frame = 0; frame < frames; frame++)
        {
            foreach (var (message, at) in steps)
                if (at == frame) BossObject.SendMessage(message);
            Throws.Run(1);
        }
    }
}

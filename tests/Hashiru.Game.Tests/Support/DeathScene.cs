using System.Numerics;
using System.Runtime.CompilerServices;
using Hashiru.Engine.Core;

namespace Hashiru.Game.Tests.Support;

/// <summary>
/// A runner with everything the end of a run talks to: a real score keeper, stand-ins for the music ("Sound")
/// and the profile ("PlayerData") that write each message they get into <see cref="Messages"/> as
/// "Object.Message" (the score keeper and the advert object do too), the advert behaviour, the restart panel and
/// record highlight (both hidden), a record sign and two firework templates, and nine spawn points, point k at
/// (200 + k, 10 + k) turned k × 10 degrees. The runner stands at <paramref name="runnerX"/> and the stored record
/// is <paramref name="record"/> metres.
/// </summary>
internal sealed class DeathScene
{
    public DeathScene(float runnerX = 40f, float record = 5f)
    {
        Scene = new RunnerScene(furnish: (scene, runner) =>
        {
            Keeper = new ScoreKeeperParts(scene, runner.SceneObject);
            Keeper.Object.AddComponent(new Witness(Messages));
            runner.Sound = Witnessed(scene, "Sound");
            runner.PlayerData = Witnessed(scene, "PlayerData");
            runner.Ads = Witnessed(scene, "Ads");
            runner.Ads.AddComponent(new Ads());
            runner.Restart = Hidden(scene, "Restart");
            runner.WorldRecordHiglight = Hidden(scene, "Highlight");
            runner._WR = new ObjectTemplate("WR", _ => { });
            runner.FireWork1 = new ObjectTemplate("FireWork1", _ => { });
            runner.FireWork2 = new ObjectTemplate("FireWork2", _ => { });
            var p = new SceneObject[10];
            for (int k = 1; k <= 9; k++) p[k] = scene.Add(new SceneObject($"fireSpawn{k}") { Position = SpawnPoint(k), Rotation = SpawnTurn(k) });
            (runner.fireSpawn1, runner.fireSpawn2, runner.fireSpawn3) = (p[1], p[2], p[3]);
            (runner.fireSpawn4, runner.fireSpawn5, runner.fireSpawn6) = (p[4], p[5], p[6]);
            (runner.fireSpawn7, runner.fireSpawn8, runner.fireSpawn9) = (p[7], p[8], p[9]);
        });
        Shared.PlayerCollectible.HIGHWR = record;
        Scene.RunnerObject.Position = new Vector3(runnerX, 0.5f, 0);
        Scene.Frames(1);
    }

    public RunnerScene Scene { get; }

    public ScoreKeeperParts Keeper { get; private set; } = null!;

    public List<string> Messages { get; } = [];

    public PlayerMovement Runner => Scene.Runner;

    public TestGame Test => Scene.Test;

    public Shared Shared => Test.Shared;

    public static Vector3 SpawnPoint(int k) => new(200 + k, 10 + k, 0);

    public static Quaternion SpawnTurn(int k) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, k * 10f * MathF.PI / 180f);

    /// <summary>The messages that reached one object, in order.</summary>
    public IEnumerable<string> To(string objectName) => Messages.Where(m => m.StartsWith(objectName + ".", StringComparison.Ordinal));

    /// <summary>Top-level objects spawned from a template of that name, in spawn order.</summary>
    public List<SceneObject> Spawned(string templateName) => [.. Test.Scene.Roots.Where(o => o.Name == templateName)];

    /// <summary>Hurts the runner and runs frames until the run has ended; returns how many frames that took.</summary>
    public int HurtAndRunToTheEnd(int maxFrames = 400)
    {
        Scene.Hurt();
        int frames = 0;
        while (Scene.RunnerObject.ActiveSelf && frames < maxFrames)
        {
            Scene.Frames(1);
            frames++;
        }
        Assert.False(Scene.RunnerObject.ActiveSelf, "the run never ended");
        return frames;
    }

    private SceneObject Witnessed(Scene scene, string name)
    {
        var o = scene.Add(new SceneObject(name));
        o.AddComponent(new Witness(Messages));
        return o;
    }

    private static SceneObject Hidden(Scene scene, string name)
    {
        var o = scene.Add(new SceneObject(name));
        o.SetActive(false);
        return o;
    }

    /// <summary>Notes every message of the end of a run that reaches its object.</summary>
    private sealed class Witness(List<string> messages) : GameBehaviour
    {
        public void Dead() => Note();

        public void SaveData() => Note();

        public void FirstSkin() => Note();

        public void ShowVids() => Note();

        public void ScoreMoins() => Note();

        public void Deadmort() => Note();

        private void Note([CallerMemberName] string message = "") => messages.Add(SceneObject.Name + "." + message);
    }
}

using AdsBehaviour = Hashiru.Game.Ads;

namespace Hashiru.Game;

/// <summary>
/// The end of a run, on behalf of the runner (<see cref="PlayerMovement"/>, whose fields it reads and writes under
/// their own names): while no life is left, the death countdown <see cref="PlayerMovement.DeathTime"/> falls by half
/// the frame time, so 2.0 lasts 4 s; when it has run out, the music hears <c>Dead</c>, the profile saves (and, on a
/// record run, gives its first-run gift), the advert is offered, a record is celebrated with its sign and
/// fireworks, the restart panel is scheduled for <see cref="PlayerMovement.RestartPanelDelay"/> later, and the
/// runner switches itself off.
/// </summary>
/// <remarks>
/// The countdown runs on scaled frame time: it stands still while the game is paused, and at 60 frames a second its
/// 4 s come to 240 or 241 frames, as the float sums fall. The restart panel is a delayed call, which survives the
/// runner switching itself off.
/// </remarks>
internal static class RunEnd
{
    /// <summary>One frame step of the countdown; true when the run has just ended and the runner is off.</summary>
    public static bool Countdown(PlayerMovement runner, float dt)
    {
        if (runner.Life <= 0)
        {
            runner.ScoreGold?.SendMessage(nameof(PlayerCollectible.Deadmort));
            runner.SetBool("Dead", true);
            runner.DeathCounter = true;
        }
        if (runner.DeathCounter && runner.DeathTime > 0f)
        {
            runner.DeathTime -= 0.5f * dt;
            runner.Mort = true;
        }
        // A countdown that lands on exactly 0 (it does at 64 or 128 frames a second) ends the run too; otherwise it
        // would stop there for good.
        if (runner.DeathTime > 0f || !runner.Mort) return false;
        End(runner);
        return true;
    }

    /// <summary>Tells the music and the profile, offers the advert, celebrates a record, and leaves the stage.</summary>
    private static void End(PlayerMovement runner)
    {
        // The music and the profile do not exist as behaviours here, so their messages go by name.
        runner.Sound?.SendMessage(nameof(global::Hashiru.Game.Sound.Dead));
        runner.PlayerData?.SendMessage(nameof(Player.SaveData));
        bool record = runner.Game.Values<Shared>().PlayerMovement._highScoreBeat;
        if (record) runner.PlayerData?.SendMessage(nameof(Player.FirstSkin));
        runner.Mort = false;
        runner.Ads?.SendMessage(nameof(AdsBehaviour.ShowVids));
        if (record) Celebrate(runner);
        runner.Invoke(nameof(PlayerMovement.RestartUI), PlayerMovement.RestartPanelDelay);
        runner.SceneObject.SetActive(false);
    }

    /// <summary>The record sign where the runner stopped, fireworks at the nine spawn points, the highlight.</summary>
    private static void Celebrate(PlayerMovement runner)
    {
        var at = runner.SceneObject;
        if (runner._WR is not null) runner.Scene.Spawn(runner._WR, at.Position, at.Rotation);
        SpawnAt(runner, runner.FireWork1, runner.fireSpawn1);
        SpawnAt(runner, runner.FireWork1, runner.fireSpawn9);
        SpawnAt(runner, runner.FireWork1, runner.fireSpawn8);
        SpawnAt(runner, runner.FireWork1, runner.fireSpawn5);
        SpawnAt(runner, runner.FireWork1, runner.fireSpawn4);
        SpawnAt(runner, runner.FireWork2, runner.fireSpawn2);
        SpawnAt(runner, runner.FireWork2, runner.fireSpawn3);
        SpawnAt(runner, runner.FireWork2, runner.fireSpawn6);
        SpawnAt(runner, runner.FireWork2, runner.fireSpawn7);
        runner.WorldRecordHiglight?.SetActive(true);
    }

    private static void SpawnAt(PlayerMovement runner, Engine.Core.ObjectTemplate? template, Engine.Core.SceneObject? point)
    {
        if (template is not null && point is not null) runner.Scene.Spawn(template, point.Position, point.Rotation);
    }
}

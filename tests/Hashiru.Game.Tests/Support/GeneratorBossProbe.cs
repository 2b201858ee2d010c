using Hashiru.Engine.Animation;
using Hashiru.Engine.Audio;
using Hashiru.Engine.Core;

namespace Hashiru.Game.Tests.Support;

/// <summary>
/// Stands in for the boss: on <c>GO</c> and <c>Arrete</c> it writes down what the generator had already done at
/// that moment, so a test can read the order of the boss start and end steps.
/// </summary>
internal sealed class GeneratorBossProbe : GameBehaviour
{
    public Generator Generator = null!;

    public List<string> Heard { get; } = [];

    public void GO() => Heard.Add($"GO: sound {Plays}, BOSS {Generator.BOSS}, group {Generator.BOSSActivate.ActiveSelf}, look {Generator.animBoss.StateName}");

    public void Arrete() => Heard.Add($"Arrete: look {Generator.animBoss.StateName}, BOSS {Generator.BOSS}");

    private int Plays => Game.Audio.Recording!.PlayCount(Generator.BossSound.Clip!.Name);
}

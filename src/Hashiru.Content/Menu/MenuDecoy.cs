using System.Numerics;
using Hashiru.Content.Run;
using Hashiru.Engine.Animation;
using Hashiru.Engine.Core;
using Hashiru.Engine.Rendering;

namespace Hashiru.Content.Menu;

/// <summary>
/// The decoy <c>PlayerFake</c>: the runner standing idle where the run will start, in the chosen suit, with a plain
/// head and one object per headband that the headband shop shows or hides.
/// </summary>
internal sealed class MenuDecoy
{
    /// <summary>Headbands in shop order, by the names their pictures use.</summary>
    public static readonly string[] Bands = ["bandeau", "blue", "blanc", "noir"];

    private MenuDecoy(Scene scene, SceneObject runner)
    {
        Root = scene.Add(new SceneObject("PlayerFake") { Position = runner.Position });
        var centre = new Vector3(0f, RunnerTemplate.PictureSize / 2f - RunnerTemplate.FeetBelowOrigin, 0f);
        Body = Look(Root, "Body", centre, Idle("runner.body.base"), 20);
        Look(Root, "Head", centre, Idle("runner.head.none"), 21);
        IdleBands = new SceneObject[Bands.Length];
        for (int i = 0; i < Bands.Length; i++)
        {
            IdleBands[i] = Look(Root, $"Idle.{Bands[i]}", centre, Idle($"runner.head.{Bands[i]}"), 22).SceneObject;
            IdleBands[i].SetActive(false);
        }
    }

    public SceneObject Root { get; }

    /// <summary>The idle figure's body, whose set the suit shop swaps.</summary>
    public Animator Body { get; }

    /// <summary>The headbands of the idle figure, in shop order, all hidden at first.</summary>
    public SceneObject[] IdleBands { get; }

    public static MenuDecoy Build(Scene scene, SceneObject runner) => new(scene, runner);

    /// <summary>The idle look of one layer of the runner (a suit's body, a headband's head).</summary>
    public static AnimationSet Idle(string prefix) =>
        new($"{prefix}.idle", [], [new AnimationState("idle", [$"{prefix}.idle.0", $"{prefix}.idle.1"], 2f)], [], "idle");

    private static Animator Look(SceneObject parent, string name, Vector3 at, AnimationSet set, int order)
    {
        var o = new SceneObject(name, parent) { LocalPosition = at };
        o.AddComponent(new SpriteRenderer { Size = new Vector2(RunnerTemplate.PictureSize), SortingOrder = order });
        return o.AddComponent(new Animator(set));
    }
}

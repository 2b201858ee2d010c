using System.Reflection;
using Hashiru.Engine.Animation;
using Hashiru.Engine.Core;
using Hashiru.Game.Tests.Support;
using Hashiru.ProfileProof;

namespace Hashiru.Game.Tests.Skins;

/// <summary>
/// A run scene with a bare profile, the runner's body and head animators, the idle figure's animator and both
/// shops, every shop reference furnished: each animation set is its own set named after its field, each other
/// reference its own object. The animators start with the content's own sets ("content.body" and so on); marks
/// and idle headbands start shown or hidden as <c>contentShows</c> says, covers hidden, price labels shown.
/// The data directory is a fresh folder that disposing deletes; <c>saveFile</c> writes a save file there first.
/// Nothing has started yet: set the shops' game-wide numbers, then run frames.
/// </summary>
internal sealed class SkinShopGame : IDisposable
{
    public static readonly string[] Colours = ["Vert", "Blue", "Red", "Pink", "Violet", "Noir", "Orange", "Marron", "Jaune"];
    public static readonly string[] Headbands = ["Bandeau", "BandeauBlue", "BandeauBlanc", "BandeauNoir"];

    private readonly string _root = Path.Combine(Path.GetTempPath(), "hashiru-skin-tests-" + Guid.NewGuid().ToString("N"));

    public SkinShopGame(Action<Player>? profile = null, bool contentShows = true, Func<string, int>? saveFile = null)
    {
        Directory.CreateDirectory(_root);
        if (saveFile is not null) File.WriteAllBytes(Path.Combine(_root, "player.data"), NrbfFile.Profile(saveFile));
        Test = new TestGame(scene =>
        {
            var save = scene.Add(new SceneObject("PlayerData"));
            Profile = save.AddComponent(new Player());
            profile?.Invoke(Profile);

            var runner = scene.Add(new SceneObject("Runner"));
            RunnerBody = new SceneObject("Body", runner).AddComponent(new Animator(Set("content.body")));
            RunnerHead = new SceneObject("Head", runner).AddComponent(new Animator(Set("content.head")));
            Idle = scene.Add(new SceneObject("Idle")).AddComponent(new Animator(Set("content.idle")));

            Body = Furnish(scene, new SkinScript { Save = save, _animator = RunnerBody, _Idle = Idle }, contentShows);
            Head = Furnish(scene, new SkinHead { Save = save, _animator = RunnerHead }, contentShows);
        }, dataDirectory: _root);
    }

    public TestGame Test { get; }

    public Shared Shared => Test.Shared;

    public Player Profile { get; private set; } = null!;

    public Animator RunnerBody { get; private set; } = null!;

    public Animator RunnerHead { get; private set; } = null!;

    public Animator Idle { get; private set; } = null!;

    public SkinScript Body { get; private set; } = null!;

    public SkinHead Head { get; private set; } = null!;

    public void Frames(int n) => Test.Frames(n);

    /// <summary>Presses a shop button: the handler is reached by name, as the content binds it.</summary>
    public static void Press(SkinShop shop, string method) => shop.SceneObject.SendMessage(method);

    /// <summary>The shop's reference of that field name.</summary>
    public static T Get<T>(SkinShop shop, string field) where T : class =>
        (T)(shop.GetType().GetField(field, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new InvalidOperationException($"{shop.GetType().Name} has no field {field}.")).GetValue(shop)!;

    /// <summary>The names, among <paramref name="fields"/>, of the shop's objects that are active.</summary>
    public static string[] Shown(SkinShop shop, IEnumerable<string> fields) =>
        [.. fields.Where(f => Get<SceneObject>(shop, f).ActiveSelf)];

    /// <summary>Every field of the shop whose name starts with <paramref name="prefix"/> and holds an object.</summary>
    public static IEnumerable<string> Objects(SkinShop shop, string prefix) =>
        shop.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(SceneObject) && f.Name.StartsWith(prefix, StringComparison.Ordinal) && f.Name != "Save")
            .Select(f => f.Name);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    public static AnimationSet Set(string name) =>
        new(name, ["Run"], [new AnimationState("Run", [name], 1f)], [], "Run");

    private static T Furnish<T>(Scene scene, T shop, bool contentShows) where T : SkinShop
    {
        foreach (var field in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.GetValue(shop) is not null) continue;
            if (field.FieldType == typeof(AnimationSet)) field.SetValue(shop, Set(field.Name));
            else if (field.FieldType == typeof(SceneObject))
            {
                var o = scene.Add(new SceneObject(field.Name));
                bool cover = field.Name.StartsWith("BlackPlayer", StringComparison.Ordinal);
                bool price = field.Name.StartsWith("Text", StringComparison.Ordinal);
                o.SetActive(price || (!cover && contentShows));
                field.SetValue(shop, o);
            }
        }
        scene.Add(new SceneObject(typeof(T).Name)).AddComponent(shop);
        return shop;
    }
}

/*
 * Keeps the Tiled project file in step with the map schema. Render builds the whole project as
 * JSON from MapSchema, with the enums from Choices first and one class per kind after them, and
 * the test compares that with the file in the repository. RepositoryRoot finds the file from the
 * folder the tests run in. A mismatch leaves the rendered project in the temp folder, ready to be
 * compared with the one in the repository.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Hashiru.Content.Level;

namespace Hashiru.Content.Tests.Level;

public sealed class TiledProjectTests
{
    private static readonly string ProjectFile = Path.Combine(RepositoryRoot(), "src", "Hashiru.Content", "Level", "Maps", "hashiru.tiled-project");

    // The editor offers the game's kinds by name only if the project declares them as the loader reads them.
    [Fact]
    public void The_tiled_project_declares_every_kind_with_the_loaders_defaults()
    {
        var expected = Render();
        var actual = JsonNode.Parse(File.ReadAllText(ProjectFile));
        if (!JsonNode.DeepEquals(expected, actual))
        {
            string fresh = Path.Combine(Path.GetTempPath(), "hashiru.tiled-project");
            File.WriteAllText(fresh, expected.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n");
            Assert.Fail($"{ProjectFile} does not match the map schema; the project the schema gives is in {fresh}.");
        }
    }

    private static JsonObject Render()
    {
        var types = new JsonArray();
        // One counter numbers enums and classes alike, in schema order. Adding or reordering a
        // kind or a choice type therefore shifts the ids after it, and the project file must
        // follow.
        int id = 1;
        foreach (var (name, values) in Choices())
            types.Add(new JsonObject
            {
                ["id"] = id++,
                ["name"] = name,
                ["storageType"] = "string",
                ["type"] = "enum",
                ["values"] = new JsonArray([.. values.Select(v => JsonValue.Create(v))]),
                ["valuesAsFlags"] = false,
            });
        foreach (var kind in MapSchema.Kinds)
        {
            var members = new JsonArray();
            foreach (var p in kind.Properties)
            {
                var member = new JsonObject { ["name"] = p.Name, ["type"] = TiledType(p.Type) };
                if (p.ChoiceType is { } choice) member["propertyType"] = choice;
                // Default is boxed, and an unboxing cast must name the exact type. Whole numbers
                // are held as doubles too, so an Int is unboxed as double before it is narrowed.
                member["value"] = p.Type switch
                {
                    PropertyType.Bool => JsonValue.Create((bool)p.Default),
                    PropertyType.Int => JsonValue.Create((int)(double)p.Default),
                    PropertyType.Float => JsonValue.Create((double)p.Default),
                    _ => JsonValue.Create((string)p.Default),
                };
                members.Add(member);
            }
            types.Add(new JsonObject
            {
                ["color"] = kind.Color,
                ["drawFill"] = true,
                ["id"] = id++,
                ["members"] = members,
                ["name"] = kind.Class,
                ["type"] = "class",
                ["useAs"] = new JsonArray("object"),
            });
        }
        return new JsonObject
        {
            ["automappingRulesFile"] = "",
            ["commands"] = new JsonArray(),
            ["compatibilityVersion"] = 1100,
            ["extensionsPath"] = "extensions",
            ["folders"] = new JsonArray("."),
            ["properties"] = new JsonArray(),
            ["propertyTypes"] = types,
        };
    }

    /// <summary>
    /// Gives each choice type once, at its first appearance, since several properties may share
    /// one. The values come from that first property; later ones under the same name are not
    /// compared with it.
    /// </summary>
    private static IEnumerable<(string, string[])> Choices()
    {
        var seen = new HashSet<string>();
        foreach (var kind in MapSchema.Kinds)
            foreach (var p in kind.Properties)
                if (p.ChoiceType is { } name && seen.Add(name)) yield return (name, p.Choices!);
    }

    /// <summary>
    /// Choices fall to the last arm: they are stored as strings, and the member's propertyType
    /// names their enum.
    /// </summary>
    private static string TiledType(PropertyType type) => type switch
    {
        PropertyType.Bool => "bool",
        PropertyType.Int => "int",
        PropertyType.Float => "float",
        _ => "string",
    };

    /// <summary>
    /// Climbs from the test's output folder to the nearest parent holding the solution file, so the
    /// depth of the build folder does not matter.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Hashiru.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("The repository's root (Hashiru.slnx) is not above the test's folder.");
    }
}

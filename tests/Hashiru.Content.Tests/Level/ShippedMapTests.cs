/*
 * Checks the level maps the game ships with: that each set holds enough of them, that the listed
 * kinds of piece and the schema's marker tags are used, and that chunks join up. The maps sit in
 * one static field which the tests only read. The two theories run once per name from Chunks, find
 * the map again by that name and measure its ground through GroundTopAt.
 */
using Hashiru.Content.Level;

namespace Hashiru.Content.Tests.Level;

public sealed class ShippedMapTests
{
    private static readonly LevelMaps Maps = LevelMaps.Shipped;

    /// <summary>
    /// Hands over names rather than maps, so a failing case shows which chunk it is. Maps that are
    /// not chunks are left out.
    /// </summary>
    public static TheoryData<string> Chunks() => [.. Maps.All.Where(m => MapSchema.IsChunk(m.Set)).Select(m => m.Name)];

    [Fact]
    public void Every_shipped_map_loads_and_each_array_holds_a_varied_set()
    {
        Assert.True(Maps.Day.Count >= 8, $"{Maps.Day.Count} day chunks");
        Assert.True(Maps.Night.Count >= 6, $"{Maps.Night.Count} night chunks");
        Assert.True(Maps.BossDay.Count >= 4, $"{Maps.BossDay.Count} boss-day chunks");
        Assert.True(Maps.BossNight.Count >= 4, $"{Maps.BossNight.Count} boss-night chunks");
        Assert.All(Maps.Night.Concat(Maps.BossNight), m => Assert.True(m.Night, $"{m.Name} is drawn in the day palette"));
    }

    [Fact]
    public void Every_kind_of_obstacle_and_trap_appears_somewhere_in_the_level()
    {
        var used = Maps.All.SelectMany(m => m.Pieces).Select(p => p.Kind).ToHashSet();
        PieceKind[] wanted =
        [
            PieceKind.Floor, PieceKind.Step, PieceKind.Platform, PieceKind.Ceiling, PieceKind.Pit, PieceKind.Wall, PieceKind.KittyBank,
            PieceKind.Walker, PieceKind.NightWalker, PieceKind.Spikes, PieceKind.Blade, PieceKind.Flame, PieceKind.Saw, PieceKind.Thrower,
            PieceKind.Prop, PieceKind.Marker, PieceKind.Timeline, PieceKind.Finish,
        ];
        Assert.Empty(wanted.Except(used));
        var tags = Maps.All.SelectMany(m => m.Pieces).Where(p => p.Kind == PieceKind.Marker).Select(p => p.Text("tag")).ToHashSet();
        Assert.Empty(MapSchema.MarkerTags.Except(tags));
    }

    // Any chunk may follow any other: each meets its slot's edges on the level's floor line.
    [Theory]
    [MemberData(nameof(Chunks))]
    public void A_chunk_starts_and_ends_on_the_floor_line(string name)
    {
        var map = Maps.Find(name)!;
        // Probes a hundredth of a unit inside each edge, clear of the border itself.
        foreach (float edge in new[] { 0.01f, MapSchema.SlotWidth - 0.01f })
        {
            float? top = GroundTopAt(map, edge);
            Assert.True(top is { } t && MathF.Abs(t + MapSchema.DefaultOriginBelowTop) < 0.01f, $"{name} at x {edge}: ground top {top?.ToString() ?? "none"}");
        }
    }

    // The kit hangs a ceiling's beam down to crouch height from one unit above the ground.
    [Theory]
    [MemberData(nameof(Chunks))]
    public void A_ceiling_stands_one_unit_above_the_ground_under_it(string name)
    {
        var map = Maps.Find(name)!;
        foreach (var ceiling in map.Pieces.Where(p => p.Kind == PieceKind.Ceiling))
        {
            // Only the ground under the ceiling's centre is measured. With ground at -2 the
            // ceiling's bottom must be at -1; no ground there fails too.
            float? ground = GroundTopAt(map, ceiling.Centre.X);
            Assert.True(ground is { } g && MathF.Abs(ceiling.Bottom - g - 1f) < 0.01f, $"{name}: {ceiling.Label} is {ceiling.Bottom - ground} above the ground");
        }
    }

    /// <summary>
    /// Takes the highest top among the floors and steps that span x, both ends included, so a step
    /// laid on a floor wins. Null means neither kind lies there.
    /// </summary>
    private static float? GroundTopAt(ChunkMap map, float x)
    {
        float? top = null;
        foreach (var p in map.Pieces)
            if (p.Kind is PieceKind.Floor or PieceKind.Step && p.Left <= x && x <= p.Right) top = top is { } t ? MathF.Max(t, p.Top) : p.Top;
        return top;
    }
}

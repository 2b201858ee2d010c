using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace Hashiru.Engine.Physics;

/// <summary>
/// Grows the library's pools and buffers to a busy scene's size before the scene's first step. The library builds a
/// contact, or larger solver and island buffers, whenever a step meets more contacts or bodies at once than any step
/// before it; in play that would happen now and then mid-run (a shower of debris on a crowded boss chunk). One step
/// of a throwaway crowd at the world's creation makes them all once, and removing the crowd hands its contacts to
/// the library's pool and its broadphase nodes to the free list.
/// </summary>
internal static class WorldPreparation
{
    /// <summary>
    /// Bodies and touching contacts prepared for: about twice what the busiest boss phase of the level holds at once
    /// (some 70 bodies and 45 contacts).
    /// </summary>
    public const int Bodies = 160, Contacts = 128;

    // Far below anything the content places, so that the crowd can never meet the scene's own bodies.
    private static readonly Vector2 Away = new(-1e5f, -1e5f);

    public static void Prepare(World world)
    {
        // One dynamic box overlapping as many static boxes as there are contacts: one contact for each, all touching,
        // all in one island; the bodies beyond them sit apart and only count.
        var hub = world.CreateBody(Away, 0f, BodyType.Dynamic);
        hub.CreateRectangle(1f, 1f, 1f, Vector2.Zero);
        hub.IgnoreCCD = true;
        var crowd = new Body[Bodies - 1];
        for (int i = 0; i < crowd.Length; i++)
        {
            var place = i < Contacts ? Away : Away + new Vector2(10f + 2f * i, 0f);
            crowd[i] = world.CreateBody(place, 0f, BodyType.Static);
            crowd[i].CreateRectangle(0.5f, 0.5f, 1f, Vector2.Zero);
        }
        world.Step(1f / 60f);
        foreach (var body in crowd) world.Remove(body);
        world.Remove(hub);
    }
}

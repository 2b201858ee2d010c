using Hashiru.Engine.Physics;
using nkast.Aether.Physics2D.Collision;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Hashiru.Engine.Tests.Physics;

public class BoxSweepTests
{
    /// <summary>
    /// Boxes of many widths drift, jump and are renumbered over many steps; each step every query box must get
    /// exactly the boxes a test of all of them finds, in number order.
    /// </summary>
    [Theory]
    [InlineData(1, 40)]
    [InlineData(2, 3)]
    [InlineData(3, 150)]
    public void A_query_finds_exactly_the_overlapping_boxes_in_number_order(int seed, int count)
    {
        var random = new Random(seed);
        var sweep = new BoxSweep();
        var boxes = new List<AABB>();
        for (int i = 0; i < count; i++) boxes.Add(RandomBox(random));
        sweep.Renumber(boxes.Count);
        for (int step = 0; step < 60; step++)
        {
            for (int i = 0; i < boxes.Count; i++)
            {
                // Most drift a little; now and then one jumps far (a piece thrown again).
                var shift = random.Next(20) == 0 ? new AVector2(random.NextSingle() * 40f - 20f, 0f) : new AVector2(random.NextSingle() * 0.4f - 0.2f, 0.05f);
                boxes[i] = new AABB(boxes[i].LowerBound + shift, boxes[i].UpperBound + shift);
            }
            if (step % 10 == 9)
            {
                // A mover leaves (the last takes its number) and another joins.
                boxes[random.Next(boxes.Count)] = boxes[^1];
                boxes[^1] = RandomBox(random);
                sweep.Renumber(boxes.Count);
            }
            for (int i = 0; i < boxes.Count; i++) sweep[i] = boxes[i];
            sweep.Sort();
            for (int q = 0; q < 10; q++)
            {
                var query = RandomBox(random);
                var expected = Enumerable.Range(0, boxes.Count).Where(i => { var b = boxes[i]; return AABB.TestOverlap(ref query, ref b); }).ToArray();
                Assert.Equal(expected, sweep.Overlapping(ref query).ToArray());
            }
        }
    }

    [Fact]
    public void A_box_gone_to_infinity_or_nan_is_still_tested_like_any_other()
    {
        var sweep = new BoxSweep();
        sweep.Renumber(4);
        sweep[0] = new AABB(new AVector2(0f, 0f), new AVector2(1f, 1f));
        sweep[1] = new AABB(new AVector2(float.NaN, 0f), new AVector2(float.NaN, 1f));
        sweep[2] = new AABB(new AVector2(float.NegativeInfinity, 0f), new AVector2(float.PositiveInfinity, 1f));
        sweep[3] = new AABB(new AVector2(0.5f, 0f), new AVector2(2f, 1f));
        sweep.Sort();
        var query = new AABB(new AVector2(0.8f, 0.2f), new AVector2(0.9f, 0.3f));
        var expected = Enumerable.Range(0, 4).Where(i => AABB.TestOverlap(ref query, ref sweep[i])).ToArray();
        Assert.Equal(expected, sweep.Overlapping(ref query).ToArray());
        Assert.Contains(2, expected);
    }

    private static AABB RandomBox(Random random)
    {
        float x = random.NextSingle() * 60f - 30f, y = random.NextSingle() * 10f;
        // Mostly small pieces, a few wide ones (the sweeper, a platform).
        float width = random.Next(10) == 0 ? 5f + random.NextSingle() * 15f : 0.1f + random.NextSingle();
        float height = 0.1f + random.NextSingle() * 2f;
        return new AABB(new AVector2(x, y), new AVector2(x + width, y + height));
    }
}

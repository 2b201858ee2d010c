using System.Numerics;
using Hashiru.Engine.Core;

namespace Hashiru.Engine.Tests.Core;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"expected {expected}, was {actual}");

    // World places are kept between reads; every move of the object or of an ancestor, and its joining a parent, is
    // seen at the next read, however deep the change.
    [Fact]
    public void A_world_place_read_before_a_change_follows_the_change()
    {
        var root = new SceneObject("root");
        var parent = new SceneObject("parent", root) { LocalPosition = new Vector3(1f, 0f, 0f) };
        var child = new SceneObject("child", parent) { LocalPosition = new Vector3(0f, 2f, 0f) };
        Near(new Vector3(1f, 2f, 0f), child.Position);

        root.LocalPosition = new Vector3(5f, 0f, 0f);
        Near(new Vector3(6f, 2f, 0f), child.Position);

        // A quarter turn of the parent swings the child from above it to its left.
        parent.EulerAngles = new Vector3(0f, 0f, 90f);
        Near(new Vector3(4f, 0f, 0f), child.Position);
        Assert.Equal(90f, child.EulerAngles.Z, 3);

        child.Position = new Vector3(0f, 0f, 0f);
        Near(new Vector3(0f, 0f, 0f), child.Position);
        Near(new Vector3(6f, 0f, 0f), parent.Position);

        // An object read as a root of its own, then hung below the child, is placed from the child on.
        var hung = new SceneObject("hung") { LocalPosition = new Vector3(1f, 0f, 0f) };
        Near(new Vector3(1f, 0f, 0f), hung.Position);
        child.AddChild(hung);
        Near(new Vector3(0f, 1f, 0f), hung.Position);
    }
}

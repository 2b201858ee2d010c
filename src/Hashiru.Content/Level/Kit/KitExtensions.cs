/*
 * Creates a scene object under a parent and sets its local position in one expression; a Vector2
 * position gets a depth of zero.
 */
using System.Numerics;
using Hashiru.Engine.Core;

namespace Hashiru.Content.Level.Kit;

internal static class KitExtensions
{
    /// <summary>A new child object at a local position.</summary>
    public static SceneObject Child(this SceneObject parent, string name, Vector3 at) => new(name, parent) { LocalPosition = at };

    public static SceneObject Child(this SceneObject parent, string name, Vector2 at) => new(name, parent) { LocalPosition = new Vector3(at, 0f) };
}

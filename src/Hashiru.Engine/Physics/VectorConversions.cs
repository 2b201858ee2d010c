using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using NVector2 = System.Numerics.Vector2;

namespace Hashiru.Engine.Physics;

/// <summary>The physics library has a vector type of its own; both are metres, y up.</summary>
internal static class VectorConversions
{
    public static AVector2 ToAether(this NVector2 v) => new(v.X, v.Y);

    public static NVector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);
}

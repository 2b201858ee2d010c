/*
 * Converts between degree angles and quaternions; both directions rely on the same turn order, so
 * change them together.
 */
using System.Numerics;

namespace Hashiru.Engine.Core;

/// <summary>Euler degrees and quaternions: z turns first, then x, then y (the usual convention of 2D engines).</summary>
public static class Euler
{
    private const float Deg = 180f / MathF.PI;
    private const float Rad = MathF.PI / 180f;

    /// <summary>
    /// The rightmost factor turns first, so reordering the product changes the rotation.
    /// </summary>
    public static Quaternion ToQuaternion(Vector3 degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees.Y * Rad)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * Rad)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * Rad);

    public static Vector3 FromQuaternion(Quaternion q)
    {
        // Rounding can push this sine slightly past 1, where Asin would give NaN; x comes back
        // within −90 to 90 degrees.
        float sinX = Math.Clamp(2f * (q.W * q.X - q.Y * q.Z), -1f, 1f);
        float x = MathF.Asin(sinX);
        float y = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        float z = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        return new Vector3(x * Deg, y * Deg, z * Deg);
    }
}

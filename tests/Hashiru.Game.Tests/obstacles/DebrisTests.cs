using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;
using Hashiru.Game.Tests.Support;

namespace Hashiru.Game.Tests.Obstacles;

public class DebrisTests
{
    private const float Mass = 2f;

    /// <summary>Impulses at <c>_point</c>: the velocity is impulse / mass, and a point off the centre sets the piece turning.</summary>
    [Theory]
    [InlineData(false, 0f, 0f, 0.4f, 1f, 0f, -1)]   // wood: (1, 0) above the centre turns it clockwise
    [InlineData(false, 0f, 0f, 0f, 1f, 0f, 0)]      // wood: at the centre, no turn
    [InlineData(true, 3f, 0f, 0.4f, 3f, 2f, -1)]    // bank: (3, 0) above the centre turns it; (0, 2) there does not
    [InlineData(true, 3f, 0.4f, 0f, 3f, 2f, 1)]     // bank: (0, 2) right of the centre turns it counter-clockwise
    [InlineData(true, -3f, 0f, 0f, -3f, 2f, 0)]     // bank: a negative force throws it left
    public void A_debris_piece_is_thrown_once_at_its_start_by_impulses_at_its_point(bool bank, float force, float px, float py, float ix, float iy, int turn)
    {
        RigidBody body = null!;
        var s = new ObstacleScene(scene =>
        {
            var piece = scene.Add(new SceneObject("Piece") { Position = new Vector3(1f, 5f, 0f) });
            body = piece.AddComponent(new RigidBody { Mass = Mass });
            piece.AddComponent(new BoxCollider { Size = new Vector2(0.4f, 0.4f) });
            var point = new SceneObject("Point", piece) { LocalPosition = new Vector3(px, py, 0f) };
            piece.AddComponent<GameBehaviour>(bank ? new SplitCat { _point = point, _force = force } : new SplitWood { _point = point });
        });

        s.Frames(1);
        float dt = s.Test.Game.Time.FixedDeltaTime;
        Assert.Equal(ix / Mass, body.Velocity.X, 4);
        Assert.Equal(iy / Mass + s.Scene.Physics.Gravity.Y * dt, body.Velocity.Y, 4);
        Assert.Equal(turn, Math.Sign(MathF.Round(body.InterpolatedAngle(1f), 3)));

        var v = body.Velocity;
        s.Frames(1);
        Assert.Equal(v.X, body.Velocity.X, 4); // thrown once: only gravity from then on
    }
}

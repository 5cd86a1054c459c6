using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Overpaint.Engine.Physics;

/// <summary>A collider's piece as the solver sees it: in world space for scenery, in body space on a rigid body.</summary>
internal sealed class PieceShape(Collider collider, Convex piece, RigidBody? body = null) : RigidBodyShape
{
    public Convex Piece = piece;

    public Collider Collider { get; } = collider;

    public RigidBody? Body { get; } = body;

    public override void SupportMap(in JVector direction, out JVector result) =>
        Piece.SupportMap(direction, out result);

    public override void GetCenter(out JVector point) => Piece.GetCenter(out point);
}

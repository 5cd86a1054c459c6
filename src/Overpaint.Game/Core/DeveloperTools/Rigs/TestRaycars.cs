using Overpaint.Engine.Physics;

namespace Overpaint.Game.Core.DeveloperTools.Rigs;

/// <summary>Casts a ray straight down and names the layer of what it meets.</summary>
public sealed class TestRaycars : Component
{
    public const float Reach = 30;

    private Ray _ray;
    private RayHit _hit;

    public LayerMask LayerMask { get; init; } = LayerMask.All;

    public void Cast()
    {
        _ray = new Ray(Node.Position, Vector3.Down);
        if (Collisions.Raycast(_ray.Origin, _ray.Direction, out _hit, Reach, LayerMask))
            Log.Info(Layers.NameOf(_hit.Collider.Node.Layer));
    }
}

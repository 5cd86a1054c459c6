using Overpaint.Engine.Physics;

namespace Overpaint.Game.Weapons.Snipers;

/// <summary>The line from the muzzle, along its right axis, to the first obstacle or the end of the rifle's reach.</summary>
public abstract class SniperRifleAim : Component
{
    private Node _barrelTransform = null!;
    private float _maxDistance;

    public required LayerMask HitLayers { get; init; }

    public Vector3 StartPosition { get; private set; }
    public Vector3 EndPosition { get; private set; }
    public float Distance => Vector3.Distance(StartPosition, EndPosition);

    public void SetBarrelTransform(Node barrelTransform) => _barrelTransform = barrelTransform;

    public void SetMAxDistance(float maxDistance) => _maxDistance = maxDistance;

    public virtual void ShowAim(float radius, bool canShoot) => UpdateAim(radius, canShoot);

    public virtual void UpdateAim(float radius, bool canShoot) => CalculateLine();

    public virtual void HideAim() { }

    private void CalculateLine()
    {
        StartPosition = _barrelTransform.Position;
        EndPosition = Collisions.Raycast(StartPosition, _barrelTransform.Right, out var hit, _maxDistance, HitLayers)
            ? hit.Point
            : StartPosition + _barrelTransform.Right * _maxDistance;
    }
}

/// <summary>Lent to a bot's rifle for a match.</summary>
public sealed class SniperRifleBotAim : SniperRifleAim;

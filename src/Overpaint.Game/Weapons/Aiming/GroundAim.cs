using Overpaint.Engine.Physics;

namespace Overpaint.Game.Weapons.Aiming;

/// <summary>Finds the spot on the ground, straight ahead of a character, where a rocket or grenade is to land.</summary>
public abstract class GroundAim : Component
{
    protected Vector3 _startPosition;
    protected Vector3 _endPosition;
    protected float _minDist;
    protected float _maxDist;

    private Node _playerTransform = null!;

    /// <summary>What counts as ground.</summary>
    public required LayerMask LayerMask { get; init; }

    /// <summary>What the player sees of the aim; a bot's has none.</summary>
    public LandingMarker? Marker { get; init; }

    /// <summary>The gun's pitch while aiming, in degrees.</summary>
    public float StartAngle { get; set; }

    private (float Lift, float Length) GroundRay => Marker is null ? (10, 30) : (20, 40);

    public void SetMinMaxDistance(float min, float max) => (_minDist, _maxDist) = (min, max);

    public void SetPlayerTransform(Node playerTransform) => _playerTransform = playerTransform;

    public void ShowAim(Vector3 startPos, float radius, bool canShoot)
    {
        Marker?.Show();
        UpdateAim(0, startPos, radius, canShoot);
    }

    /// <summary><paramref name="aimOffset"/> runs from 0 at the least range to 1 at the most.</summary>
    public void UpdateAim(float aimOffset, Vector3 startPos, float radius, bool canShoot)
    {
        _startPosition = startPos;
        CalculateEndPosition(_minDist + (_maxDist - _minDist) * aimOffset);
        CalculatePath();
        if (Marker is null)
            return;

        Marker.Place(_endPosition, radius, canShoot);
        CalculateLine(Marker);
    }

    public void HideAim() => Marker?.Hide();

    protected virtual void CalculatePath() { }

    protected abstract void CalculateLine(LandingMarker marker);

    private void CalculateEndPosition(float distance)
    {
        var end = _playerTransform.Position + _playerTransform.Forward * distance;
        if (Marker is not null)
            end = Marker.ClampToView(end);

        // Over water the aim keeps the height of the last ground it found.
        var (lift, length) = GroundRay;
        var isOverGround = Collisions.Raycast(end.AddY(lift), Vector3.Down, out var hit, length, LayerMask);
        _endPosition = end.ChangeY(isOverGround ? hit.Point.Y : _endPosition.Y);
    }
}

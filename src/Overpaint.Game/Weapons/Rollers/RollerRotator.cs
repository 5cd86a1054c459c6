using Overpaint.Engine.Physics;

namespace Overpaint.Game.Weapons.Rollers;

/// <summary>Tilts the roller's handle until the cylinder rests on the ground, and rolls the cylinder as it travels.</summary>
public sealed class RollerRotator : Component
{
    private const float RayLength = 10;
    private const float TiltRate = 40;

    private float _currentAngle;
    private float _currentXRotation;
    private Vector3 _previousPosition;
    private float _radius;

    /// <summary>A point ahead of the roller, below which the ground is looked for.</summary>
    public required Node RayPointTransform { get; init; }

    /// <summary>The handle, which tilts about its own y axis.</summary>
    public required Node RollerTransform { get; init; }

    public required Node RollerCylinderTransform { get; init; }
    public required float RollerRadius { get; init; }
    public required LayerMask Layer { get; init; }

    /// <summary>Degrees of the cylinder's turn for each unit travelled.</summary>
    public required float RotateSpeed { get; init; }

    /// <summary>The handle's tilt in degrees, positive downward.</summary>
    public float Angle => _currentAngle;

    public Vector3 StartPoint => RayPointTransform.Position.ChangeY(RollerTransform.Position.Y);

    public void Init() =>
        _radius = Vector3.Distance(RayPointTransform.Position, RollerTransform.Position) - RollerRadius;

    public void StartRotate() => _previousPosition = RayPointTransform.Position.IgnoreY();

    public void CalculateAngle()
    {
        if (!Collisions.Raycast(StartPoint, Vector3.Down, out var hit, RayLength, Layer))
            return;

        _currentAngle = float.RadiansToDegrees(MathF.Atan((hit.Distance - RollerRadius) / _radius));
        var tilt = Quaternion.Euler(0, -_currentAngle, 0);
        RollerTransform.LocalRotation = Quaternion.LerpClamped(
            RollerTransform.LocalRotation,
            tilt,
            TiltRate * Time.Delta
        );
    }

    public void Rotate(Vector3 forward)
    {
        var position = RayPointTransform.Position.IgnoreY();
        _currentXRotation =
            (_currentXRotation + RotateSpeed * Vector3.Dot(forward, position - _previousPosition)) % 360;
        RollerCylinderTransform.LocalRotation = Quaternion.Euler(_currentXRotation, 0, 90);
        _previousPosition = position;
    }
}

using Overpaint.Engine.Animation;

namespace Overpaint.Game.Modes.Towers;

/// <summary>Stands a tower's flag so that it faces the camera whichever way the tower is turned.</summary>
public sealed class FlagFitter : Component
{
    private static readonly Vector3 RightSide = new(4.074f, 0.61f, 0f);
    private static readonly Vector3 LeftSide = new(-4.08f, 0.61f, 0f);
    private static readonly Vector3 Sideways = new(0f, 90f, -180f);

    /// <summary>The pole, which carries the flag.</summary>
    public required Node HandleTransform { get; init; }
    public required Node FlagTransform { get; init; }

    /// <summary>Any yaw but 0, 90 or 180 leaves the flag as it is.</summary>
    public void FitFlag(int yRotation)
    {
        if (yRotation == 0)
            SetRight();
        else if (yRotation == 90)
            SetBack();
        else if (yRotation == 180)
            SetLeft();
    }

    public void SetRight() => Pose(RightSide, poleAngles: Vector3.Zero, flagAngles: Sideways);

    public void SetBack() => Pose(LeftSide, poleAngles: Vector3.Zero, flagAngles: new(0f, 180f, 0f));

    public void SetLeft() => Pose(LeftSide, poleAngles: new(180f, 0f, 180f), flagAngles: Sideways);

    private void Pose(Vector3 polePosition, Vector3 poleAngles, Vector3 flagAngles)
    {
        HandleTransform.LocalPosition = polePosition;
        HandleTransform.LocalEulerAngles = poleAngles;
        FlagTransform.LocalEulerAngles = flagAngles;
    }
}

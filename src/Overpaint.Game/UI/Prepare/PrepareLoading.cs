namespace Overpaint.Game.UI.Prepare;

/// <summary>A loading circle that turns clockwise together with its shadow.</summary>
public sealed class PrepareLoading : Component
{
    private float _angle;

    public required Node CircleTransform { get; init; }
    public required Node CircleShadowTransform { get; init; }

    /// <summary>Seconds for one turn.</summary>
    public required float RotateDuration { get; init; }

    protected override void OnEnable() => TurnTo(0);

    protected override void OnUpdate() => TurnTo((_angle - 360 * Time.Delta / RotateDuration) % 360);

    private void TurnTo(float angle)
    {
        _angle = angle;
        CircleTransform.LocalEulerAngles = CircleShadowTransform.LocalEulerAngles = new Vector3(0, 0, angle);
    }
}

namespace Overpaint.Game.UI.Result;

/// <summary>Turns the rays behind the winners slowly round.</summary>
public sealed class RaysSpin : Component
{
    private float _angle;

    public float DegreesPerSecond { get; init; } = 12;

    protected override void OnUpdate()
    {
        _angle = (_angle + DegreesPerSecond * Time.Delta) % 360;
        Node.LocalEulerAngles = new Vector3(0, 0, _angle);
    }
}

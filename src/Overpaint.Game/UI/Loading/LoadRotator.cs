/*
 * Lowers one angle by 60 degrees a second, a full turn in six seconds; the remainder keeps it from
 * growing without limit.
 */
namespace Overpaint.Game.UI.Loading;

/// <summary>Turns the loading screen's spinner slowly clockwise.</summary>
public sealed class LoadRotator : Component
{
    private const float DegreesPerSecond = 60;

    private float _angle;

    protected override void OnUpdate()
    {
        _angle = (_angle - DegreesPerSecond * Time.Delta) % 360;
        Node.LocalEulerAngles = new Vector3(0, 0, _angle);
    }
}

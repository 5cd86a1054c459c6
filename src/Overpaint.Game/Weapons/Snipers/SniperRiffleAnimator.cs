/*
 * Moves the rifle from rest to ShootPosition and back along a parabola, restarting from rest
 * whenever AnimateShoot is called.
 */
namespace Overpaint.Game.Weapons.Snipers;

/// <summary>A short, sharp kick for a rifle that is only on show.</summary>
public sealed class SniperRiffleAnimator : Component
{
    /// <summary>
    /// Kicks per second, so one lasts a tenth of a second.
    /// </summary>
    private const float KickRate = 10;

    private float _shootTime;
    private bool _isShoot;

    public required Node RifleTransform { get; init; }
    public Vector3 DefaultPosition { get; init; }
    public required Vector3 ShootPosition { get; init; }

    protected override void OnUpdate()
    {
        if (!_isShoot)
            return;

        // Capped at 1 so that the last frame puts the rifle exactly back at DefaultPosition.
        _shootTime = MathF.Min(_shootTime + KickRate * Time.Delta, 1);
        // Runs from -1 to 1, and one minus its square is 0 at both ends and 1 midway. A quarter of
        // the way in, it is -0.5 and the rifle is 0.75 of the way out.
        var fromPeak = 2 * _shootTime - 1;
        RifleTransform.LocalPosition = Vector3.Lerp(DefaultPosition, ShootPosition, 1 - fromPeak * fromPeak);
        _isShoot = _shootTime < 1;
    }

    public void AnimateShoot()
    {
        _shootTime = 0;
        _isShoot = true;
    }
}

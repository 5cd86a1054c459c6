/*
 * Stretches a hit turret's base and lifts it between a resting and a raised position, following
 * the bounce that the base class runs.
 */
namespace Overpaint.Game.Modes.Turrets;

/// <summary>Makes a hit turret hop.</summary>
public sealed class TurretFlasher : HitFlasher
{
    private const float FlashYFactor = 4.3f;

    private Vector3 _defaultPosition;
    private Vector3 _flashPosition;

    public required TurretRenderer TurretRenderer { get; init; }
    public required Node BaseTransform { get; init; }

    public void SetDefaultPosition(Vector3 position)
    {
        // Must be set again whenever the turret is moved, because both the bounce and DisableFlash
        // write this position back to the base.
        _defaultPosition = position;
        // The lift grows with the stretch: a FlashScale.Y of 1.1 would give 0.43 units, and 1
        // gives none.
        _flashPosition = position + Vector3.Up * FlashYFactor * (FlashScale.Y - 1f);
    }

    public void Flash(Vector3 position, bool onlyScale) => FlashIfSeen(position, onlyScale);

    public override void DisableFlash()
    {
        base.DisableFlash();
        BaseTransform.Position = _defaultPosition;
    }

    protected override void ApplyBounce()
    {
        BaseTransform.LocalScale = CurrentScale;
        BaseTransform.Position = Vector3.Lerp(_defaultPosition, _flashPosition, _scaleAmount);
    }

    protected override void SetFlashAmount(float amount) => TurretRenderer.SetFlashAmount(amount);
}

namespace Overpaint.Game.Modes.Towers;

/// <summary>Bounces a hit tower, keeping its foot on the floor and its flag against the glass.</summary>
public sealed class TowerFlasher : HitFlasher
{
    /// <summary>From the tank's centre down to its foot.</summary>
    public const float FlashYFactor = 4.3f;

    /// <summary>From the tank's centre out to the flag.</summary>
    private const float FlashFlagXFactor = 3.88f;

    private Vector3 _flashPosition;
    private Vector3 _flagDefaultPosition;
    private Vector3 _flagFlashPosition;

    public required TowerRender TowerRender { get; init; }
    public required TowerPaint TowerPaint { get; init; }
    public required Node BaseTransform { get; init; }
    public required Node FlagTransform { get; init; }

    protected override void OnCreate() => _lastSlashTime = Time.Now;

    /// <summary>Works out the bounce from where the flag now stands.</summary>
    public void SetDefaultPosition()
    {
        _flashPosition = Vector3.Up * FlashYFactor * (FlashScale.Y - 1f);
        _flagDefaultPosition = FlagTransform.LocalPosition;
        var outward = _flagDefaultPosition.X <= 0f ? -Vector3.Right : Vector3.Right;
        _flagFlashPosition = _flagDefaultPosition + outward * FlashFlagXFactor * (FlashScale.X - 1f);
    }

    public void Flash(Vector3 position, bool onlyScale) => FlashIfSeen(position, onlyScale);

    public override void DisableFlash()
    {
        base.DisableFlash();
        ScaleTower();
    }

    public void ScaleTower()
    {
        BaseTransform.LocalScale = CurrentScale;
        BaseTransform.LocalPosition = _flashPosition * _scaleAmount;
        FlagTransform.LocalPosition = Vector3.Lerp(_flagDefaultPosition, _flagFlashPosition, _scaleAmount);
    }

    public static float SmoothJump(float time) => (1f - time) * MathF.Sin(MathF.Tau * time);

    protected override void ApplyBounce() => ScaleTower();

    protected override void SetFlashAmount(float amount)
    {
        TowerRender.SetFlashAmount(amount);
        TowerPaint.SetFlashAmount(amount);
    }
}

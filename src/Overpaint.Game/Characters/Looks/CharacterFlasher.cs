using Overpaint.Game.Core.Haptics;

namespace Overpaint.Game.Characters.Looks;

/// <summary>The blink and bounce with which a character answers a hit.</summary>
public sealed class CharacterFlasher : Component
{
    private const float _flashDuration = 0.25f;
    private const float _maxFrequency = 0.25f;

    private float _lastSlashTime;
    private float _flashAmount;
    private bool _isFlashing;

    public required CharacterRenderer CharacterRenderer { get; init; }

    /// <summary>The node that bounces.</summary>
    public required Node CharacterTransform { get; init; }

    /// <summary>Its scale at the top of the bounce.</summary>
    public required Vector3 FlashScale { get; init; }

    /// <summary>The share of the bounce during which the flash colour shows.</summary>
    public required float FlashPhase { get; init; }

    protected override void OnCreate() => _lastSlashTime = Time.Now;

    protected override void OnDisable() => ResetScale();

    protected override void OnUpdate()
    {
        if (!_isFlashing)
            return;

        _flashAmount = MathF.Min(_flashAmount + Time.Delta / _flashDuration, 1);
        CharacterTransform.LocalScale = Vector3.Lerp(Vector3.One, FlashScale, KTween.JumpSine(_flashAmount));
        _isFlashing = _flashAmount < 1;
        CharacterRenderer.SetFlashAmount(_isFlashing && _flashAmount <= FlashPhase ? 1 : 0);
    }

    public void Flash(bool withVibarate)
    {
        if (_isFlashing || Time.Now - _lastSlashTime < _maxFrequency)
            return;

        StartFlash();
        if (withVibarate)
            VibrationController.Instance.VibrateHitEnemy();
    }

    public void StartFlash()
    {
        _lastSlashTime = Time.Now;
        _flashAmount = 0;
        _isFlashing = true;
    }

    /// <summary>Stops on the spot, leaving the model as squashed as it was.</summary>
    public void DisableFlash()
    {
        _isFlashing = false;
        CharacterRenderer.SetFlashAmount(0);
    }

    /// <summary>Undoes what is left of a bounce that was cut short.</summary>
    public void ResetScale() => CharacterTransform.LocalScale = Vector3.One;
}

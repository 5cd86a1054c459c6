using Overpaint.Game.Core.Cameras;

namespace Overpaint.Game.Modes;

/// <summary>The bounce and white flash with which towers, turrets and boxes answer a hit.</summary>
public abstract class HitFlasher : Component
{
    private const float FlashDuration = 0.25f;
    private const float MaxFrequency = 0.25f;

    private float _flashAmount;
    private bool _onlyScale;
    protected float _scaleAmount;
    protected float _lastSlashTime;

    /// <summary>The scale at the top of the bounce.</summary>
    public Vector3 FlashScale { get; init; } = Vector3.One;

    /// <summary>The share of the bounce during which the white flash shows.</summary>
    public float FlashPhase { get; init; }

    public bool IsFlashing { get; private set; }

    protected Vector3 CurrentScale => Vector3.Lerp(Vector3.One, FlashScale, _scaleAmount);

    protected override void OnUpdate()
    {
        if (!IsFlashing)
            return;

        _flashAmount = MathF.Min(_flashAmount + Time.Delta / FlashDuration, 1f);
        _scaleAmount = KTween.JumpSine(_flashAmount);
        ApplyBounce();
        if (!_onlyScale)
            SetFlashAmount(_flashAmount <= FlashPhase ? 1f : 0f);

        if (_flashAmount < 1f)
            return;

        IsFlashing = false;
        SetFlashAmount(0f);
    }

    /// <summary>Starts a bounce at once, whatever the rate limit says.</summary>
    public void StartFlash()
    {
        _flashAmount = 0f;
        IsFlashing = true;
    }

    public virtual void DisableFlash()
    {
        IsFlashing = false;
        _scaleAmount = 0f;
        SetFlashAmount(0f);
    }

    /// <summary>Bounces if the position is on screen. An unseen request still counts toward the rate limit.</summary>
    protected void FlashIfSeen(Vector3 position, bool onlyScale)
    {
        if (!TryAcceptRequest() || !CameraViewport.Main.IsPointInViewport(position))
            return;

        _onlyScale = onlyScale;
        StartFlash();
    }

    protected bool TryAcceptRequest()
    {
        if (IsFlashing || Time.Now - _lastSlashTime < MaxFrequency)
            return false;

        _lastSlashTime = Time.Now;
        return true;
    }

    protected abstract void ApplyBounce();

    protected abstract void SetFlashAmount(float amount);
}

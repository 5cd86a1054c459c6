/*
 * Shows the player's health for the current level and lets tokens buy the next one. Half a second
 * after start the panel takes its first values; from then on each physics step compares the token
 * count with the one last drawn and redraws on a change. RefreshInfo sets the target, the count-up
 * speed and whether the button may buy. A click then starts either the count-up or the refusal
 * shake, and both are advanced by the physics step.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Characters.Rosters;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Services.Analytics;

namespace Overpaint.Game.Meta.Upgrades;

/// <summary>The player's health and its upgrade, paid with health tokens; the number counts up after each.</summary>
public sealed class HealthView : Component
{
    private const float StartDelay = 0.5f;
    private const float CountUpShare = 0.05f;
    private const float ShakeRate = 3.5f;

    private float _startHPValue;
    private float _currentHPValue;
    private int _targetHpValue;
    private float _hpAddSpeed;
    private float _animationTime;
    private bool _isAnimation;
    private bool _isCanUpgrade;
    private bool _isBlockAnimation;
    /// <summary>
    /// Null until the first RefreshInfo, which keeps the physics step from drawing the panel before
    /// its starting health is set.
    /// </summary>
    private int? _shownTokens;

    public required MultiplyLootSO HealthSO { get; init; }
    public CharcterStatsManager CharcterStatsManager { get; set; } = null!;
    public required Label LevelText { get; init; }
    public required Label HealthValueText { get; init; }
    public required Label PaintText { get; init; }
    public required Node JettonInfo { get; init; }
    public required Button ButtonUpgrade { get; init; }
    public required Picture ButtonImage { get; init; }
    public required Sprite ClosedSprite { get; init; }
    public required Sprite UpgradeSprite { get; init; }
    public float AnimationAmplitude { get; init; } = 0.12f;

    public bool IsCountingUp => _isAnimation;
    public bool IsShaking => _isBlockAnimation;
    public int ShownHealth => (int)_currentHPValue;

    protected override void OnCreate() => ButtonUpgrade.Clicked += OnUpgradeClick;

    protected override void OnStart() => CallAfter(WaitForStartInit, StartDelay);

    public void RefreshInfo()
    {
        LevelText.Text = ShopCard.LevelPrefix + (HealthSO.Level + 1);
        var health = CharcterStatsManager.GetHealthOfLevel(HealthSO.Level + 1);
        _targetHpValue = (int)health;
        // The step is a twentieth of the remaining distance, so going from 100 to 200 adds 5 per
        // physics step and takes 20 steps.
        _hpAddSpeed = (_targetHpValue - _currentHPValue) * CountUpShare;
        _startHPValue = _currentHPValue;
        _shownTokens = HealthSO.PlayerHaveCards;
        PaintText.Text = $"{HealthSO.PlayerHaveCards}/{HealthSO.NeedToOpenItem}";
        if (HealthSO.PlayerHaveCards < HealthSO.NeedToOpenItem)
            DisableButton();
        else
            EnableButton();
    }

    public void OnUpgradeClick()
    {
        // Relies on the flag from the last RefreshInfo, not on a fresh token count. It is false
        // before the first refresh, so an early click only shakes.
        if (_isCanUpgrade)
        {
            HealthSO.Upgrade();
            // Has to follow Upgrade, because the new target comes from the raised level. The shown
            // value is left alone here, which gives the count-up its starting point.
            RefreshInfo();
            _isAnimation = true;
            SoundController.Sounds.PlayPurchaseSound();
            Analitycs.PlayerUpgraded(HealthSO.Level);
            return;
        }
        (_isBlockAnimation, _animationTime) = (true, 0);
        SoundController.Sounds.PlayTabSound();
    }

    public void DisableButton()
    {
        ButtonUpgrade.Animates = false;
        ButtonImage.Sprite = ClosedSprite;
        _isCanUpgrade = false;
    }

    public void EnableButton()
    {
        ButtonUpgrade.Animates = true;
        ButtonImage.Sprite = UpgradeSprite;
        _isCanUpgrade = true;
    }

    protected override void OnPhysicsStep()
    {
        // Tokens also come out of boxes, which tell no one. Once shown, the panel keeps up with the count, or it
        // would refuse an upgrade that the tokens already pay for.
        if (_shownTokens is { } shown && shown != HealthSO.PlayerHaveCards)
            RefreshInfo();
        if (_isAnimation)
            CountUp();
        if (_isBlockAnimation)
            Shake(Time.Delta);
    }

    private void WaitForStartInit()
    {
        var health = CharcterStatsManager.GetHealthOfLevel(HealthSO.Level + 1);
        // Current and start values are set before RefreshInfo, so the first target equals the
        // shown health and nothing counts up from zero.
        _currentHPValue = _startHPValue = health;
        RefreshInfo();
        HealthValueText.SetNumber((int)health);
    }

    private void CountUp()
    {
        var span = _targetHpValue - _startHPValue;
        // The share still to go, falling from 1 to 0. A zero span would divide by zero, so it
        // counts as 1.
        var a = span == 0 ? 1 : (_targetHpValue - _currentHPValue) / span;
        ButtonUpgrade.Node.LocalScale = Vector3.One * (1 + AnimationAmplitude * MathF.Sin(3 * MathF.PI * a));
        // The wobble fades as the share falls. At a = 5/6 the sine is 1, so k is about 0.083: the
        // panel is 8% larger and tilted by about 1.7 degrees.
        var k = a * MathF.Sin(3 * MathF.PI * (1 - a)) * 0.1f;
        Node.LocalScale = Vector3.One * (1 + k);
        Node.LocalEulerAngles = new Vector3(0, 0, 20 * k);
        _currentHPValue = MathF.Round(_currentHPValue + _hpAddSpeed, MidpointRounding.ToEven);
        HealthValueText.SetNumber((int)_currentHPValue);
        // A target at or below the current value ends the count in one step, and the lines below
        // then set the exact target.
        if (_currentHPValue < _targetHpValue && _hpAddSpeed > 0)
            return;
        _currentHPValue = _targetHpValue;
        HealthValueText.SetNumber(_targetHpValue);
        (ButtonUpgrade.Node.LocalScale, Node.LocalScale, Node.LocalRotation) = (
            Vector3.One,
            Vector3.One,
            Quaternion.Identity
        );
        _isAnimation = false;
    }

    private void Shake(float dt)
    {
        _animationTime += dt * ShakeRate;
        var t = _animationTime;
        var s = 0.2f * MathF.Sin(MathF.PI * t);
        // The sine peaks at s = 0.2, so the scale factor is capped at 1 (size 1.2) while the tint
        // reaches 0.8, a strong red. Once t passes 1 both clamp to 0, which brings size and colour
        // back without a separate reset.
        JettonInfo.LocalScale = Vector3.Lerp(Vector3.One, new Vector3(1.2f), Math.Clamp(6 * s, 0, 1));
        var f = Math.Clamp(4 * s, 0, 1);
        PaintText.Color = ButtonImage.Color = new Color(1, 1 - f, 1 - f, 1);
        // The swing covers the middle half only. Its sine is zero at 0.25 and 0.75, so it begins
        // and ends without a jump, reaching -8 degrees at 0.375 and 8 at 0.625.
        JettonInfo.LocalEulerAngles = t is >= 0.25f and <= 0.75f
            ? new Vector3(0, 0, 8 * MathF.Sin(4 * MathF.PI * t))
            : Vector3.Zero;
        if (t < 1)
            return;
        JettonInfo.LocalRotation = Quaternion.Identity;
        (_isBlockAnimation, _animationTime) = (false, 0);
    }
}

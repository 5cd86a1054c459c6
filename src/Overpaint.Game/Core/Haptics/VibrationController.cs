using Overpaint.Game.Core.Settings;

namespace Overpaint.Game.Core.Haptics;

/// <summary>The one place that vibrates: a pattern for each game event, while the player's setting allows it.</summary>
public sealed class VibrationController : MonoSingleton<VibrationController>
{
    /// <summary>Null on a machine with nothing to shake.</summary>
    public IHaptics? Device { get; init; }

    protected override void OnCreate()
    {
        base.OnCreate();
        Device?.Initialize();
    }

    protected override void OnAppPause(bool paused) => Device?.SetFocus(!paused);

    public void VibrateVictory() => Play(HapticPreset.Success);

    public void VibrateDefeat() => Play(HapticPreset.Failure);

    public void VibrateKillEnemy() => Play(HapticPreset.Selection);

    public void VibrateKillPlayer() => Play(HapticPreset.LightImpact);

    public void VibrateExplosion() => Play(HapticPreset.HeavyImpact);

    public void VibrateDive() => Play(HapticPreset.Selection);

    public void VibrateTurret() => Play(HapticPreset.RigidImpact);

    public void VibrateShort() => Play(HapticPreset.Selection);

    public void VibrateHitEnemy() => Play(HapticPreset.Selection);

    public void VibrateAimEnemy() => Play(HapticPreset.Selection);

    private void Play(HapticPreset preset)
    {
        if (GameSettings.IsVibrationEnable)
            Device?.Play(preset);
    }
}

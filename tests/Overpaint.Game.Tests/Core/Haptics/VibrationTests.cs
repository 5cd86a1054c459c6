/*
 * Checks which haptic pattern each game event plays, and when the device is told of focus. A
 * recording device stands behind the VibrationController and keeps the calls in order, so the
 * tests compare whole lists. Whether vibration is allowed is a static setting, so the tests set it
 * themselves and Dispose turns it off again.
 */
using Overpaint.Game.Core.Haptics;
using Overpaint.Game.Core.Settings;

namespace Overpaint.Game.Tests.Core.Haptics;

public sealed class VibrationTests : WorldTest
{
    private readonly RecordingHaptics _device = new();
    private readonly VibrationController _vibration;

    public VibrationTests() => _vibration = new Node("Haptics").Add(new VibrationController { Device = _device });

    public override void Dispose()
    {
        // The setting outlives the world, and passing save: false keeps the tests from writing it
        // to storage.
        GameSettings.EnableVibration(false, save: false);
        base.Dispose();
    }

    [Fact]
    public void EachEventShakesInItsOwnPatternOnlyWhileTheSettingAllows()
    {
        // The constructor only added the controller to a node, so that alone must have initialized
        // the device, and just once.
        Assert.Equal(1, _device.Initialized);
        GameSettings.EnableVibration(false, save: false);
        PlayAll();
        Assert.Empty(_device.Played);

        GameSettings.EnableVibration(true, save: false);
        PlayAll();
        // The order mirrors PlayAll line by line, so a call added or moved there needs the same
        // change here.
        HapticPreset[] expected =
        [
            HapticPreset.Success,
            HapticPreset.Failure,
            HapticPreset.Selection,
            HapticPreset.LightImpact,
            HapticPreset.HeavyImpact,
            HapticPreset.Selection,
            HapticPreset.RigidImpact,
            HapticPreset.Selection,
            HapticPreset.Selection,
            HapticPreset.Selection,
        ];
        Assert.Equal(expected, _device.Played);
    }

    [Fact]
    public void TheDeviceHasFocusExactlyWhileTheGameIsNotPaused()
    {
        Step();
        World.SetPaused(this, true);
        Step();
        World.SetPaused(this, false);
        Step();
        // The first, unpaused step reports nothing. Focus is sent only when it changes: lost on
        // the pause, regained on the resume.
        Assert.Equal([false, true], _device.Focus);
    }

    [Fact]
    public void WithNothingToShakeEveryEventPassesQuietly()
    {
        GameSettings.EnableVibration(true, save: false);
        // No device is set here, and the test passes as long as neither call throws.
        var none = new Node("Bare").Add(new VibrationController());
        none.VibrateVictory();
        none.VibrateExplosion();
    }

    private void PlayAll()
    {
        _vibration.VibrateVictory();
        _vibration.VibrateDefeat();
        _vibration.VibrateKillEnemy();
        _vibration.VibrateKillPlayer();
        _vibration.VibrateExplosion();
        _vibration.VibrateDive();
        _vibration.VibrateTurret();
        _vibration.VibrateShort();
        _vibration.VibrateHitEnemy();
        _vibration.VibrateAimEnemy();
    }

    private sealed class RecordingHaptics : IHaptics
    {
        public int Initialized { get; private set; }
        public List<HapticPreset> Played { get; } = [];
        public List<bool> Focus { get; } = [];

        public void Initialize() => Initialized++;

        public void Play(HapticPreset preset) => Played.Add(preset);

        public void SetFocus(bool hasFocus) => Focus.Add(hasFocus);
    }
}

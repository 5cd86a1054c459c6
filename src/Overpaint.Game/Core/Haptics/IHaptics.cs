namespace Overpaint.Game.Core.Haptics;

/// <summary>The patterns that a device can shake in.</summary>
public enum HapticPreset
{
    Success,
    Failure,
    Selection,
    LightImpact,
    HeavyImpact,
    RigidImpact,
}

/// <summary>Whatever can shake in the player's hands.</summary>
public interface IHaptics
{
    void Initialize();

    void Play(HapticPreset preset);

    void SetFocus(bool hasFocus);
}

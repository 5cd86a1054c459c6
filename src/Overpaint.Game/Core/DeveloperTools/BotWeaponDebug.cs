using Overpaint.Game.Weapons;

namespace Overpaint.Game.Core.DeveloperTools;

/// <summary>
/// Chooses what the bots carry: one weapon for all of them, or a random pick from every weapon whatever the level.
/// The two switches exclude each other.
/// </summary>
public sealed class BotWeaponDebug : Component
{
    public required DebugDropDown DropDown { get; init; }
    public required DebugToggle EnableOneToggle { get; init; }
    public required DebugToggle EnableAllToggle { get; init; }

    protected override void OnCreate()
    {
        DropDown.Options = DebugWeapons.Names;
        DropDown.Changed = index => WeaponManager.DebugBotWeapon = DebugWeapons.FromIndex(index);
        EnableOneToggle.Changed = OnEnableOne;
        EnableAllToggle.Changed = OnEnableAll;
    }

    protected override void OnEnable()
    {
        DropDown.SetValueWithoutNotify(DebugWeapons.IndexOf(WeaponManager.DebugBotWeapon));
        EnableOneToggle.SetIsOnWithoutNotify(WeaponManager.UseBotDebugWeapon);
        EnableAllToggle.SetIsOnWithoutNotify(WeaponManager.UseRandomBotWeapon);
    }

    private void OnEnableOne(bool isOn)
    {
        if (isOn)
        {
            WeaponManager.UseRandomBotWeapon = false;
            EnableAllToggle.SetIsOnWithoutNotify(false);
        }
        WeaponManager.UseBotDebugWeapon = isOn;
    }

    private void OnEnableAll(bool isOn)
    {
        if (isOn)
        {
            WeaponManager.UseBotDebugWeapon = false;
            EnableOneToggle.SetIsOnWithoutNotify(false);
        }
        WeaponManager.UseRandomBotWeapon = isOn;
    }
}

/*
 * Plays the menus by pointer and keys in four acts, three of which form a chain. Browse sets up
 * the save, changes outfit, weapon and settings, and is refused its upgrades; Upgrade edits that
 * same save so that both can be paid for; NextMatch prepares nothing and relies on what the first
 * two left. ExpectKept opens the two later acts of the chain by checking that state, and InMatch
 * closes Browse and NextMatch by following it into a match. RoyalBattle stands apart on fresh
 * data. Changing an item, price or setting in Browse therefore means changing the later acts'
 * expectations too.
 */
using Overpaint.Engine.Input;
using Overpaint.Engine.UI;
using Overpaint.Game.Characters.Players;
using Overpaint.Game.Core.Settings;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Meta.Shop;
using Overpaint.Game.Meta.Upgrades;
using Overpaint.Game.UI.Menu;
using Overpaint.Game.UI.Prepare;
using Overpaint.Game.UI.Settings;
using Overpaint.Game.UI.Sliders;
using Overpaint.Game.Weapons;
using static Playtest.Scenarios.Menus.MenusScenario;

namespace Playtest.Scenarios.Menus;

/// <summary>The acts of the menus scenario that a player plays.</summary>
internal static class MenuVisits
{
    private const string Bazooka = "BAZOOKA";
    /// <summary>
    /// Skin ids, compared with BodySkinID and HeadSkinID. Equip finds the same two items by node
    /// name instead.
    /// </summary>
    private const int Knight = 208;
    private const int Crown = 113;

    /// <summary>
    /// Must match the format of MenusScenario.Settings, here "Painty, ar, 0.30, False". The volume
    /// comes from a click 30% along the slider and False from one press of the switch.
    /// </summary>
    private static string Expected => $"{NewName}, {Country}, 0.30, False";

    public static void Browse(Driver driver)
    {
        driver.PrepareVeteran(royalBattle: false);
        // Less than the 120 that the bazooka's upgrade costs, so GunShop can see it refused.
        SetMoney(100);
        PrepareLoot(
            (index, saved) =>
            {
                // Ten cards are what the upgrade takes, which leaves money as the one thing
                // missing.
                Own(saved, index("BazookaLootSO"), cards: 10);
                Own(saved, index("CrownLootSO"));
                Own(saved, index("KnightLootSO"));
                saved.PlayerHaveCards[index("HealthLootSO")] = 5;
            }
        );
        driver.Boot();
        driver.Run(1);
        driver.Inspect("menu");

        // Spin goes first because it waits for the menu to unlock; the visits after it have no
        // such wait of their own.
        Spin(driver);
        Modes(driver, royalBattleOpen: false);
        GunShop(driver);
        Wardrobe(driver);

        driver.Click("Upgrade health");
        var health = driver.Find<HealthView>();
        // Read straight after the click, with no frames run in between, while the refusal's shake
        // is still on.
        driver.Expect(
            health.IsShaking && health.HealthSO.Level == 0,
            "a health upgrade to be refused for 5 of 8 tokens"
        );
        driver.Figure("health_tokens", health.PaintText.Text);

        Settings(driver);
        InMatch(driver, level: 0, health: 100);
    }

    public static void Upgrade(Driver driver)
    {
        // The 120 for the bazooka leaves 130, the balance that this act and the next one check.
        SetMoney(250);
        // Without the fresh flag this edits the saved file, so the bazooka's cards and the owned
        // outfit from Browse stay. Eight tokens are just enough for one health upgrade.
        PrepareLoot((index, saved) => saved.PlayerHaveCards[index("HealthLootSO")] = 8);
        driver.Boot();
        driver.Run(1);
        // Comes before any click, so that it sees what the restart loaded and not what this act
        // does.
        ExpectKept(driver);

        driver.Click("Guns");
        driver.Run(0.6f);
        driver.Click(CardOf(driver, Bazooka).CardButton);
        driver.Click("Card upgrade");
        driver.Run(0.5f);
        driver.Inspect("weapon-upgrade");
        driver.Click("Upgrade");
        var bazooka = (MultiplyLootSO)Loot("BazookaLootSO");
        driver.Expect(
            (bazooka.Level, bazooka.PlayerHaveCards, Money(driver)) == (1, 0, 130),
            "the bazooka to go up a level for its 10 cards and 120 coins"
        );
        // Levels count from 0 in the data; the figure counts from 1.
        driver.Figure("bazooka_level", bazooka.Level + 1);
        driver.Figure("money_after_upgrade", Money(driver));
        driver.Click("Close");
        driver.Click("Close shop");
        driver.Run(0.6f);

        driver.Click("Upgrade health");
        var health = driver.Find<HealthView>();
        // The shown health climbs over several frames, so reading it right after the click could
        // catch a number between 100 and 120.
        driver.WaitUntil(() => !health.IsCountingUp, 2);
        driver.Expect(health.HealthSO.Level == 1 && health.ShownHealth == 120, "health to count up from 100 to 120");
        driver.Figure("health_after_upgrade", health.ShownHealth);
        driver.Inspect("menu-upgraded");
    }

    public static void NextMatch(Driver driver)
    {
        driver.Boot();
        driver.Run(1);
        ExpectKept(driver);
        driver.Expect(
            (Loot("BazookaLootSO").Level, Loot("HealthLootSO").Level, Money(driver)) == (1, 1, 130),
            "the upgrades and the balance to outlast a restart"
        );
        InMatch(driver, level: 1, health: 120);
    }

    public static void RoyalBattle(Driver driver)
    {
        driver.PrepareVeteran(royalBattle: true);
        driver.Boot();
        driver.Run(1);
        // With the mode unlocked, Modes returns with its panel still open, and the next click
        // needs that panel.
        Modes(driver, royalBattleOpen: true);
        driver.Click("ROYAL BATTLE");
        var pilot = new Autopilot(driver);
        driver.WaitUntil(() => pilot.IsPlaying, 30);
        driver.Figure("royal_battle", "playing");
    }

    private static void Spin(Driver driver)
    {
        // The menu's lessons lock the whole interface for a moment after it opens.
        var lessons = driver.Find<Overpaint.Game.UI.Tutorials.TutorialManager>();
        driver.WaitUntil(() => !lessons.IsLocked, 3, "the menu to unlock");
        var rotator = driver.Find<MenuCharacterRotator>();
        var centre = driver.Find<CharacterRotationField>().Rect.ScreenCentre;
        var rest = rotator.Node.LocalRotation;
        // The press lands 60 left of the centre. Eight moves of 15 then take the pointer from -45
        // to +60, one to a frame, so the character sees a drag and not a single jump.
        driver.World.Input.SetMouseButton(MouseButton.Left, true, centre - new Vector2(60, 0));
        for (var i = 1; i <= 8; i++)
        {
            driver.Step();
            driver.World.Input.MoveMouse(centre + new Vector2(-60 + 15 * i, 0));
        }
        driver.Step();
        // Measured while the button is still down, since letting go turns the character back.
        var turned = Degrees(rest, rotator.Node.LocalRotation);
        driver.Shot("spun");
        driver.World.Input.SetMouseButton(MouseButton.Left, false, centre + new Vector2(60, 0));
        driver.Figure("spin_degrees", turned);
        driver.Expect(turned > 40, "a drag across the character to spin it");
        driver.Run(0.6f);
        driver.Expect(Degrees(rest, rotator.Node.LocalRotation) < 1, "the character to turn back on release");
    }

    private static void Modes(Driver driver, bool royalBattleOpen)
    {
        driver.Click("Play");
        driver.Run(0.8f);
        driver.Inspect(royalBattleOpen ? "modes-unlocked" : "modes");
        // FindButton is expected to give null for a locked mode, which is why the locked button is
        // pressed below through GameModeField.
        var royal = driver.FindButton("ROYAL BATTLE");
        driver.Expect((royal != null) == royalBattleOpen, "Royal Battle to open only once unlocked");
        if (royalBattleOpen)
            return;
        driver.Click(driver.Find<GameModeField>().RoyalBatleButton);
        // The mode panel still being active is the sign that the press started no match.
        driver.Expect(driver.Find<GameModeField>().Node.IsActive, "a locked mode to start nothing");
        driver.Expect(driver.Reads("50"), "the cups that unlock Royal Battle");
        driver.Click("Close");
    }

    private static void GunShop(Driver driver)
    {
        driver.Click("Guns");
        driver.Run(0.6f);
        driver.Inspect("shop-guns");
        driver.Click(CardOf(driver, Bazooka).CardButton);
        // The tap alone changes the static PlayerWeapon; no separate equip button is pressed for
        // guns.
        driver.Expect(WeaponManager.PlayerWeapon == WeaponType.Bazooka, "a tap on the bazooka to put it in hand");
        driver.Click("Card upgrade");
        driver.Run(0.5f);
        driver.Inspect("weapon-info");
        var panel = driver.Find<LootInfoPanelView>();
        driver.Expect(
            panel.Price == 120 && driver.FindButton("Upgrade") == null,
            "an upgrade for 120 to be shut at 100"
        );
        // Pressed through the panel's own field, because the search by label has just found no
        // such button. The next check shows that neither money nor level moved.
        driver.Click(panel.UpgradeButton);
        driver.Expect((Money(driver), Loot("BazookaLootSO").Level) == (100, 0), "nothing spent without the money");
        driver.Click("Close");

        // Tapping a locked gun puts it in PlayerWeapon for a try. Closing the shop has to undo
        // that, or the later acts would start with the wrong weapon.
        ClickInList(driver, CardOf(driver, "GRANADE GUN").CardButton);
        driver.Expect(WeaponManager.PlayerWeapon == WeaponType.GrenadeGun, "a locked gun to be tried");
        driver.Expect(driver.Reads("HERO WAY"), "a locked hero-way gun to say where it is found");
        driver.Shot("locked-gun");
        driver.Click("Close shop");
        driver.Run(0.6f);
        driver.Expect(WeaponManager.PlayerWeapon == WeaponType.Bazooka, "the last owned gun back in hand");
    }

    private static void Wardrobe(Driver driver)
    {
        driver.Click("Shop");
        driver.Run(0.6f);
        driver.Inspect("shop-bodies");
        Equip(driver, "Knight");
        driver.Click("HATS");
        driver.Run(0.4f);
        driver.Inspect("shop-hats");
        Equip(driver, "Crown");
        driver.Click("PAINT");
        driver.Run(0.4f);
        driver.Inspect("shop-paint");
        driver.Click("Close shop");
        driver.Run(0.6f);
        // Read after the shop has closed, so the check covers the outfit that stays on the menu's
        // character. The paint tab is looked at but nothing is chosen there.
        var skin = MenuSkin(driver);
        driver.Expect((skin.BodySkinID, skin.HeadSkinID) == (Knight, Crown), "the knight in a crown on the turntable");
    }

    /// <summary>
    /// Takes two presses: one on the slot itself, then one on its equip button. Either may be out
    /// of view, so both go through ClickInList.
    /// </summary>
    private static void Equip(Driver driver, string item)
    {
        var slot = driver.World.Scenes.FindAll<ShopSlot>().First(slot => slot.Node.Name == item);
        ClickInList(driver, slot.Node.Require<Button>());
        ClickInList(driver, slot.EquipButton);
    }

    /// <summary>Scrolls the shop's list until the button shows, as a player drags it, and presses it.</summary>
    private static void ClickInList(Driver driver, Button button)
    {
        var view = driver.Find<SlotFields>().ScrollRect;
        // A button already in view gets no drag at all. One still hidden after eight drags fails
        // the check below the loop.
        for (var tries = 0; tries < 8 && !button.CanBeClicked; tries++)
        {
            var centre = view.Rect.ScreenCentre;
            // The drag that would bring the button to the middle of the view, cut to 200 either
            // way. With the view centred on Y 300, a button at 800 asks for -500 and gets -200,
            // leaving the rest to later tries.
            var offset = Math.Clamp(centre.Y - button.Rect.ScreenCentre.Y, -200, 200);
            // Held still before letting go, so that the list stops where it was put rather than flying on.
            driver.World.Input.SetMouseButton(MouseButton.Left, true, centre);
            // The full offset is reached on step 8, so a drag of 200 moves 25 a step and then
            // rests for twelve steps.
            for (var step = 1; step <= 20; step++)
            {
                driver.Step();
                driver.World.Input.MoveMouse(centre + new Vector2(0, offset * MathF.Min(step / 8f, 1)));
            }
            driver.World.Input.SetMouseButton(MouseButton.Left, false, centre + new Vector2(0, offset));
            // Lets the list settle before CanBeClicked is asked again.
            driver.Run(0.6f);
        }
        driver.Expect(button.CanBeClicked, $"{button.Node.Name} to come into view");
        driver.Click(button);
    }

    private static void Settings(Driver driver)
    {
        driver.Click("Settings");
        driver.Run(0.5f);
        driver.Inspect("settings");
        driver.Click("Edit name");
        // Four backspaces clear the old name. Anything left of a longer one would show in the
        // comparison with Expected.
        driver.Type("\b\b\b\b" + NewName);
        driver.Press(Key.Enter);

        var menu = driver.Find<SettingsMenu>();
        var volume = menu.VolumeSlider.Slider.Rect;
        // Worked out in the slider's own coordinates and then turned into screen ones. An area
        // starting at -100 and 200 wide gives -40.
        driver.Click(volume.LocalToScreen(new Vector2(volume.Area.X + 0.3f * volume.Area.Width, volume.Area.Center.Y)));
        // One press flips the switch, so vibration must start on for Expected to end in False.
        driver.Click(UiRect.Of(menu.Node.GetBelow<SliderSwitchField>()!.Node).ScreenCentre);

        driver.Click("Country");
        driver.Run(0.5f);
        driver.Inspect("countries");
        driver.Click(Country);
        // The first Done leaves the country list, the second the settings.
        driver.Click("Done");
        driver.Run(0.5f);
        driver.Shot("settings-changed");
        driver.Click("Done");
        driver.Run(0.5f);
        driver.Expect(!driver.Find<SettingsField>().IsOpen, "the settings to close");
        driver.Figure("settings", MenusScenario.Settings());
        driver.Expect(MenusScenario.Settings() == Expected, $"the settings {Expected}");
    }

    private static void ExpectKept(Driver driver)
    {
        var skin = MenuSkin(driver);
        driver.Expect(MenusScenario.Settings() == Expected, $"the settings {Expected} after a restart");
        driver.Expect((skin.BodySkinID, skin.HeadSkinID) == (Knight, Crown), "the outfit after a restart");
        // The chosen weapon and the model shown on the turntable are held separately, so each gets
        // its own check.
        driver.Expect(WeaponManager.PlayerWeapon == WeaponType.Bazooka, "the bazooka in hand after a restart");
        driver.Expect(
            driver.Find<CharacterWeapon>().PlayerWeapon == WeaponType.Bazooka,
            "the bazooka on the turntable"
        );
    }

    /// <summary>
    /// Starts a team match from the open menu and checks the player's outfit, name, flag, weapon
    /// and health there. The level counts from 0, as in the loot data.
    /// </summary>
    private static void InMatch(Driver driver, int level, int health)
    {
        driver.PickMode(GameMode.TeamBrawl);
        // Rare outfits never go to bots, so a knight in a crown on the pre-match screen is the player.
        driver.WaitUntil(
            () =>
                driver
                    .World.Scenes.FindAll<PrepareCharacter>()
                    .Any(staged =>
                        staged.Node.IsActive
                        && staged.Skin.SkinContainer.GetSkinOfId(Knight).IsActive
                        && staged.Skin.SkinContainer.GetSkinOfId(Crown).IsActive
                    ),
            20,
            "the outfit on the pre-match screen"
        );
        var pilot = new Autopilot(driver);
        driver.WaitUntil(() => pilot.IsPlaying, 30);
        var player = driver.Find<Player>();
        var skin = player.CharacterSkin.GetSkinID();
        driver.Expect((skin.BodySkinID, skin.HeadSkinID) == (Knight, Crown), "the outfit in the match");
        driver.Expect(player.InfoBar.PlayerName.Text == NewName, "the new name over the player");
        driver.Expect(player.InfoBar.FlagRenderer.Sprite?.Name == Country, "the new flag over the player");
        driver.Expect(
            (WeaponManager.PlayerWeapon, WeaponManager.PlayerWeaponLevel) == (WeaponType.Bazooka, level),
            $"the bazooka at level {level + 1} in the match"
        );
        // The cast drops any fraction of a point before comparing.
        driver.Expect((int)player.CharacterHealt.Health == health, $"{health} health in the match");
        driver.Expect(GameSettings.Volume == 0.3f || MathF.Abs(GameSettings.Volume - 0.3f) < 0.01f, "the volume");
        driver.Figure("match_health", player.CharacterHealt.Health);
        driver.Shot("match");
    }

    /// <summary>
    /// The angle between two rotations, from 0 to 180. A quaternion and its negative are the same
    /// turn, hence Abs, and Clamp keeps rounding just above 1 from making Acos return NaN. A
    /// quarter turn has a dot of about 0.707, whose Acos is 45 degrees, doubled to 90.
    /// </summary>
    private static float Degrees(Quaternion a, Quaternion b) =>
        float.RadiansToDegrees(2 * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0, 1)));
}

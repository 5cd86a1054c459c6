using Overpaint.Engine.Storage;
using Overpaint.Game.Characters;
using Overpaint.Game.Characters.Rosters;
using Overpaint.Game.Core;
using Overpaint.Game.Weapons;
using Overpaint.Game.Weapons.Aiming;
using Overpaint.Game.Weapons.Rollers;

namespace Playtest.Scenarios;

/// <summary>
/// Every weapon in the player's hands through a Team Brawl, fired as a person would, then a late match in which the
/// bots bring all eight of theirs.
/// </summary>
public sealed class WeaponsScenario : Scenario
{
    private const float FightSeconds = 45;
    private const int LateLevel = 23;

    private static readonly WeaponType[] Arsenal = Enum.GetValues<WeaponType>();

    public override string Name => "weapons";

    public override IReadOnlyList<Act> Acts =>
        [
            .. Arsenal.Select(weapon => new Act(weapon.ToString(), driver => Carry(driver, weapon), FreshData: true)),
            new("bots", BotsFire, FreshData: true),
        ];

    private static Autopilot Enter(Driver driver, int levelCount, WeaponType? weapon)
    {
        driver.PrepareVeteran(levelCount);
        if (weapon is { } held)
        {
            SettingsStore.SetInt("WeaponInHand", (int)held);
            SettingsStore.Save();
        }
        driver.Boot();
        driver.PickMode(GameMode.TeamBrawl);
        var pilot = new Autopilot(driver);
        driver.WaitUntil(() => pilot.IsPlaying, 30, "the match to start");
        return pilot;
    }

    private static void Carry(Driver driver, WeaponType weapon)
    {
        var pilot = Enter(driver, 1, weapon);
        var player = pilot.Player;
        driver.Expect(WeaponManager.PlayerWeapon == weapon, $"the stored {weapon} in hand");

        if (player.Weapon is ChargedWeapon)
            TapWhileSwimming(driver, pilot);

        var enemyHealth = new Dictionary<Character, float>();
        var (dealt, firing) = (0f, 0);
        driver.Stepped += () =>
        {
            // The roller has no shots; what it does shows only as paint underfoot.
            var isFiring =
                player.Weapon is PaintRoller
                    ? player.IsAlive
                        && player.GroundDetector.DetectPlatform()?.CanSwimOnPoint(player.Team, player.Node.Position)
                            == true
                    : player.Weapon.IsShooting || player.Weapon.IsAnimatingShoot;
            firing += isFiring ? 1 : 0;
            foreach (var node in driver.Find<CharacterContainer>().Node.Children)
            {
                if (node.Get<Character>() is not { } character || character.Team == player.Team)
                    continue;
                var now = character.CharacterHealt.CurrentHealth;
                if (enemyHealth.TryGetValue(character, out var before) && now < before)
                    dealt += before - now;
                enemyHealth[character] = now;
            }
        };

        var start = Time.Now;
        var firstKill = float.NaN;
        driver.Shot($"{weapon}-start");
        for (var shot = 0; Time.Now - start < FightSeconds; shot++)
        {
            pilot.Fight(() => player.Weapon.IsShooting, 10);
            driver.Shot($"{weapon}-aim-{shot}");
            pilot.Fight(() => !player.Weapon.IsShooting, 10);
            driver.Shot($"{weapon}-fire-{shot}");
            if (float.IsNaN(firstKill) && player.KillsAmount > 0)
                firstKill = Time.Now - start;
            pilot.Fight(() => false, 8);
        }

        driver.Figure(
            weapon == WeaponType.Roller ? "Roller seconds in its own paint" : $"{weapon} seconds firing",
            firing / (float)Time.StepsPerSecond
        );
        driver.Figure($"{weapon} enemy health lost a second", dealt / FightSeconds);
        var aim = player.Weapon.AimProperties;
        driver.Figure($"{weapon} fighting range", $"{aim.MinFightDistance}-{aim.MaxFightDistance}");
        driver.Figure($"{weapon} kills", player.KillsAmount);
        driver.Figure($"{weapon} seconds to first kill", firstKill);
        driver.Expect(firing > 0, $"the {weapon} to fire");
        if (weapon != WeaponType.Roller)
            driver.Expect(player.KillsAmount > 0, $"a kill with the {weapon}");
    }

    /// <summary>A tap on the aim stick does nothing while the weapon is put away for a swim.</summary>
    private static void TapWhileSwimming(Driver driver, Autopilot pilot)
    {
        var player = pilot.Player;
        var home = pilot.Position;
        pilot.WalkTo(Vector3.Zero, within: 0, seconds: 3, paint: true);
        // The shots on the way may still be reloading.
        for (var end = Time.Now + 8; !player.PlayerSwimmer.IsSwim || !player.WeaponRecharge.IsRecharged; driver.Step())
        {
            driver.Expect(Time.Now < end, "the player to swim back along its paint");
            pilot.SteerToward(home);
            pilot.Swim(true);
        }
        pilot.Tap();
        driver.Run(0.5f);
        driver.Expect(
            player.WeaponRecharge.IsRecharged && !player.Weapon.IsAutoShoot,
            "a tap to fire nothing in a swim"
        );
        pilot.LetGo();
        driver.Run(0.5f);
    }

    private static void BotsFire(Driver driver)
    {
        var pilot = Enter(driver, LateLevel, weapon: null);
        var (held, fired) = (new HashSet<WeaponType>(), new HashSet<WeaponType>());
        var aims = driver.Find<WeaponAim>();
        var holders = new Dictionary<WeaponType, int>();
        driver.Stepped += () =>
        {
            holders.Clear();
            foreach (var node in driver.Find<CharacterContainer>().Node.Children)
            {
                // A bot that waits to respawn keeps its weapon, and is hidden meanwhile.
                if (node.Get<Character>() is not { IsPlayer: false, Weapon: { } weapon } bot)
                    continue;
                var type = WeaponTypeOf(weapon);
                holders[type] = holders.GetValueOrDefault(type) + 1;
                if (!bot.IsAlive)
                    continue;
                held.Add(type);
                if (bot.Weapon.IsShooting || bot.Weapon.IsAnimatingShoot || !bot.WeaponRecharge.IsRecharged)
                    fired.Add(type);
            }

            // A bot's aim goes back with its weapon, so no more are out than bots carry the weapon.
            driver.Expect(
                Lent(aims.BazookaBotAimPool) <= holders.GetValueOrDefault(WeaponType.Bazooka),
                "bazooka aims back"
            );
            driver.Expect(
                Lent(aims.GrenadeGunBotAimPool) <= holders.GetValueOrDefault(WeaponType.GrenadeGun),
                "grenade aims back"
            );
            driver.Expect(
                Lent(aims.SniperRifleBotAimPool) <= holders.GetValueOrDefault(WeaponType.SniperRifle),
                "rifle aims back"
            );
        };
        pilot.Fight(() => !pilot.Player.PlayerMover.PlayerInputData.Node.IsActive, 200);
        driver.Figure("bot weapons held", string.Join(' ', held.Order()));
        driver.Figure("bot weapons fired", string.Join(' ', fired.Order()));
        driver.Expect(held.SetEquals(fired), "every bot weapon to fire");
    }

    private static int Lent<T>(KorvanPool<T> pool)
        where T : Component => pool.MadeCount - pool.IdleCount;

    private static WeaponType WeaponTypeOf(Weapon weapon) =>
        weapon is PaintRoller ? WeaponType.Roller : Arsenal.First(type => weapon.GetType().Name == type.ToString());
}

using Overpaint.Engine.Navigation;
using Overpaint.Engine.Physics;
using Overpaint.Game.Characters;
using Overpaint.Game.Characters.Bots;
using Overpaint.Game.Characters.Rosters;
using Overpaint.Game.Characters.Targeting;
using Overpaint.Game.Core;
using Overpaint.Game.Modes.Turrets;
using Overpaint.Game.Weapons;

namespace Playtest.Scenarios;

/// <summary>
/// Each gun at level 1, fired as a person would at enemies that stand still at its own best range, one after another;
/// the time from first hit to kill is held against the pistol's. Everyone else stands still, and the turrets are
/// quiet, so that nothing but the gun decides the figure.
/// </summary>
public sealed class BalanceScenario : Scenario
{
    private const int Targets = 3;
    private const float KillSeconds = 15;

    /// <summary>How far from either end the way to a target must be clear: beyond the two bodies.</summary>
    private const float BodyClearance = 1.2f;

    private static readonly LayerMask Blockers = LayerMask.Of(
        Layers.PaintablePlatform,
        Layers.PaintableEnvironment,
        Layers.DetectBlock,
        Layers.Tower,
        Layers.Turret,
        Layers.CharacterHitCollider
    );

    /// <summary>No gun may kill more than this many times faster or slower than the pistol.</summary>
    private const float Band = 2;

    private static readonly WeaponType[] Guns =
    [
        .. Enum.GetValues<WeaponType>().Where(gun => gun != WeaponType.Roller),
    ];

    public override string Name => "balance";

    public override IReadOnlyList<Act> Acts => [new("guns", Measure, FreshData: true)];

    private static void Measure(Driver driver)
    {
        var times = new Dictionary<WeaponType, float>();
        foreach (var gun in Guns)
        {
            if (times.Count == 0)
                WeaponsScenario.Enter(driver, 1, gun);
            else
                PlayAgainWith(driver, gun);
            times[gun] = KillTime(driver, new Autopilot(driver), gun);
        }

        // Above 1 the gun kills faster than the pistol.
        var pistol = times[WeaponType.Pistol];
        foreach (var gun in Guns)
        {
            driver.Figure($"{gun} seconds from first hit to kill", times[gun]);
            driver.Figure($"{gun} kill speed against the pistol", pistol / times[gun]);
        }
        foreach (var gun in Guns)
        {
            var ratio = pistol / times[gun];
            driver.Expect(
                ratio is >= 1 / Band and <= Band,
                $"the {gun} to kill within {Band} times the pistol's speed, not {ratio:0.00}"
            );
        }
    }

    /// <summary>The mean time from first hit to kill over a few enemies, each put in turn at the gun's best range.</summary>
    private static float KillTime(Driver driver, Autopilot pilot, WeaponType gun)
    {
        var player = pilot.Player;
        driver.Expect(WeaponManager.PlayerWeapon == gun, $"the {gun} in hand");
        driver.Expect(WeaponManager.PlayerWeaponLevel == 0, $"the {gun} at level 1, with no upgrades");
        var aim = player.Weapon.AimProperties;
        var range = (aim.MinFightDistance + aim.MaxFightDistance) / 2;
        Freeze(driver);

        var enemies = WeaponsScenario
            .Characters(driver)
            .OfType<Bot>()
            .Where(bot => bot.IsAlive && bot.Team != player.Team)
            .ToList();
        driver.Expect(enemies.Count >= Targets, $"{Targets} enemies to stand against the {gun}");
        var (total, health, each) = (0f, 0f, new List<string>());
        var strays = 0;
        void OnStruck(Character owner, ITargetable target, float damage) =>
            strays += owner != player && target is Character { Team: var team } && team != player.Team ? 1 : 0;
        CollisionController.Struck += OnStruck;
        foreach (var enemy in enemies.Take(Targets))
        {
            driver.WaitUntil(() => player.WeaponRecharge.IsRecharged, 5, $"the {gun} ready");
            var home = enemy.Node.Position;
            enemy.AgentController.SetPosition(OpenSpot(pilot, range));
            enemy.AgentController.Stop();
            driver.Step();

            // A frozen bot never falls, so its kill is the step its health runs out.
            var life = enemy.CharacterHealt;
            var firstHit = float.NaN;
            var trigger = new Trigger(pilot);
            for (var end = Time.Now + KillSeconds; !life.HealthIsZero && Time.Now < end; driver.Step())
            {
                if (float.IsNaN(firstHit) && life.IsInjured)
                    firstHit = Time.Now;
                pilot.Steer(Vector3.Zero);
                if (player.Weapon is ChargedWeapon)
                    trigger.Work(enemy.GetTargetPosition());
                else
                    pilot.FireAt(enemy.GetTargetPosition());
            }
            pilot.LetGo();
            driver.Expect(life.HealthIsZero, $"the {gun} to kill an enemy {range} away");
            total += Time.Now - firstHit;
            each.Add($"{Time.Now - firstHit:0.00}s/{life.Health}");
            health += life.Health;

            // Out of the way, so that no blast or pierce of the next fight reaches it.
            enemy.AgentController.SetPosition(home);
            enemy.AgentController.Stop();
            driver.Run(0.5f);
        }
        CollisionController.Struck -= OnStruck;
        driver.Figure($"{gun} each kill, in seconds and health", string.Join(' ', each));
        driver.Expect(strays == 0, $"no hits on the {gun}'s targets but its own, not {strays}");
        driver.Figure($"{gun} best range", range);
        return total / Targets;
    }

    /// <summary>Every bot stops where it stands and fires no more, and the turrets go quiet.</summary>
    private static void Freeze(Driver driver)
    {
        foreach (var bot in WeaponsScenario.Characters(driver).OfType<Bot>())
        {
            bot.Enabled = false;
            bot.AgentController.Stop();

            // A held trigger would otherwise go on firing.
            bot.Weapon.DeactivateWeapon();
        }
        foreach (var turret in driver.World.Scenes.FindAll<Turret>())
            turret.Enabled = false;
    }

    /// <summary>A place on the floor at that distance from the player, level with it and in its sight.</summary>
    private static Vector3 OpenSpot(Autopilot pilot, float distance)
    {
        var (from, forward) = (pilot.Position, pilot.Player.Node.Forward.IgnoreY().Normalized);
        for (var turn = 0; turn < 360; turn += 15)
        {
            var spot = from + Quaternion.Euler(0, turn, 0) * forward * distance;
            var isOpen =
                Navigator.Sample(spot, 0.5f, out var onMesh)
                && MathF.Abs(onMesh.Y - from.Y) < 0.5f
                && TargetAIController.Current.IsReached(from, onMesh)
                && IsClear(from, onMesh);
            if (isOpen)
                return onMesh;
        }
        return from + forward * distance;
    }

    /// <summary>Whether nothing stands between the two, at knee and at chest height: no wall, tower, turret or body.</summary>
    private static bool IsClear(Vector3 from, Vector3 to)
    {
        var along = (to - from).IgnoreY();
        var (way, length) = (along.Normalized, along.Length());
        foreach (var height in (ReadOnlySpan<float>)[0.6f, 1.6f])
        {
            var start = from + way * BodyClearance + Vector3.Up * height;
            if (Collisions.Raycast(start, way, length - 2 * BodyClearance, Blockers))
                return false;
        }
        return true;
    }

    /// <summary>Leaves by the settings' button, takes the next gun as the shop would, and starts a Team Brawl.</summary>
    private static void PlayAgainWith(Driver driver, WeaponType gun)
    {
        driver.Press(Overpaint.Engine.Input.Key.O);
        driver.Run(0.4f);
        driver.Click("Leave match");
        driver.WaitUntil(() => driver.FindButton("Play") != null, 10, "the main menu after leaving");
        WeaponManager.SetPlayerWeapon(gun, save: false);
        driver.PickMode(GameMode.TeamBrawl);
        driver.WaitUntil(() => new Autopilot(driver).IsPlaying, 30, "the match to start");
    }

    /// <summary>
    /// Draws a charged gun and lets go once its line has shown ready for a moment, as an eye and a thumb would; letting
    /// go on the very step it reloads would fire uncharged.
    /// </summary>
    private sealed class Trigger(Autopilot pilot)
    {
        /// <summary>Seconds a thumb holds a drag before it lets go: enough to turn to the target.</summary>
        private const float Draw = 0.4f;

        /// <summary>Seconds between the gun showing ready and the thumb answering.</summary>
        private const float Reaction = 0.25f;

        private float _pressedAt = float.NaN;
        private float _readySince = float.NaN;

        public void Work(Vector3 target)
        {
            pilot.Aim(target);
            var recharge = pilot.Player.WeaponRecharge;
            _readySince = recharge.IsRecharged ? (float.IsNaN(_readySince) ? Time.Now : _readySince) : float.NaN;
            if (float.IsNaN(_pressedAt))
            {
                _pressedAt = Time.Now;
                pilot.Fire(true);
                return;
            }
            if (Time.Now - _pressedAt < Draw || !(Time.Now - _readySince >= Reaction))
                return;
            pilot.Fire(false);
            _pressedAt = float.NaN;
        }
    }
}

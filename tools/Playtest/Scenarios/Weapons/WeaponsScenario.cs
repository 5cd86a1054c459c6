using Overpaint.Content.Tuning;
using Overpaint.Engine.Input;
using Overpaint.Engine.Physics;
using Overpaint.Engine.Storage;
using Overpaint.Game.Characters;
using Overpaint.Game.Characters.Bots;
using Overpaint.Game.Characters.Rosters;
using Overpaint.Game.Core;
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Core.Levels;
using Overpaint.Game.Modes.Towers;
using Overpaint.Game.Modes.Turrets;
using Overpaint.Game.Paint;
using Overpaint.Game.Weapons;
using Overpaint.Game.Weapons.Aiming;
using Overpaint.Game.Weapons.Launchers;
using Overpaint.Game.Weapons.Rollers;

namespace Playtest.Scenarios;

/// <summary>
/// Every weapon in the player's hands through a Team Brawl, fired as a person would at enemies, a tower, a turret, a
/// teammate, the floor and a wall; then late matches in which the bots bring all eight of theirs.
/// </summary>
public sealed class WeaponsScenario : Scenario
{
    private const float FightSeconds = 30;
    private const float ErrandSeconds = 25;
    private const int LateLevel = 23;
    private const int MaxLateMatches = 6;
    private const float LateMatchSeconds = 45;

    /// <summary>How far the walks straight out from the spawn go, in turn: past the foot of its ramp.</summary>
    private static readonly float[] OutRuns = [32, 40, 48];

    /// <summary>How far off the pointer's spot on the floor the landing circle may sit.</summary>
    private const float CircleSlack = 1.5f;

    /// <summary>Seconds a drag must last before the gun is taken to point where the pointer is.</summary>
    private const float TurnSettle = 0.35f;

    private static readonly WeaponType[] Arsenal = Enum.GetValues<WeaponType>();

    public override string Name => "weapons";

    /// <summary>Each act boots its own game on fresh data, so they play at once.</summary>
    public override bool ActsSideBySide => true;

    public override IReadOnlyList<Act> Acts =>
        [
            .. Arsenal.Select(weapon => new Act(weapon.ToString(), driver => Carry(driver, weapon), FreshData: true)),
            new("bots", BotsFire, FreshData: true),
        ];

    internal static Autopilot Enter(Driver driver, int levelCount, WeaponType? weapon)
    {
        driver.PrepareVeteran(levelCount);
        if (weapon is { } held)
        {
            SettingsStore.SetInt("WeaponInHand", (int)held);
            SettingsStore.Save();
        }
        driver.Boot();
        driver.PickMode(GameMode.TeamBrawl);
        return Play(driver);
    }

    private static Autopilot Play(Driver driver)
    {
        var pilot = new Autopilot(driver);
        driver.WaitUntil(() => pilot.IsPlaying, 30, "the match to start");
        return pilot;
    }

    /// <summary>The characters now in the match.</summary>
    internal static IEnumerable<Character> Characters(Driver driver) =>
        driver
            .Find<CharacterContainer>()
            .Node.Children.Select(node => node.Get<Character>())
            .OfType<Character>()
            .Where(character => character.Node.IsActive);

    private static void Carry(Driver driver, WeaponType weapon)
    {
        var pilot = Enter(driver, 1, weapon);
        var player = pilot.Player;
        driver.Expect(WeaponManager.PlayerWeapon == weapon, $"the stored {weapon} in hand");
        var isRoller = weapon == WeaponType.Roller;
        var aim = player.Weapon.AimProperties;
        var bestRange = isRoller ? 2 : (aim.MinFightDistance + aim.MaxFightDistance) / 2;
        pilot.HoldOff = aim.MinFightDistance;

        using var score = new OwnScore(player, weapon);
        var circle = new CircleWatch(driver, pilot);
        var (firingSteps, inRangeSteps, heldSince) = (0, 0, float.NaN);
        var (aimShot, fireShot) = (false, false);
        driver.Stepped += () =>
        {
            score.Watch(
                driver
                    .Find<CharacterContainer>()
                    .Node.Children.Select(node => node.Get<Character>())
                    .OfType<Character>()
            );
            circle.Step();
            var isFiring = isRoller
                ? player.IsAlive && player.Weapon.IsActivated
                : player.Weapon.IsShooting || player.Weapon.IsAnimatingShoot;
            heldSince = player.Weapon.IsShooting ? (float.IsNaN(heldSince) ? Time.Now : heldSince) : float.NaN;
            if (!isFiring)
                return;
            firingSteps++;
            // Swimmers take no hits, so only time spent on an enemy standing in range counts toward a kill.
            if (
                pilot.NearestEnemy() is Bot { BotSwimmer.IsSwim: false } enemy
                && pilot.DistanceTo(enemy.GetTargetPosition()) <= aim.MaxFightDistance + 1
            )
                inRangeSteps++;
        };

        if (player.Weapon is ChargedWeapon)
        {
            TapWhileSwimming(driver, pilot);
            TapFires(driver, pilot);
        }
        ClickFires(driver, pilot, score);

        // The fight, with a picture of the weapon aiming and then of its shot, each once.
        var start = Time.Now;
        var fightSteps = firingSteps;
        pilot.Fight(
            () =>
            {
                var isNear =
                    pilot.NearestEnemy() is { } enemy
                    && pilot.DistanceTo(enemy.GetTargetPosition()) <= aim.MaxFightDistance;
                if (!aimShot && Time.Now - heldSince > TurnSettle && isNear && player.WeaponRecharge.IsRecharged)
                {
                    aimShot = true;
                    driver.Shot($"{weapon}-aim");
                }
                else if (aimShot && !fireShot && isNear && (player.Weapon.IsAnimatingShoot || Time.Now - heldSince > 1))
                {
                    fireShot = true;
                    driver.Shot($"{weapon}-fire");
                }
                return Time.Now - start >= FightSeconds;
            },
            FightSeconds + 1,
            bestRange
        );
        var (fightDamage, fightFiring) = (
            score.CharacterDamage,
            (firingSteps - fightSteps) / (float)Time.StepsPerSecond
        );
        var inRange = inRangeSteps / (float)Time.StepsPerSecond;

        if (!isRoller)
        {
            Errand(
                driver,
                pilot,
                "an enemy tower",
                () => EnemyTowers(driver, pilot),
                () => score.TowerHits > 0,
                bestRange
            );
            Errand(driver, pilot, "a turret", () => Turrets(driver), () => score.TurretHits > 0, bestRange);
            Errand(
                driver,
                pilot,
                "a teammate",
                () => Teammates(driver, pilot),
                () => score.TeammatesSpared > 0,
                bestRange
            );
        }
        pilot.HoldOff = 0;
        PaintWall(driver, pilot, () => score.WallStrokes > 0, isRoller ? 0.5f : MathF.Min(bestRange, 8));

        var damagePerSecond = fightDamage / FightSeconds;
        var damageInRange = inRange > 0 ? fightDamage / inRange : 0;
        var range = isRoller ? "0" : $"{aim.MinFightDistance}-{aim.MaxFightDistance}";
        var floorPerSecond = score.FloorArea / (Time.Now - start);
        driver.Figure($"{weapon} seconds firing", fightFiring);
        driver.Figure($"{weapon} seconds firing in range", inRange);
        driver.Figure($"{weapon} own damage a second", damagePerSecond);
        driver.Figure($"{weapon} own damage a second in range", damageInRange);
        driver.Figure(
            $"{weapon} seconds to kill 100 health in range",
            damageInRange > 0 ? 100 / damageInRange : float.NaN
        );
        var kills = score.KillTimes;
        driver.Figure(
            $"{weapon} seconds from first hit to kill, median of {kills.Count}",
            kills.Count > 0 ? kills[kills.Count / 2] : float.NaN
        );
        driver.Figure($"{weapon} fighting range", range);
        driver.Figure($"{weapon} own floor painted a second", floorPerSecond);
        driver.Figure($"{weapon} kills", player.KillsAmount);
        driver.Figure(
            $"{weapon} hits on enemies, towers, turrets, teammates",
            $"{score.CharacterHits} {score.TowerHits} {score.TurretHits} {score.TeammatesSpared}"
        );
        driver.Figure($"{weapon} strokes on floor and walls", $"{score.FloorStrokes} {score.WallStrokes}");
        driver.Figure(
            "table",
            $"{weapon, -15}| {damagePerSecond, 6:0.0} dmg/s | range {range, -5} | {floorPerSecond, 6:0.0} floor/s"
        );

        driver.Expect(firingSteps > 0, $"the {weapon} to fire");
        driver.Expect(score.FloorStrokes > 0, $"the {weapon} to paint the floor");
        driver.Expect(score.WallStrokes > 0, $"the {weapon} to paint a wall");
        driver.Expect(
            score.FaultCount == 0,
            $"every hit of the {weapon} as its rules say: {string.Join("; ", score.Faults)}"
        );
        if (!isRoller)
        {
            driver.Expect(score.CharacterHits > 0, $"the {weapon} to hurt an enemy");
            driver.Expect(score.TowerHits > 0, $"the {weapon} to hit an enemy tower");
            driver.Expect(score.TurretHits > 0, $"the {weapon} to hit a turret");
            driver.Expect(score.TeammatesSpared > 0, $"the {weapon} to spare a teammate");
        }
        else
        {
            driver.Expect(score.CharacterHits == 0, "the roller to hurt nobody");
        }
        circle.Report(weapon);
    }

    /// <summary>The way a team's characters face as they start: out toward the middle.</summary>
    internal static Vector3 SpawnFacing(Driver driver, Team team) =>
        driver.World.Scenes.FindAll<PlayerPoint>().First(point => point.Team == team).Node.Forward.IgnoreY().Normalized;

    /// <summary>A tap on the aim stick does nothing while the weapon is put away for a swim.</summary>
    private static void TapWhileSwimming(Driver driver, Autopilot pilot)
    {
        var player = pilot.Player;
        var (home, facing) = (pilot.Position, SpawnFacing(driver, player.Team));
        bool IsSwimming() => player.PlayerSwimmer.IsSwim && player.WeaponRecharge.IsRecharged;
        // Straight out, down the ramp ahead of the spawn, so that the shots paint the way back. Each gun lays its paint
        // at its own distance ahead, and the drop off the deck can leave a gap, so a walk back home on dry floor is
        // followed by a longer walk out.
        foreach (var outRun in OutRuns)
        {
            pilot.WalkTo(
                home + facing * outRun,
                within: 0,
                seconds: outRun / CharacterTuning.RunSpeed + 1,
                paint: true
            );
            // The shots on the way may still be reloading.
            for (var end = Time.Now + 8; !IsSwimming() && Time.Now < end && pilot.DistanceTo(home) > 2; driver.Step())
            {
                pilot.SteerToward(home);
                pilot.Swim(true);
            }
            if (IsSwimming())
                break;
        }
        driver.Expect(IsSwimming(), "the player to swim back along its paint");
        pilot.Tap();
        driver.Run(0.5f);
        driver.Expect(
            player.WeaponRecharge.IsRecharged && !player.Weapon.IsAutoShoot,
            "a tap to fire nothing in a swim"
        );
        pilot.LetGo();
        driver.Run(0.5f);
    }

    /// <summary>On dry land a tap fires at once or after a short turn, and the reload starts.</summary>
    private static void TapFires(Driver driver, Autopilot pilot)
    {
        var player = pilot.Player;
        driver.WaitUntil(() => player.WeaponRecharge.IsRecharged && !player.PlayerSwimmer.IsSwim, 5, "a reload");
        pilot.Tap();
        driver.WaitUntil(() => !player.WeaponRecharge.IsRecharged, 1, "a tap to fire");
    }

    /// <summary>
    /// The shortest click of the left button drags the stick for a moment: held guns fire while it lasts, the others
    /// fire on its release, and the roller starts rolling.
    /// </summary>
    private static void ClickFires(Driver driver, Autopilot pilot, OwnScore score)
    {
        var player = pilot.Player;
        driver.WaitUntil(() => player.WeaponRecharge.IsRecharged && pilot.IsPlaying, 5, "the weapon ready for a click");
        var strokes = score.FloorStrokes + score.WallStrokes;
        pilot.Aim(pilot.Position + player.Node.Forward * 8);
        driver.Click(pilot.Pointer);
        driver.WaitUntil(
            () =>
                player.Weapon is PaintRoller
                    ? score.FloorStrokes + score.WallStrokes > strokes
                    : player.Weapon.IsShooting || !player.WeaponRecharge.IsRecharged,
            1,
            $"a click to fire the {player.Weapon.GetType().Name}"
        );
        pilot.LetGo();
        driver.Run(0.5f);
    }

    /// <summary>
    /// Goes after the nearest of some targets until the condition holds. One that the player makes no headway toward,
    /// say across water, is given up for the next nearest.
    /// </summary>
    private static void Errand(
        Driver driver,
        Autopilot pilot,
        string what,
        Func<IEnumerable<ITargetable>> targets,
        Func<bool> done,
        float range
    )
    {
        var (givenUp, idleRounds, sidesteps) = (new HashSet<ITargetable>(), 0, 0);
        ITargetable? last = null;
        for (var end = Time.Now + ErrandSeconds; !done() && Time.Now < end; )
        {
            if (!pilot.IsPlaying)
            {
                pilot.LetGo();
                driver.Step();
                continue;
            }
            var target = targets()
                .Where(target => !givenUp.Contains(target))
                .MinBy(target => pilot.DistanceTo(target.GetTargetPosition()));
            if (target is null)
            {
                givenUp.Clear();
                target = targets().MinBy(target => pilot.DistanceTo(target.GetTargetPosition()));
                if (target is null)
                    break;
            }
            idleRounds = target == last ? idleRounds : 0;
            last = target;

            var before = pilot.DistanceTo(target.GetTargetPosition());
            pilot.Shoot(target, done, MathF.Min(2, end - Time.Now), range);
            var after = pilot.DistanceTo(target.GetTargetPosition());
            if (after <= range || after < before - 1)
                continue;

            // Caught on a corner, a person heads straight for it a while, then sideways, then tries another target.
            if (++idleRounds >= 3)
                givenUp.Add(target);
            var toward = (target.GetTargetPosition() - pilot.Position).IgnoreY().Normalized;
            var aside = Vector3.Cross(toward, Vector3.Up) * (++sidesteps % 2 == 0 ? 1 : -1);
            for (var step = 0; step < Time.StepsPerSecond && pilot.IsPlaying; step++, driver.Step())
                pilot.Steer(step < Time.StepsPerSecond / 2 ? toward : aside);
            pilot.LetGo();
        }
        driver.Figure($"{pilot.Player.Weapon.GetType().Name} hit {what}", done());
    }

    private static IEnumerable<ITargetable> EnemyTowers(Driver driver, Autopilot pilot) =>
        driver.World.Scenes.FindAll<Tower>().Where(tower => tower.IsAlive && tower.Team != pilot.Player.Team);

    private static IEnumerable<ITargetable> Turrets(Driver driver) =>
        driver.World.Scenes.FindAll<Turret>().Where(turret => turret.Node.IsActive);

    private static IEnumerable<ITargetable> Teammates(Driver driver, Autopilot pilot) =>
        Characters(driver).Where(mate => mate.IsAlive && !mate.IsPlayer && mate.Team == pilot.Player.Team);

    /// <summary>Walks up to the nearest wall and fires at its foot.</summary>
    private static void PaintWall(Driver driver, Autopilot pilot, Func<bool> done, float range)
    {
        var walls = driver
            .World.Scenes.FindAll<PaintableObject>()
            .Where(wall => wall.Node.IsActive && wall.Node.Layer == Layers.PaintableEnvironment)
            .ToList();
        for (var end = Time.Now + ErrandSeconds; !done() && Time.Now < end; driver.Step())
        {
            if (!pilot.IsPlaying || walls.Count == 0)
            {
                pilot.LetGo();
                continue;
            }
            var foot = walls
                .Select(wall => wall.GetPointOnObject(pilot.Position).ChangeY(pilot.Position.Y))
                .MinBy(pilot.DistanceTo);
            if (pilot.DistanceTo(foot) > range)
                pilot.SteerToward(foot);
            else
                pilot.Steer(Vector3.Zero);
            pilot.FireAt(foot);
        }
        pilot.LetGo();
        driver.Figure($"{pilot.Player.Weapon.GetType().Name} hit a wall", done());
    }

    private static void BotsFire(Driver driver)
    {
        // Starting a match counts it, so the first late match is the one numbered LateLevel.
        var pilot = Enter(driver, LateLevel - 1, weapon: null);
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

        // Each bot draws its weapon on its own, from all eight; a match's few bots seldom draw every one, so the
        // late matches go on, one after another, until each of the eight has been carried and fired.
        var matches = 0;
        for (; ; pilot = LeaveAndPlayAgain(driver))
        {
            matches++;
            driver.Step();
            var bots = holders.Values.Sum();
            driver.Figure($"late match {matches} level count", LevelCountData.LevelCount);
            driver.Figure($"late match {matches} bots", bots);
            driver.Figure($"late match {matches} bot weapons", string.Join(' ', holders.Keys.Order()));
            var inMatch = holders.Keys.ToHashSet();
            pilot.Fight(
                () => inMatch.IsSubsetOf(fired) || !pilot.Player.PlayerMover.PlayerInputData.Node.IsActive,
                LateMatchSeconds
            );
            driver.Expect(inMatch.IsSubsetOf(fired), $"every bot weapon of match {matches} to fire");
            if (fired.Count == Arsenal.Length - 1 || matches == MaxLateMatches)
                break;
        }
        driver.Figure("late matches", matches);
        driver.Figure("bot weapons held", string.Join(' ', held.Order()));
        driver.Figure("bot weapons fired", string.Join(' ', fired.Order()));
        driver.Expect(held.SetEquals(fired), "every bot weapon to fire");
        driver.Expect(
            fired.Count == Arsenal.Length - 1 && !fired.Contains(WeaponType.Roller),
            "bots to fire all eight of theirs"
        );
    }

    /// <summary>Leaves by the settings' button, and starts the next Team Brawl from the menu.</summary>
    private static Autopilot LeaveAndPlayAgain(Driver driver)
    {
        driver.Press(Key.O);
        driver.Run(0.4f);
        driver.Click("Leave match");
        driver.WaitUntil(() => driver.FindButton("Play") != null, 10, "the main menu after leaving");
        driver.PickMode(GameMode.TeamBrawl);
        return Play(driver);
    }

    private static int Lent<T>(KorvanPool<T> pool)
        where T : Component => pool.MadeCount - pool.IdleCount;

    private static WeaponType WeaponTypeOf(Weapon weapon) =>
        weapon is PaintRoller ? WeaponType.Roller : Arsenal.First(type => weapon.GetType().Name == type.ToString());

    /// <summary>While a launcher is drawn, holds its landing circle against the spot on the floor under the pointer.</summary>
    private sealed class CircleWatch(Driver driver, Autopilot pilot)
    {
        private static readonly LayerMask Floors = LayerMask.Of(Layers.PaintablePlatform);
        private readonly List<float> _misses = [];
        private float _drawnSince = float.NaN;

        public void Step()
        {
            var player = pilot.Player;
            if (player.Weapon is not Launcher launcher || !launcher.IsShooting || !player.WeaponRecharge.IsRecharged)
            {
                _drawnSince = float.NaN;
                return;
            }
            if (float.IsNaN(_drawnSince))
                _drawnSince = Time.Now;
            GroundAim playerAim =
                launcher is Bazooka ? driver.Find<BazookaPlayerAim>() : driver.Find<GrenadeGunPlayerAim>();
            var marker = playerAim.Marker!;
            var ray = CamerasController.Cameras.LevelCamera.ScreenToRay(pilot.Pointer);
            if (
                Time.Now - _drawnSince < TurnSettle
                || !Collisions.Raycast(ray.Origin, ray.Direction, out var hit, 300, Floors)
            )
                return;

            var reach = pilot.DistanceTo(hit.Point);
            if (reach < launcher.MinDistance + 1 || reach > launcher.MaxDistance - 1)
                return;
            driver.Expect(marker.Node.IsActive, "the landing circle to show while a launcher is drawn");
            _misses.Add((marker.CircleRenderer.Node.Position - hit.Point).IgnoreY().Length());
        }

        public void Report(WeaponType weapon)
        {
            if (pilot.Player.Weapon is not Launcher)
                return;
            _misses.Sort();
            driver.Expect(_misses.Count > 0, $"the {weapon} drawn with the pointer in range");
            var (median, worst) = (_misses[_misses.Count / 2], _misses[^1]);
            driver.Figure($"{weapon} circle off the pointer, median and most", $"{median:0.00} {worst:0.00}");
            driver.Expect(median <= CircleSlack, $"the {weapon}'s circle under the pointer, not {median:0.00} off");
        }
    }
}

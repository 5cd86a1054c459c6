using System.Diagnostics;
using System.Text.Json;
using Overpaint.Content.Tuning;
using Overpaint.Engine.Input;
using Overpaint.Game.Characters.Bots;
using Overpaint.Game.Characters.Players;
using Overpaint.Game.Characters.Rosters;
using Overpaint.Game.Core.Levels;
using Overpaint.Game.Core.Saves;
using Overpaint.Game.Meta.Money;
using Overpaint.Game.Modes.TeamBrawl;
using Overpaint.Game.Modes.Towers;
using Overpaint.Game.Modes.Turrets;
using Overpaint.Game.Services.Analytics;
using Overpaint.Game.UI.Combos;
using Overpaint.Game.UI.Hud;
using Overpaint.Game.UI.KillFeed;
using Overpaint.Game.UI.Loading;
using Overpaint.Game.UI.Prepare;
using Overpaint.Game.UI.Respawn;
using Overpaint.Game.UI.Result;

namespace Playtest.Scenarios;

/// <summary>Whole Team Brawl matches, played through input alone, that end in each of their ways.</summary>
public sealed class TeamBrawlScenario : Scenario
{
    private const string LedgerFile = "team-brawl-ledger.txt";

    /// <summary>Where one besieging match writes how it ended, for the run that plays them one after another.</summary>
    private const string SiegeEndFile = "team-brawl-siege-end.txt";

    private const string SiegeMatchAct = "siege match";
    private const string SiegeRestartAct = "siege match restart";
    private const string TowerLost = "player_tower_destroyed";
    private const string LeftMatch = "leave_match";

    /// <summary>
    /// Faster than any raid drains the home tower: a rival's stream takes about a hundredth of it a second, and three
    /// rivals at once are the most that come.
    /// </summary>
    private const float HomeDrainPerSecond = 0.04f;

    /// <summary>With no push left to keep its team away, a home tower this full is filled again before it falls.</summary>
    private const float HomeSafeAlone = 0.5f;

    /// <summary>How low home's paint is when the arrow that points to it is photographed.</summary>
    private const float WarningShotFill = 0.6f;

    /// <summary>
    /// The most besieging matches played for one in which the player's tower falls. About one match in fifty to a
    /// hundred shows it, and three at once take some three seconds a match.
    /// </summary>
    private const int SiegeMatches = 96;

    /// <summary>How many besieging matches play at once, each in a pair of processes of its own.</summary>
    private static readonly int SiegeSideBySide = Math.Clamp(Environment.ProcessorCount / 4, 2, 3);

    /// <summary>The reach within which a bot with nobody near takes a tower for its fight target.</summary>
    private const float TowerReach = 15;

    /// <summary>An enemy this near a pushing player is shooting at them.</summary>
    private const float DefenderReach = 12;

    /// <summary>Farther than this from a rival's tower, the player starts no push on it.</summary>
    private const float TowerBerth = 21;

    /// <summary>
    /// How near a besieging player keeps to the rival's tower while nobody comes: just inside the reach at which its
    /// teammates are called to the push.
    /// </summary>
    private const float SiegeStand = 16.5f;

    /// <summary>
    /// Below this the besieged tower is spared, and the siege goes to the other rival once its team has filled its own
    /// tower up to <see cref="SiegeRepaired"/>: a push lasts only while its tower stands.
    /// </summary>
    private const float SiegeSpared = 0.6f;
    private const float SiegeRepaired = 0.9f;

    /// <summary>How far to either side of its stand a besieging player swims, and how far ahead it paints.</summary>
    private const float BeatLength = 4;
    private const float BeatPaintReach = 5;

    /// <summary>An enemy this near a painting player is worth a fight; one farther off can wait.</summary>
    private const float HuntReach = 20;

    /// <summary>How far ahead a painting player fires, and how near it comes to each stop of its tour.</summary>
    private const float PaintStride = 11;

    /// <summary>How far to either side a painting player swings its stream, in radians, and how fast.</summary>
    private const float SweepAngle = 0.8f;
    private const float SweepRate = 3;

    /// <summary>
    /// Seconds left on the clock when the player, if no turret has yet changed hands, goes to take one from a rival:
    /// time enough to reach one, drain it and fill it, even in a match that the towers end early.
    /// </summary>
    private const float TurretHuntFrom = 75;

    /// <summary>How long the player keeps at one rival's turret before looking again at which to take.</summary>
    private const float TurretHuntSeconds = 25;

    /// <summary>Long enough to run from the spawn down a ramp to the plaza.</summary>
    private const float ForwardRunSeconds = 2.5f;

    public override string Name => "team-brawl";

    public override IReadOnlyList<Act> Acts =>
        [
            new("towers", Towers, FreshData: true),
            new("towers-restart", Restarted),
            new("paint", Paint, FreshData: true),
            new("paint-restart", Restarted),
            new("painter", Painter, FreshData: true),
            new("painter-restart", Restarted),
            new("siege", Besiege, FreshData: true),
            new(SiegeMatchAct, BesiegeOnce, OnCall: true),
            new(SiegeRestartAct, Restarted, OnCall: true),
            new("leave", Leave, FreshData: true),
            new("leave-restart", Restarted),
        ];

    /// <summary>Hunts the two enemy towers down: a win by towers.</summary>
    private static void Towers(Driver driver)
    {
        var match = Match.Enter(driver, shots: true, levelCount: 6, everyShape: true);
        var towers = driver.Find<TowerSpawner>();
        var helper = driver.Find<TowerHelper>();
        var shotBurst = false;
        foreach (var tower in towers.CurentTowers.Where(tower => tower.Team != match.Pilot.Player.Team).ToList())
        {
            // A death only delays it: the player comes back and goes on.
            var (start, firstHit, pushed, deaths, wasAlive) = (Time.Now, float.NaN, float.NaN, 0, true);
            void Watch()
            {
                if (float.IsNaN(firstHit) && tower.TowerPaint.GetAmountOfTeam(match.Pilot.Player.Team) > 0)
                    firstHit = Time.Now;
                if (float.IsNaN(pushed) && helper.PushTower == tower)
                    pushed = Time.Now;
                deaths += wasAlive && !match.Pilot.Player.IsAlive ? 1 : 0;
                wasAlive = match.Pilot.Player.IsAlive;
            }
            driver.Stepped += Watch;
            var raids = new RaidWatch(driver, tower);
            var stall = new StallWatch(match.Pilot);
            for (var end = Time.Now + 90; tower.IsAlive && !match.IsOver && Time.Now < end; )
            {
                Siege(driver, match, tower);
                if (stall.IsStalled(tower))
                    stall.StepAside(driver, tower);
            }
            driver.Stepped -= Watch;
            raids.Report();
            driver.Figure($"steps aside on the way to the {tower.Team} tower", stall.StepsAside);
            driver.Figure($"seconds at the {tower.Team} tower", Time.Now - start);
            driver.Figure($"seconds of push on the {tower.Team} tower, from the team's first hit", Time.Now - firstHit);
            // Teammates may have hit it long before; the player's own push begins when the assist calls them to it.
            driver.Figure($"seconds of push on the {tower.Team} tower, from the player's push", Time.Now - pushed);
            driver.Figure($"player deaths at the {tower.Team} tower", deaths);
            driver.Expect(!tower.IsAlive, "the player to drown an enemy tower");
            if (!shotBurst && !tower.IsAlive)
            {
                driver.Run(0.45f);
                match.Shot("tower-bursting");
                shotBurst = true;
            }
        }
        match.Finish("destroy_all_towers", win: true);
    }

    /// <summary>
    /// One beat of a push on a tower: a defender who comes near is put down first, since it respawns only after a
    /// long wait so close to its base, and then the stream goes back on the tower.
    /// </summary>
    private static void Siege(Driver driver, Match match, Tower tower)
    {
        var pilot = match.Pilot;
        bool Done() => !tower.IsAlive || match.IsOver;
        if (!pilot.IsPlaying)
            driver.Step();
        else if (pilot.NearestEnemy() is { } enemy && pilot.DistanceTo(enemy.GetTargetPosition()) < DefenderReach)
            pilot.Fight(
                () => Done() || !enemy.IsAlive || pilot.DistanceTo(enemy.GetTargetPosition()) > DefenderReach,
                3
            );
        else
            pilot.Shoot(tower, () => Done() || pilot.NearestEnemyWithin(DefenderReach), 2, range: 13);
    }

    /// <summary>Paints and fights to the end: by paint when the clock runs out, or by towers before, as the seed falls.</summary>
    private static void Paint(Driver driver)
    {
        var match = Match.Enter(driver, shots: true);
        var turrets = new TurretWatch(driver, match.Pilot.Player);
        CaptureTurret(driver, match);
        var timer = driver.Find<LevelTimer>();
        var left = float.MaxValue;
        void Clock() => left = timer.GetTimeToEnd() > 0 ? timer.GetTimeToEnd() : left;
        driver.Stepped += Clock;
        match.Pilot.Fight(() => match.IsOver || left <= TurretHuntFrom, 150);
        // The bots often take turrets from one another. If they have not, the player goes for a turret that a rival
        // holds or has held: its fire at the player costs it paint, and the player's stream drains the rest, so it
        // runs dry and falls to the player's team.
        var player = match.Pilot.Player.Team;
        var hunt = Time.Now;
        while (turrets.Cycles == 0 && !match.IsOver && left > 15)
        {
            if (turrets.Spent(rivalOf: player) is { } spent)
                CaptureTurret(driver, match, spent, TurretHuntSeconds, until: () => turrets.Cycles > 0);
            else
                match.Pilot.Fight(
                    () => match.IsOver || left <= 15 || turrets.Spent(rivalOf: player) != null,
                    TurretHuntSeconds
                );
        }
        driver.Figure("seconds the player hunted a rival's turret", Time.Now - hunt);
        match.Pilot.Fight(() => match.IsOver || left <= 9.5f, ModeTuning.TeamBrawl.Seconds);
        if (!match.IsOver)
        {
            driver.Run(0.15f);
            driver.Shot("last-ten-seconds");
        }
        match.Pilot.Fight(() => match.IsOver, 30);
        driver.Stepped -= Clock;
        turrets.Report();

        Settle(driver, match, left);
    }

    /// <summary>
    /// Tours the arena painting the floor, and fights whoever comes near, the rival team that leads on paint first, but
    /// keeps well away from the rivals' towers, so that no push starts and the match runs to the clock.
    /// </summary>
    private static void Painter(Driver driver)
    {
        var match = Match.Enter(driver, shots: false);
        var pilot = match.Pilot;
        var timer = driver.Find<LevelTimer>();
        var left = float.MaxValue;
        void Clock() => left = timer.GetTimeToEnd() > 0 ? timer.GetTimeToEnd() : left;
        driver.Stepped += Clock;
        var rivals = driver.Find<TowerSpawner>().CurentTowers.Where(tower => tower.Team != pilot.Player.Team).ToList();
        bool NearRival() => rivals.Any(tower => pilot.DistanceTo(tower.Position) < TowerBerth);
        var tour = driver
            .World.Scenes.FindAll<MovePoint>()
            .Select(point => point.Position)
            .Where(point => rivals.All(tower => (point - tower.Position).IgnoreY().Length() > TowerBerth + PaintStride))
            .OrderBy(point => MathF.Atan2(point.Z, point.X))
            .ToList();
        var stop = 0;
        for (var end = Time.Now + 180; !match.IsOver && Time.Now < end; driver.Step())
        {
            if (!pilot.IsPlaying)
                pilot.LetGo();
            else if (NearRival())
                pilot.FireAt(pilot.Position + pilot.SteerToward(Vector3.Zero) * PaintStride);
            else if (pilot.NearestEnemyWithin(HuntReach))
                pilot.FightOnce(team: match.Leader(rivalOf: pilot.Player.Team));
            else
            {
                if (pilot.DistanceTo(tour[stop]) < PaintStride)
                    stop = (stop + 1) % tour.Count;
                // The stream sweeps from side to side, so that it lays a wide band rather than a line.
                var heading = pilot.SteerToward(tour[stop]);
                var sweep = Quaternion.CreateFromAxisAngle(Vector3.Up, MathF.Sin(Time.Now * SweepRate) * SweepAngle);
                pilot.FireAt(pilot.Position + Vector3.Transform(heading, sweep) * PaintStride);
            }
        }
        pilot.LetGo();
        driver.Stepped -= Clock;
        Settle(driver, match, left);
    }

    /// <summary>
    /// Reads how the match ended, from the clock and the result, and checks the result screen and report. Returns the
    /// reason that the report must give.
    /// </summary>
    private static string Settle(Driver driver, Match match, float left, string? resultShot = null)
    {
        driver.Figure("paint shares near the end", match.Shares);
        var (won, byClock) = (match.WinField.Win, left < 0.5f);
        driver.Figure("ended by the clock", byClock);
        var reason = (won, byClock) switch
        {
            (true, true) => "more_paint",
            (false, true) => "less_paint",
            (true, false) => "destroy_all_towers",
            (false, false) => TowerLost,
        };
        match.Finish(reason, won, resultShot);
        return reason;
    }

    /// <summary>
    /// Paints a turret, the one nearest to the player unless given, until it fights for the player's team. Only the
    /// first capture, of a neutral turret, must succeed; a rival's turret may be filled again by its team first.
    /// </summary>
    /// <param name="until">Ends the attempt early, once what the capture was for has come about otherwise.</param>
    private static void CaptureTurret(
        Driver driver,
        Match match,
        Turret? turret = null,
        float seconds = 60,
        Func<bool>? until = null
    )
    {
        until ??= () => false;
        var player = match.Pilot.Player;
        var first = turret is null;
        turret ??= driver
            .Find<TurretSpawner>()
            .CurrentTurrets.OrderBy(turret => match.Pilot.DistanceTo(turret.Node.Position))
            .First();
        bool Ours() => turret.IsActive && turret.Team == player.Team;
        var start = Time.Now;
        var (deaths, rivalHeld, wasAlive) = (0, 0f, true);
        void Watch()
        {
            deaths += wasAlive && !player.IsAlive ? 1 : 0;
            wasAlive = player.IsAlive;
            rivalHeld += turret.IsActive && turret.Team != player.Team ? Time.Delta : 0;
        }
        driver.Stepped += Watch;
        bool Done() => Ours() || match.IsOver || until();
        for (var end = Time.Now + seconds; !Done() && Time.Now < end; driver.Step())
        {
            if (match.Pilot.IsPlaying)
                match.Pilot.Shoot(turret, Done, 5, range: 9);
        }
        match.Pilot.LetGo();
        driver.Stepped -= Watch;
        driver.Figure($"seconds to capture the turret at {turret.Node.Position}", Time.Now - start);
        driver.Figure(
            "player deaths, and seconds a rival held the turret, while capturing",
            $"{deaths} {rivalHeld:F1}"
        );
        if (first)
            driver.Expect(Ours(), "the player to capture a turret by painting it");
    }

    /// <summary>
    /// Plays besieging matches a few at a time until one ends in the loss of the player's tower, and stops the rest
    /// there. Each is a whole match of its own, in its own process and folder, from the menu to the menu with every
    /// check of a match, and a restart after it that must find its wins, rank and money.
    /// </summary>
    private void Besiege(Driver driver)
    {
        int ActNamed(string name) => Acts.Select((act, i) => (act, i)).Single(pair => pair.act.Name == name).i;
        var search = new SiegeSearch(driver, ActNamed(SiegeMatchAct), ActNamed(SiegeRestartAct), SiegeEndFile);
        var clock = Stopwatch.StartNew();
        var played = search.Play(SiegeMatches, SiegeSideBySide, TowerLost);
        var seconds = clock.Elapsed.TotalSeconds;
        foreach (var match in played)
            driver.Figure($"siege match {match.Index + 1}, seed {match.Seed}", match.Summary);
        var fallen = played.FirstOrDefault(match => match.End == TowerLost);
        if (fallen is not null)
            Console.Write(fallen.Output);
        driver.Figure("besieging matches played", played.Count);
        driver.Figure("besieging matches at once", SiegeSideBySide);
        driver.Figure("seconds of the siege", seconds);
        driver.Figure(
            "how they ended",
            string.Join(", ", played.GroupBy(match => match.End).Select(end => $"{end.Key} {end.Count()}"))
        );
        driver.Figure("seed whose tower fell", fallen?.Seed.ToString() ?? "none");
        foreach (var failed in played.Where(match => match.Failure is not null))
            driver.Expect(false, failed.Failure);
        driver.Expect(fallen is not null, $"the player's tower to fall in one of {SiegeMatches} besieging matches");
        search.KeepPictures(fallen);
    }

    /// <summary>
    /// Besieges a rival's base and never aims at a tower: keeps just inside the reach that calls its teammates to the
    /// push, swimming to and fro in its team's paint, where no shot hurts it, so that the push lasts and home stands
    /// open to the third team. The siege goes from one rival's base to the other's before its tower falls, since a
    /// push ends with the tower it is on. Leaves the match once home is beyond the rivals' reach; otherwise a loss by
    /// paint unless home falls first, or whatever end the bots bring about. Reports how the rivals raided the open
    /// home tower, photographs it as it bursts, and leaves how the match ended.
    /// </summary>
    private static void BesiegeOnce(Driver driver)
    {
        var match = Match.Enter(driver, shots: false);
        var pilot = match.Pilot;
        var towers = driver.Find<TowerSpawner>().CurentTowers;
        var own = towers.Single(tower => tower.Team == pilot.Player.Team);
        var characters = driver.Find<CharacterContainer>();
        // The rivals who keep at a tower are those whose guns fight from within its reach, so the siege goes to the
        // base of those with fewest of them, and leaves the others free to roam.
        var keepers = KeepersByTeam(characters);
        driver.Figure(
            "rivals whose guns keep at a tower, by team",
            string.Join(", ", keepers.Select(pair => $"{pair.Key} {pair.Value}"))
        );
        var siege = towers
            .Where(tower => tower != own)
            .OrderBy(tower => keepers.GetValueOrDefault(tower.Team))
            .ThenByDescending(tower => (tower.Position - own.Position).Length())
            .First();
        var timer = driver.Find<LevelTimer>();
        var (left, fellAt, lowest, deaths, wasAlive) = (float.MaxValue, float.NaN, 1f, 0, true);
        var start = Time.Now;
        var (siegeFellAt, diedAt) = (float.NaN, new List<string>());
        void Watch()
        {
            left = timer.GetTimeToEnd() > 0 ? timer.GetTimeToEnd() : left;
            if (float.IsNaN(fellAt) && !own.IsAlive)
                fellAt = Time.Now - start;
            lowest = MathF.Min(lowest, own.IsAlive ? own.TowerPaint.FillAmount : 0);
            if (float.IsNaN(siegeFellAt) && !siege.IsAlive)
                siegeFellAt = Time.Now - start;
            if (wasAlive && !pilot.Player.IsAlive)
                diedAt.Add($"{pilot.DistanceTo(siege.Position):F0}");
            deaths += wasAlive && !pilot.Player.IsAlive ? 1 : 0;
            wasAlive = pilot.Player.IsAlive;
        }
        driver.Stepped += Watch;
        var raids = new RaidWatch(driver, own);
        var stall = new StallWatch(pilot);
        var (beat, side) = (Beat(siege), 1);
        var (swam, dry) = (0f, 0f);
        var (raidingTeam, switches) = (Team.Neutral, 0);
        var (shotBurst, leftAt) = (false, float.NaN);
        var (arrow, shotWarning) = (driver.Find<WarningArrow>(), false);
        for (var end = Time.Now + 170; !match.IsOver && Time.Now < end; driver.Step())
        {
            // The arrow at the screen's edge points home while home is raided out of sight.
            if (
                !shotWarning
                && own.IsAlive
                && own.TowerPaint.FillAmount < WarningShotFill
                && arrow.CanvasGroup.Alpha >= 1
            )
            {
                driver.Shot("home-tower-warning");
                shotWarning = true;
            }
            if (own.IsAlive && pilot.IsPlaying && OutOfReach(own, towers, left))
            {
                leftAt = Time.Now - start;
                break;
            }
            if (!shotBurst && !own.IsAlive)
            {
                pilot.LetGo();
                driver.Run(0.45f);
                driver.Shot("home-tower-lost");
                // Far from home, the player sees its team leave the arena and the share bar go to the rivals.
                driver.Run(1.2f);
                driver.Shot("home-tower-lost-team-gone");
                shotBurst = true;
            }
            // A push on the raiders' own tower would call them home to defend it, so the siege goes to the other
            // rival as soon as the player sees who is shooting at home; and it goes there too before the besieged
            // tower falls, once the other team has filled its own again and gone out.
            if (Raider(characters, own) is { } raider)
                raidingTeam = raider;
            if (
                towers.FirstOrDefault(tower => tower != own && tower != siege && tower.IsAlive) is { } other
                && (
                    siege.Team == raidingTeam && other.TowerPaint.FillAmount >= SiegeRepaired
                    || siege.TowerPaint.FillAmount < SiegeSpared && other.TowerPaint.FillAmount >= SiegeRepaired
                )
            )
            {
                (siege, beat) = (other, Beat(other));
                switches++;
            }
            if (stall.IsStalled(siege))
                stall.StepAside(driver, siege);
            if (!pilot.IsPlaying)
            {
                pilot.LetGo();
                continue;
            }

            if (pilot.DistanceTo(beat) > 2 * BeatLength)
            {
                // On the way the hands stay off the trigger, so no stream reaches a tower, and a hurt player swims.
                pilot.SteerToward(beat);
                pilot.Swim(pilot.Player.CharacterHealt.IsInjured && CanSwimHere(pilot));
                continue;
            }

            // At the siege: to and fro along a short beat before the base, swimming in the team's paint, where no
            // shot can hurt, and painting the beat afresh where it has dried or been painted over.
            var goal = beat + side * BeatLength * Across(siege);
            if (pilot.DistanceTo(goal) < 1.5f)
                side = -side;
            var swims = CanSwimHere(pilot);
            (swam, dry) = (swam + (pilot.Player.PlayerSwimmer.IsSwim ? Time.Delta : 0), dry + (swims ? 0 : Time.Delta));
            var heading = pilot.SteerToward(goal);
            if (swims)
                pilot.Swim(true);
            else
                pilot.FireAt(pilot.Position + heading * BeatPaintReach);
        }
        pilot.LetGo();
        driver.Stepped -= Watch;
        raids.Report();
        driver.Figure(
            "besieged tower fell, seconds into the match",
            float.IsNaN(siegeFellAt) ? "no" : $"{siegeFellAt:F1}"
        );
        driver.Figure("own tower fell, seconds into the match", float.IsNaN(fellAt) ? "no" : $"{fellAt:F1}");
        driver.Figure("own tower's lowest paint", lowest);
        driver.Figure("the arrow pointed home while its paint was low", shotWarning);
        driver.Figure("seconds at the siege swimming, and out of the team's paint", $"{swam:F0} {dry:F0}");
        driver.Figure("player deaths", deaths);
        driver.Figure("sieges moved to the other rival's base", switches);
        driver.Figure("player deaths, units from the besieged tower", string.Join(" ", diedAt));
        driver.Figure("steps aside on the way to the besieged tower", stall.StepsAside);
        driver.Figure("left the match, seconds into it", float.IsNaN(leftAt) ? "no" : $"{leftAt:F1}");
        var reason = float.IsNaN(leftAt)
            ? Settle(driver, match, left, float.IsNaN(fellAt) ? null : "result-home-tower-lost")
            : LeaveByKey(driver, match);
        File.WriteAllText(Path.Combine(driver.DataPath, SiegeEndFile), reason);
    }

    /// <summary>
    /// Whether the home tower is beyond the rivals' reach for the rest of the match: too full to be drained in the time
    /// left, or still well filled with only one rival standing, whose push would call every raider home.
    /// </summary>
    private static bool OutOfReach(Tower own, IReadOnlyList<Tower> towers, float left)
    {
        var fill = own.TowerPaint.FillAmount;
        var rivals = towers.Count(tower => tower != own && tower.IsAlive);
        return fill > HomeDrainPerSecond * left || rivals < 2 && fill > HomeSafeAlone;
    }

    /// <summary>Leaves the match from the settings that the key O opens, and checks what leaving leaves behind.</summary>
    /// <param name="opened">Runs once the settings are open.</param>
    private static string LeaveByKey(Driver driver, Match match, Action? opened = null)
    {
        match.Pilot.LetGo();
        driver.Press(Key.O);
        driver.Run(0.4f);
        opened?.Invoke();
        driver.Click("Leave match");
        driver.WaitUntil(() => driver.FindButton("Play") != null, 10, "the main menu after leaving");
        match.Close(LeftMatch, win: false, paid: 0);
        return LeftMatch;
    }

    /// <summary>
    /// How many bots of each team carry a gun that fights from within a tower's reach, as the player sees the guns: the
    /// others stand off beyond it and soon lose the tower from their sights.
    /// </summary>
    private static Dictionary<Team, int> KeepersByTeam(CharacterContainer characters)
    {
        var keepers = new Dictionary<Team, int>();
        foreach (var node in characters.Node.Children)
        {
            if (
                node.Get<Bot>() is { IsAlive: true, Weapon: { } gun } bot
                && gun.AimProperties.MaxFightDistance < TowerReach
            )
                keepers[bot.Team] = keepers.GetValueOrDefault(bot.Team) + 1;
        }
        return keepers;
    }

    /// <summary>The team of a rival who is shooting at the tower, as the player sees it, if any.</summary>
    private static Team? Raider(CharacterContainer characters, Tower tower)
    {
        foreach (var node in characters.Node.Children)
        {
            if (
                node.Get<Bot>() is { IsAlive: true } bot
                && bot.Team != tower.Team
                && bot.BotTarget.FightTarget == tower
            )
                return bot.Team;
        }
        return null;
    }

    /// <summary>The middle of the besieging player's beat: before the base, toward the middle, inside the push's reach.</summary>
    private static Vector3 Beat(Tower siege) => siege.Position + Inward(siege) * SiegeStand;

    private static Vector3 Across(Tower siege) => new(-Inward(siege).Z, 0, Inward(siege).X);

    private static Vector3 Inward(Tower siege) => -siege.Position.IgnoreY().Normalized;

    /// <summary>Whether the floor under the player holds its team's paint, so that holding the swim key dives.</summary>
    private static bool CanSwimHere(Autopilot pilot) =>
        pilot.Player.GroundDetector.DetectPlatform() is { } platform
        && platform.CanSwimOnPoint(pilot.Player.Team, pilot.Position);

    /// <summary>Opens the settings with the key O and leaves by its button.</summary>
    private static void Leave(Driver driver)
    {
        var match = Match.Enter(driver, shots: false);
        RunForward(driver, match.Pilot);
        match.Pilot.Fight(() => false, 5);
        driver.Inspect("hud");
        LeaveByKey(driver, match, opened: () => driver.Inspect("settings"));
    }

    /// <summary>
    /// A newcomer's first move is to hold W, which runs from the spawn toward the middle: past the team's own tower and
    /// down a ramp off the base.
    /// </summary>
    private static void RunForward(Driver driver, Autopilot pilot)
    {
        var (start, deck) = (pilot.Position, pilot.Position.Y);
        driver.SetKey(Key.W, true);
        driver.Run(ForwardRunSeconds);
        driver.SetKey(Key.W, false);
        var run = pilot.DistanceTo(start);
        driver.Figure("units run in the first seconds of holding W", run);
        driver.Expect(
            run > ForwardRunSeconds * CharacterTuning.RunSpeed * 0.8f,
            "holding W to run freely from the spawn"
        );
        driver.Expect(pilot.Position.Y < deck - 2, "holding W to lead down off the base");
    }

    /// <summary>Boots again on what the match left, and expects the wins, the rank and the money it reported.</summary>
    private static void Restarted(Driver driver)
    {
        var ledger = File.ReadAllLines(Path.Combine(driver.DataPath, LedgerFile));
        driver.Boot();
        var (wins, money, rank) = (int.Parse(ledger[0]), int.Parse(ledger[1]), int.Parse(ledger[2]));
        driver.Figure("wins after restart", driver.Find<WinCounter>().WinsCount);
        var wallet = driver.Find<Wallet>();
        var shown = wallet.MenuMoneyField?.Text.Text ?? "";
        driver.Figure("money after restart", wallet.MoneyAmount);
        driver.Figure("menu money label", shown);
        driver.Expect(driver.Find<WinCounter>().WinsCount == wins, $"{wins} wins after the restart");
        driver.Expect(wallet.MoneyAmount == money, $"{money} money in the wallet after the restart");
        driver.Expect(shown.EndsWith($"{money}", StringComparison.Ordinal), $"the menu to show {money} money");
        driver.Expect(driver.Find<PlayerWinRank>().WinRank == rank, $"win rank {rank} after the restart");
    }

    /// <summary>
    /// Notices a player who stands still far from the tower it goes for, with nobody to fight: the way that the
    /// navigation mesh gives can lead over a ledge that only bots jump down, and a person would step along it.
    /// </summary>
    private sealed class StallWatch(Autopilot pilot)
    {
        private const float Patience = 2;
        private const float Budge = 1;
        private const float StepSeconds = 1.2f;

        private Vector3 _still = pilot.Position;
        private float _since = Time.Now;
        private int _side = 1;

        public int StepsAside { get; private set; }

        public bool IsStalled(Tower tower)
        {
            var isWaiting =
                !pilot.IsPlaying
                || pilot.DistanceTo(_still) > Budge
                || pilot.DistanceTo(tower.Position) < TowerBerth
                || pilot.NearestEnemyWithin(DefenderReach);
            if (isWaiting)
                (_still, _since) = (pilot.Position, Time.Now);
            return Time.Now - _since > Patience;
        }

        /// <summary>Walks across the way to the tower for a moment, to each side in turn.</summary>
        public void StepAside(Driver driver, Tower tower)
        {
            var toward = (tower.Position - pilot.Position).IgnoreY().Normalized;
            var across = new Vector3(-toward.Z, 0, toward.X) * _side;
            for (var end = Time.Now + StepSeconds; pilot.IsPlaying && Time.Now < end; driver.Step())
                pilot.Steer(across);
            pilot.LetGo();
            (_side, _still, _since) = (-_side, pilot.Position, Time.Now);
            StepsAside++;
        }
    }

    /// <summary>
    /// Follows every turret through its life: claimed by a team, firing, run dry, and claimed by another. Keeps a
    /// timeline of each, with how long each team's bots aimed at it and how near the player kept, so that a match in
    /// which no turret changes hands says why.
    /// </summary>
    private sealed class TurretWatch
    {
        /// <summary>How often the timeline notes a turret's fill while it is held.</summary>
        private const float FillNoteEvery = 10;

        /// <summary>Within this reach of a turret the player counts as near it.</summary>
        private const float PlayerNear = 15;

        private readonly Driver _driver;
        private readonly Player _player;
        private readonly CharacterContainer _characters;
        private readonly Dictionary<Turret, Life> _lives = [];
        private readonly Dictionary<Turret, List<string>> _timelines = [];
        private readonly Dictionary<Turret, Dictionary<Team, float>> _aimedAt = [];
        private readonly Dictionary<Turret, float> _playerNear = [];
        private readonly Dictionary<Turret, float> _lastNote = [];
        private int _cycles;
        private bool _shotFiring;

        /// <summary>A turret's life under its current owner: shots fired for it, and whether it ran dry.</summary>
        private record struct Life(Team Owner, int Shots, bool Dry, int Idle);

        public TurretWatch(Driver driver, Player player)
        {
            _driver = driver;
            _player = player;
            _characters = driver.Find<CharacterContainer>();
            driver.Stepped += Watch;
        }

        public int Cycles => _cycles;

        /// <summary>
        /// The turret that the given team can best take from a rival: the nearest one that ran dry for a rival, lying
        /// empty or filled again by that rival, or else one a rival holds now, which fires at whoever comes to take
        /// it. Of those, the one nearest the middle of the arena: the outer ones stand behind swim walls between two
        /// bases, where a lone player seldom lands a hit before the defenders come.
        /// </summary>
        public Turret? Spent(Team rivalOf)
        {
            bool Dried(Turret turret) =>
                _lives[turret] is { Dry: true } life
                && life.Owner != rivalOf
                && life.Owner != Team.Neutral
                && (!turret.IsActive || turret.Team != rivalOf);
            return _lives
                    .Keys.Where(Dried)
                    .OrderBy(turret => Vector3.Distance(_player.Node.Position, turret.GetTargetPosition()))
                    .FirstOrDefault()
                ?? _lives
                    .Keys.Where(turret => turret.IsActive && turret.Team != rivalOf)
                    .OrderBy(turret => turret.GetTargetPosition().IgnoreY().Length())
                    .ThenBy(turret => turret.TurretFill.Amount)
                    .FirstOrDefault();
        }

        public void Report()
        {
            _driver.Stepped -= Watch;
            foreach (var (turret, life) in _lives)
            {
                var aimed = _aimedAt[turret].Select(pair => $"{pair.Key} {pair.Value:F0}");
                _driver.Figure(
                    $"turret at {turret.Node.Position}",
                    $"{life.Owner}, {life.Shots} shots, dry: {life.Dry}; bots aimed at it for {string.Join(", ", aimed)} s;"
                        + $" player near it {_playerNear[turret]:F0} s"
                );
                _driver.Figure(
                    $"timeline of the turret at {turret.Node.Position}",
                    string.Join("; ", _timelines[turret])
                );
            }
            _driver.Figure("turrets claimed, fired, run dry and claimed again", _cycles);
            _driver.Expect(_cycles > 0, "a turret claimed, fired, run dry and claimed by another team");
        }

        private void Watch()
        {
            foreach (var turret in _driver.Find<TurretSpawner>().CurrentTurrets)
            {
                var idle = turret.TurretShooter.BulletPool.IdleCount;
                if (!_lives.TryGetValue(turret, out var life))
                {
                    life = new(Team.Neutral, 0, false, idle);
                    (_timelines[turret], _aimedAt[turret], _playerNear[turret]) = ([], [], 0);
                    _lastNote[turret] = Time.Now;
                }
                var timeline = _timelines[turret];
                if (turret.IsActive && turret.Team != life.Owner)
                {
                    var cycle = life.Dry && life.Owner != Team.Neutral;
                    _cycles += cycle ? 1 : 0;
                    timeline.Add($"{Time.Now:F1} {turret.Team} claims{(cycle ? " (a cycle)" : "")}");
                    life = new(turret.Team, 0, false, idle);
                    _lastNote[turret] = Time.Now;
                }
                var fired = Math.Max(life.Idle - idle, 0);
                life.Shots += fired;
                life.Idle = idle;
                // A turret switches off exactly when its fill reaches 0, and the hit that drains it may claim it in
                // the same step, so the switch tells that it ran dry where the fill may not.
                if (!life.Dry && life.Shots > 0 && (turret.TurretFill.Amount == 0 || !turret.IsActive))
                {
                    life.Dry = true;
                    var how = fired > 0 ? "fires itself dry" : "is drained";
                    timeline.Add($"{Time.Now:F1} {how} after {life.Shots} shots");
                }
                if (turret.IsActive && Time.Now - _lastNote[turret] >= FillNoteEvery)
                {
                    timeline.Add($"{Time.Now:F1} fill {turret.TurretFill.Amount:F0}");
                    _lastNote[turret] = Time.Now;
                }
                if (!_shotFiring && life.Shots >= 3 && turret.IsActive)
                {
                    _shotFiring = true;
                    _driver.Shot("turret-firing");
                }
                _lives[turret] = life;
                if (_player.IsAlive && Vector3.Distance(_player.Node.Position, turret.GetTargetPosition()) < PlayerNear)
                    _playerNear[turret] += Time.Delta;
            }
            foreach (var node in _characters.Node.Children)
            {
                if (node.Get<Bot>() is { IsAlive: true } bot && bot.BotTarget.FightTarget is Turret aimed)
                {
                    if (!_aimedAt.TryGetValue(aimed, out var teams))
                        continue;
                    teams[bot.Team] = teams.GetValueOrDefault(bot.Team) + Time.Delta;
                }
            }
        }
    }

    /// <summary>One match from the menu to the menu, and what it must leave behind.</summary>
    private sealed class Match
    {
        private readonly Driver _driver;
        private readonly int _rankBefore;
        private bool _everyShape;

        private Match(Driver driver)
        {
            _driver = driver;
            Pilot = new Autopilot(driver);
            WinController = driver.Find<WinController>();
            WinField = WinController.WinField;
            _rankBefore = driver.Find<PlayerWinRank>().WinRank;
        }

        public Autopilot Pilot { get; }
        public WinController WinController { get; }
        public WinField WinField { get; }
        public bool IsOver => WinController.IsShowing;

        /// <summary>The team other than the given one with the largest share on the share bar.</summary>
        public Team Leader(Team rivalOf)
        {
            var (bar, best, most) = (_driver.Find<ProgressBar>(), rivalOf, -1f);
            for (var i = 0; i < bar.Teams.Length; i++)
            {
                var share = bar.Teams[i].Fill - (i > 0 ? bar.Teams[i - 1].Fill : 0);
                if ((Team)i != rivalOf && share > most)
                    (best, most) = ((Team)i, share);
            }
            return best;
        }

        /// <summary>Each team's share of the floor, as the share bar last showed it while the clock ran.</summary>
        public string Shares { get; private set; } = "";

        /// <param name="levelCount">Matches before this one; 6 makes it the seventh, at which the rate prompt asks.</param>
        /// <param name="everyShape">Photographs each moment at every window shape, rather than at the usual one.</param>
        public static Match Enter(Driver driver, bool shots, int levelCount = 5, bool everyShape = false)
        {
            driver.PrepareVeteran(levelCount);
            driver.Boot();
            var match = new Match(driver) { _everyShape = everyShape };
            driver.PickMode(GameMode.TeamBrawl);
            var (loading, prepare) = (driver.Find<LoadingField>(), driver.Find<PrepareController>());
            // The loading screen covers the level as it loads, for less than a step here.
            driver.Expect(loading.IsEnable, "the loading screen as the level loads");
            if (shots)
                driver.ShotAsItStands("loading");
            driver.WaitUntil(() => prepare.PrepareCamera.Enabled, 20, "the pre-match screen");
            if (shots)
            {
                driver.Run(0.7f);
                match.Shot("prepare-connecting");
                driver.WaitUntil(() => prepare.PrepareCharacters.WaitingCount == 0, 20);
                match.Shot("prepare-connected");
                driver.WaitUntil(() => !prepare.PrepareCamera.Enabled, 10);
                driver.Run(0.8f);
                match.Shot("fly-over");
            }
            driver.WaitUntil(() => match.Pilot.IsPlaying, 30, "the match to start");
            var (bar, timer) = (driver.Find<ProgressBar>(), driver.Find<LevelTimer>());
            driver.Stepped += () =>
            {
                if (timer.GetTimeToEnd() > 0.5f && !match.IsOver)
                    match.Shares = string.Join(
                        ", ",
                        bar.Teams.Select((team, i) => $"{team.Fill - (i > 0 ? bar.Teams[i - 1].Fill : 0):P0}")
                    );
            };
            if (shots)
                match.WatchHud();
            return match;
        }

        public void Shot(string name)
        {
            if (_everyShape)
                _driver.ShotAtEveryShape(name);
            else
                _driver.Shot(name);
        }

        /// <summary>Waits on the result screen, reads it, and goes on to the menu.</summary>
        /// <param name="shot">The result screen's picture, when it is not the usual one of a win or a loss.</param>
        public void Finish(string reason, bool win, string? shot = null)
        {
            _driver.WaitUntil(() => IsOver, 10, "the result screen");
            _driver.Expect(WinField.Win == win, $"the result screen to say {(win ? "won" : "lost")}");
            _driver.Run(1.6f);
            if (_driver.FindButton("Later") != null)
            {
                Shot("rate-prompt");
                _driver.Click("Star 4");
                _driver.Click("Later");
                _driver.Run(0.3f);
            }
            Shot(shot ?? (win ? "result-win" : "result-loss"));
            var paid = (win ? 100 : 0) + 10 * Pilot.Player.KillsAmount;
            _driver.Expect(
                WinField.TotalRewarsText.Text.EndsWith($">{paid}", StringComparison.Ordinal),
                $"the total to read {paid}"
            );
            _driver.Click("Next");
            _driver.WaitUntil(() => _driver.FindButton("Play") != null, 15, "the main menu after the result");
            Close(reason, win, paid);
        }

        /// <summary>Checks the report and the pools, and notes what a restart must find.</summary>
        public void Close(string reason, bool win, int paid)
        {
            _driver.Run(1);
            var finish = LastFinish();
            _driver.Figure("finish reason", finish.GetProperty("reason").GetString()!);
            _driver.Figure("kills", Pilot.Player.KillsAmount);
            _driver.Expect(finish.GetProperty("reason").GetString() == reason, $"level_finish for {reason}");
            _driver.Expect(finish.GetProperty("result").GetString() == (win ? "win" : "lose"), "its result");
            ExpectPoolsFull();

            var rank = _driver.Find<PlayerWinRank>().WinRank;
            _driver.Expect(
                reason == LeftMatch ? rank == _rankBefore : rank == _rankBefore + (win ? 1 : -1) || rank == 1,
                "the win rank to move with the result"
            );
            File.WriteAllLines(Path.Combine(_driver.DataPath, LedgerFile), [$"{(win ? 1 : 0)}", $"{paid}", $"{rank}"]);
        }

        /// <summary>Photographs the HUD, the kill feed and a multi-kill banner as the fight brings them.</summary>
        private void WatchHud()
        {
            Shot("hud");
            var feed = _driver.Find<KillInfoField>();
            var combo = _driver.Find<Combo>();
            var respawn = _driver.Find<RespawnField>();
            var (feedShot, bannerShot, respawnShot) = (false, false, false);
            _driver.Stepped += () =>
            {
                if (!feedShot && feed.Infos.Count >= 2)
                {
                    feedShot = true;
                    Shot("kill-feed");
                }
                if (!respawnShot && respawn.IsRespawning)
                {
                    respawnShot = true;
                    _driver.Run(0.5f);
                    Shot("respawn");
                }
                if (!bannerShot && combo.KillT.Color.A > 0.9f && combo.KillT.Node.LocalScale.X > 0.95f)
                {
                    bannerShot = true;
                    Shot("multi-kill-banner");
                }
            };
        }

        private void ExpectPoolsFull()
        {
            var towers = _driver.Find<TowerSpawner>().TowerPool;
            var turrets = _driver.Find<TurretSpawner>().TurretPool;
            var prepare = _driver.Find<PrepareCharacters>().Pool;
            var feed = _driver.Find<KillInfoField>();
            var bots = _driver.Find<CharacterContainer>().BotPool;
            foreach (
                var (name, idle, made) in new[]
                {
                    ("towers", towers.IdleCount, towers.MadeCount),
                    ("turrets", turrets.IdleCount, turrets.MadeCount),
                    ("staged characters", prepare.IdleCount, prepare.MadeCount),
                    ("kill plates", feed.CharactersKillInfo.IdleCount, feed.CharactersKillInfo.MadeCount),
                    ("bots", bots.IdleCount, bots.MadeCount),
                }
            )
                _driver.Expect(idle == made, $"every one of the {made} {name} given back, but {idle} are");
            foreach (var turret in _driver.Find<TurretSpawner>().CurrentTurrets)
                _driver.Expect(false, $"no turret left placed, but {turret.Node.Name} is");
        }

        private JsonElement LastFinish()
        {
            var lines = File.ReadAllLines(Path.Combine(_driver.DataPath, AnalyticsLog.FileName));
            var finish = lines
                .Select(line => JsonDocument.Parse(line).RootElement)
                .LastOrDefault(line => line.GetProperty("event").GetString() == "level_finish");
            _driver.Expect(finish.ValueKind == JsonValueKind.Object, "a level_finish in the analytics");
            return finish.GetProperty("params");
        }
    }
}

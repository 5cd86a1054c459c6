using System.Text.Json;
using Overpaint.Content.Levels.Tutorial;
using Overpaint.Content.Scenes;
using Overpaint.Engine.Input;
using Overpaint.Engine.UI;
using Overpaint.Game.Characters;
using Overpaint.Game.Characters.Controls;
using Overpaint.Game.Characters.Rosters;
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Core.Saves.Loot;
using Overpaint.Game.Modes.Towers;
using Overpaint.Game.Modes.Turrets;
using Overpaint.Game.Modes.Tutorial;
using Overpaint.Game.Services.Analytics;
using Overpaint.Game.UI.Hints;
using Overpaint.Game.UI.Tutorials.Framework;

namespace Playtest.Scenarios.Tutorial;

/// <summary>
/// A first start: the tutorial played through by keys and pointer, the result screen, and the first Team Brawl. Then
/// once more by a player who dawdles, turns back, stops under the pipe and shoots at things before their turn.
/// </summary>
public sealed class TutorialScenario : Scenario
{
    private const float Floor = 4.48f;
    private const float Lane = -4;

    private static readonly string[] Stages =
    [
        "1_move_player_start",
        "2_move_player_done",
        "3_kill_enemy_start",
        "4_kill_enemy_done",
        "5_swim_start",
        "6_swim_done",
        "7_fill_turret_start",
        "8_fill_turret_done",
        "9_fill_tower_start",
        "10_fill_tower_done",
    ];

    /// <summary>How far a card had to rise above its place to clear the controls, in pixels, in the act so far.</summary>
    private static float _highestCardRise;

    public override string Name => "tutorial";

    public override IReadOnlyList<Act> Acts =>
        [
            new("first start", Straight, FreshData: true),
            new("wandering", Wandering, FreshData: true),
            new("cups kept from a lost progress file", CupsKept, FreshData: true),
        ];

    internal static void Straight(Driver driver)
    {
        var (pilot, start) = Enter(driver);
        driver.Run(1);
        driver.Shot("start");

        // A newcomer who only holds forward is stopped face to face with the first bot, and runs on once it falls.
        var bot = FirstBot(driver);
        HoldForward(driver, seconds: 4);
        driver.Figure("x held before the first bot", pilot.Position.X);
        driver.Expect(pilot.Position.X - bot.Node.Position.X is > 3 and < 9, "a stop face to face with the first bot");
        driver.Shot("held before the bot");
        driver.Expect(pilot.WalkTo(At(44), within: 2, seconds: 10), "a run past the start line");
        driver.Shot("run");

        driver.Expect(pilot.Shoot(bot, () => !bot.IsAlive, seconds: 30), "the first bot to fall");
        driver.Shot("fight");
        HoldForward(driver, seconds: 2);
        driver.Expect(pilot.Position.X < bot.Node.Position.X - 3, "a run on past the fallen bot");

        Swim(driver, pilot);
        FillTurretAndBurstTower(driver, pilot);
        Finish(driver, pilot, start);
    }

    /// <summary>
    /// A hero way already past its first reward, with no progress file beside it: the tutorial still comes first and
    /// obeys the keys, with no menu lesson over it.
    /// </summary>
    private static void CupsKept(Driver driver)
    {
        var files = new Node("Loot files").Add(new LootSavingController());
        files.SaveBatllePassCups(60);
        files.Node.Destroy();
        var (pilot, _) = Enter(driver);
        var bot = FirstBot(driver);
        HoldForward(driver, seconds: 4);
        driver.Shot("held with cups kept");
        driver.Expect(!driver.Find<TutorialView>().TutorialPanel.ActiveSelf, "no menu lesson over the tutorial");
        driver.Expect(pilot.Position.X - bot.Node.Position.X is > 3 and < 9, "a stop face to face with the first bot");
    }

    private static void Wandering(Driver driver)
    {
        var (pilot, start) = Enter(driver);
        var script = driver.Find<TutorialController>();

        // The narrowest window a screen must hold at, where the cards beside the walkway would run off the side.
        driver.World.Resize(1024, 768);

        // Idle: the move card comes up anyway.
        driver.Run(2);
        driver.Expect(script.MoveHint.Node.LocalScale.X > 0.9f, "the move card after standing still");

        // Across the start line and back over it: the run stays done.
        driver.Expect(pilot.WalkTo(At(46), within: 2, seconds: 10), "a run past the start line");
        driver.Expect(pilot.WalkTo(At(62), within: 2, seconds: 10), "a walk back to the start");
        driver.Expect(Reported(driver).Count(step => step == Stages[1]) == 1, "the run done once");

        // Past the bot without a shot, and a dive at the pipe, which lets nobody under before its lesson.
        var bot = FirstBot(driver);
        driver.Expect(pilot.WalkTo(At(17), within: 1.5f, seconds: 15), "a walk past the bot");
        TrySwimToward(driver, pilot, 3, seconds: 3);
        driver.Expect(pilot.Position.X > 11, "the pipe shut before the fight");

        // A shot at the turret beyond the pipe, out of turn; then back for the bot.
        var turret = Turret(driver);
        pilot.Shoot(turret, () => false, seconds: 3);
        driver.Expect(pilot.Shoot(bot, () => !bot.IsAlive, seconds: 30), "the first bot to fall");

        // Half-way under the pipe, the hands let go: the pipe carries the player out.
        driver.Expect(pilot.WalkTo(At(16), within: 1.5f, seconds: 20), "a walk to the pipe");
        TrySwimToward(driver, pilot, 10.4f, seconds: 6);
        driver.Expect(MathF.Abs(pilot.Position.X - 10.4f) < 2.5f, "a swimmer under the pipe");
        pilot.LetGo();
        driver.Run(3);
        driver.Shot("stopped in the pipe");
        driver.Figure("x after stopping in the pipe", pilot.Position.X);
        driver.Expect(pilot.IsPlaying, "the player to stay in play under the pipe");
        driver.Expect(pilot.Position.X is < 8 or > 12.8f, "the pipe to carry a player who stops in it out");
        if (pilot.Position.X > 10)
            Swim(driver, pilot);
        else
            driver.WaitUntil(() => Reported(driver).Contains(Stages[5]), 5, "the swim done");

        // A while without a shot, under fire from the lookout: nobody can lose here.
        driver.Expect(pilot.WalkTo(At(-12), within: 2, seconds: 20), "a walk to the turret");
        driver.Run(8);
        driver.Expect(pilot.IsPlaying, "the player alive after standing idle under fire");

        // The tower first: out of reach across the gap, it waits for the bridge.
        var tower = Tower(driver);
        pilot.Shoot(tower, () => false, seconds: 3);
        driver.Expect(tower.IsAlive, "the tower to stand while the gap is open");
        FillTurretAndBurstTower(driver, pilot, pastTheTower: true);
        Finish(driver, pilot, start);
    }

    /// <summary>Boots from an empty data folder, which leads straight into the tutorial.</summary>
    private static (Autopilot Pilot, float Start) Enter(Driver driver)
    {
        driver.Boot();
        driver.WaitUntil(() => driver.World.Scenes.IsLoaded(GameScenes.Tutorial), 20, "the tutorial level");
        var pilot = new Autopilot(driver);
        driver.WaitUntil(() => pilot.IsPlaying, 20);
        driver.Expect(pilot.Position.X > 50, "a start beyond the run line");
        driver.Expect(MathF.Abs(pilot.Position.Y - Floor) < 0.5f, "a start on the walkway's floor");
        WatchCards(driver);
        return (pilot, Time.Now);
    }

    /// <summary>
    /// Fails the act if a card standing in the level ever runs off the side of the screen or shows over a stick or the
    /// swim button, and gives how far the cards had to rise to stay clear of them.
    /// </summary>
    private static void WatchCards(Driver driver)
    {
        var script = driver.Find<TutorialController>();
        var cards = new[]
        {
            script.MoveHint,
            script.FightHint,
            script.SwimHint,
            script.FillTurretHint,
            script.FillTowerHint,
        }
            .Select(hint => (hint, clear: hint.Node.Require<ClearOfControls>()))
            .ToArray();
        var input = driver.Find<PlayerInputData>();
        UiRect[] controls =
        [
            input.MoveJoystick.JoystickField.JoystickTransform,
            input.RotateJoystick.JoystickField.JoystickTransform,
            input.SwimButton.Node.Require<UiRect>(),
        ];
        _highestCardRise = 0;
        driver.Stepped += () =>
        {
            var camera = CamerasController.Cameras.LevelCamera;
            foreach (var (hint, clear) in cards)
            {
                if (hint.Node.LocalScale.X < 0.5f || !camera.Enabled)
                    continue;
                var card = new Vector2[4];
                if (!clear.ScreenCorners(camera, card, out _))
                    continue;
                _highestCardRise = MathF.Max(_highestCardRise, clear.Lift);
                // A card whose own place shows at all on the screen is never cut by its side.
                var (left, right) = (
                    card.Min(corner => corner.X) - clear.Slid,
                    card.Max(corner => corner.X) - clear.Slid
                );
                driver.Expect(
                    right <= 0 || left >= Screen.Width || card.All(corner => corner.X >= 0 && corner.X <= Screen.Width),
                    $"the card {hint.Node.Name} whole on a screen {Screen.Width} wide, not at {string.Join(" ", card)}"
                );
                foreach (var control in controls)
                {
                    driver.Expect(
                        !control.Node.IsActive || Apart(card, PixelsOf(control)),
                        $"the card {hint.Node.Name} clear of {control.Node.Name}, not at {string.Join(" ", card)}"
                    );
                }
            }
        };
    }

    /// <summary>Whether a convex outline and a rectangle have a line between them, along an axis of either.</summary>
    private static bool Apart(Vector2[] outline, Rect rect)
    {
        Vector2[] corners = [rect.Min, new(rect.Max.X, rect.Y), rect.Max, new(rect.X, rect.Max.Y)];
        var axes = outline
            .Select((a, i) => outline[(i + 1) % outline.Length] - a)
            .Select(edge => new Vector2(-edge.Y, edge.X));
        foreach (var axis in axes.Append(Vector2.UnitX).Append(Vector2.UnitY))
        {
            var (a, b) = (
                outline.Select(point => Vector2.Dot(point, axis)),
                corners.Select(point => Vector2.Dot(point, axis))
            );
            if (a.Max() < b.Min() || b.Max() < a.Min())
                return true;
        }
        return false;
    }

    private static Rect PixelsOf(UiRect rect)
    {
        var (a, b) = (rect.LocalToScreen(rect.Area.Min), rect.LocalToScreen(rect.Area.Max));
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static void Swim(Driver driver, Autopilot pilot)
    {
        driver.Expect(pilot.WalkTo(At(17), within: 1.5f, seconds: 20), "a walk to the pipe");
        driver.Shot("swim card");
        ExpectFingerOffKeyName(driver, "Space");
        SwimToward(driver, pilot, 3);
        driver.WaitUntil(() => Reported(driver).Contains(Stages[5]), 5, "the swim done");
        driver.Shot("through the pipe");
    }

    /// <summary>
    /// Watches the lesson's finger through a tap and its pause, and expects the glove never to cover the cap with
    /// the name of the key printed under the control it points at.
    /// </summary>
    private static void ExpectFingerOffKeyName(Driver driver, string key)
    {
        // The glove fills its picture but for a thin margin of its own.
        const float GloveMargin = 6;
        var finger = driver.Find<TutorialUI>().Finger;
        var name = ScreenReader.Shown<Label>().First(label => label.Text == key);
        driver.Expect(finger.Node.IsActive, "the finger shown over the control");
        for (var end = Time.UnscaledNow + finger.Delay + 1.5f; Time.UnscaledNow < end; driver.Step())
        {
            var glove = PixelsOf(finger.FingerIconTransform).Grow(-GloveMargin);
            var cap = PixelsOf(UiRect.Of(name.Node.Parent!));
            driver.Expect(!glove.Overlaps(cap), $"the finger off the key {key}, not at {glove} over {cap}");
        }
    }

    private static void HoldForward(Driver driver, float seconds)
    {
        driver.SetKey(Key.W, true);
        driver.Run(seconds);
        driver.SetKey(Key.W, false);
        driver.Step();
    }

    /// <summary>Swims along the painted lane, west or east, until past a line.</summary>
    private static void SwimToward(Driver driver, Autopilot pilot, float x) =>
        driver.Expect(TrySwimToward(driver, pilot, x, seconds: 12), $"a swim to x = {x}");

    private static bool TrySwimToward(Driver driver, Autopilot pilot, float x, float seconds)
    {
        var west = x < pilot.Position.X;
        bool IsThere() => west ? pilot.Position.X <= x : pilot.Position.X >= x;
        for (var end = Time.Now + seconds; !IsThere() && Time.Now < end; driver.Step())
        {
            pilot.Steer(new Vector3(west ? -1 : 1, 0, (Lane - pilot.Position.Z) * 0.3f));
            pilot.Swim(true);
        }
        pilot.LetGo();
        return IsThere();
    }

    private static void FillTurretAndBurstTower(Driver driver, Autopilot pilot, bool pastTheTower = false)
    {
        var turret = Turret(driver);
        driver.Expect(
            pilot.Shoot(turret, () => turret.Team == pilot.Player.Team && turret.TurretFill.IsFull, seconds: 30),
            "the turret filled with the player's paint"
        );
        driver.Shot("turret");
        var roster = driver.Find<TutorialCharacterController>();
        driver.Expect(
            pilot.Fight(() => roster.CurrentBots.All(bot => !bot.IsAlive), seconds: 40),
            "the bot on the lookout to fall"
        );
        driver.WaitUntil(() => Reported(driver).Contains(Stages[7]), 5, "the bridge up");
        driver.Shot("bridge");

        // Round the turret on the map, and over the bridge, which is not on it, by hand.
        driver.Expect(
            pilot.WalkTo(new(-20.5f, Floor, -7), within: 1.5f, seconds: 15),
            "a walk round the turret to the bridge"
        );
        for (var end = Time.Now + 10; pilot.Position.X > -34; driver.Step())
        {
            driver.Expect(Time.Now < end, $"a walk over the bridge, but stuck at {pilot.Position}");
            pilot.Steer(new Vector3(-1, 0, (Lane - pilot.Position.Z) * 0.3f));
        }
        var tower = Tower(driver);
        if (pastTheTower)
        {
            // Round the tower to the deck's far end, which brings its card down to the lower right.
            driver.Expect(pilot.WalkTo(new(-48, Floor, 3), within: 2, seconds: 15), "a walk beside the tower");
            driver.Expect(pilot.WalkTo(new(-62, Floor, 3), within: 2, seconds: 15), "a walk past the tower");
            driver.Shot("past the tower");
        }
        driver.Expect(pilot.Shoot(tower, () => !tower.IsAlive, seconds: 40), "the tower to burst");
        driver.Shot("tower");
    }

    private static void Finish(Driver driver, Autopilot pilot, float start)
    {
        driver.WaitUntil(() => driver.FindButton("Next") is not null, 10, "the result screen");
        driver.Figure("seconds to finish", Time.Now - start);
        driver.Figure("highest rise of a card clear of the controls, px", _highestCardRise);
        // The title, the label and the podium come in one after another; the picture waits until they stand.
        driver.Run(1.5f);
        driver.Shot("result");
        driver.ExpectLabelsOverHeads();

        var reported = Reported(driver).Where(step => Stages.Contains(step)).ToList();
        driver.Figure("stages", string.Join(" ", reported));
        driver.Expect(reported.SequenceEqual(Stages), "every stage, once and in order");

        driver.Click("Next");
        driver.WaitUntil(() => driver.FindButton("OK") is not null, 5, "the name prompt");
        driver.Run(0.5f);
        driver.Shot("name");
        driver.Type("Newcomer");
        driver.Click("OK");
        driver.WaitUntil(() => driver.World.Scenes.IsLoaded(GameScenes.TeamBrawl), 20, "the first Team Brawl");
        driver.WaitUntil(() => pilot.IsPlaying, 60, "the first Team Brawl under way");
        driver.Expect(
            driver.Find<TeamBrawlCharacterController>().CurrentBots.Count > 0,
            "bots in the first Team Brawl"
        );
        driver.Shot("first team brawl");
    }

    private static Character FirstBot(Driver driver) =>
        driver.Find<TutorialCharacterController>().CurrentBots.MinBy(bot => -bot.Node.Position.X)!;

    private static Turret Turret(Driver driver) =>
        driver.World.Scenes.FindAll<Turret>().First(turret => turret.Node.IsActive);

    private static Tower Tower(Driver driver) =>
        driver.World.Scenes.FindAll<Tower>().First(tower => tower.Node.IsActive);

    private static Vector3 At(float x) => new(x, Floor, Lane);

    /// <summary>The tutorial steps that the game has reported so far, from its analytics log.</summary>
    private static List<string> Reported(Driver driver)
    {
        var path = Path.Combine(driver.DataPath, AnalyticsLog.FileName);
        if (!File.Exists(path))
            return [];

        List<string> steps = [];
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        while (reader.ReadLine() is { } line)
        {
            using var entry = JsonDocument.Parse(line);
            if (
                entry.RootElement.GetProperty("event").GetString() == "tutorial"
                && entry.RootElement.GetProperty("params").GetProperty("step_name").GetString() is { } step
            )
                steps.Add(step);
        }
        return steps;
    }
}

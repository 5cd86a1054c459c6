using Overpaint.Content.Tuning;
using Overpaint.Game.Characters;
using Overpaint.Game.Characters.Rosters;

namespace Playtest.Scenarios;

/// <summary>A Team Brawl among eight bots: the controls, everything the player can do, and a whole match played twice.</summary>
public sealed class Skirmish : Scenario
{
    private const string DigestFile = "skirmish-digest.txt";

    /// <summary>How far the lesson's painted way runs from the spawn: past the foot of its ramp, short of the yard.</summary>
    private const float OutRun = 32;

    /// <summary>The painted way that the swim back needs: its first third of a second, and then some.</summary>
    private const float SwimRun = CharacterTuning.SwimSpeed * 0.5f;

    public override string Name => "skirmish";

    public override IReadOnlyList<Act> Acts =>
        [new("controls", SkirmishControls.Play), new("lesson", Lesson), new("match", Match), new("replay", Replay)];

    /// <summary>Boots as someone who has just finished the tutorial, and presses play.</summary>
    public static Autopilot Enter(Driver driver)
    {
        foreach (var file in Directory.EnumerateFiles(driver.DataPath, "*", SearchOption.AllDirectories).ToList())
        {
            if (Path.GetFileName(file) != DigestFile)
                File.Delete(file);
        }
        driver.PrepareVeteran();
        driver.Boot();
        driver.PickMode(GameMode.TeamBrawl);

        var pilot = new Autopilot(driver);
        driver.WaitUntil(() => pilot.IsPlaying, 30);
        return pilot;
    }

    private static void Lesson(Driver driver)
    {
        var pilot = Enter(driver);
        var (player, roster) = (pilot.Player, driver.Find<TeamBrawlCharacterController>());
        var health = player.CharacterHealt;
        var (healed, healthBefore, isDry, wasSwimming) = (0f, health.CurrentHealth, 0, false);
        driver.Stepped += () =>
        {
            // Hits land before the player's state moves on, so a dive guards from the step after it.
            if (wasSwimming && player.PlayerSwimmer.IsSwim)
            {
                driver.Expect(health.CurrentHealth >= healthBefore, "no hit to reach a swimmer");
                healed += health.CurrentHealth - healthBefore;
            }
            healthBefore = health.CurrentHealth;
            wasSwimming = player.PlayerSwimmer.IsSwim;

            // The state follows the floor a step or two late.
            isDry =
                player.PlayerSwimmer is { IsSwim: true, IsBlockSwim: false } && !StandsIn(player, player.Team)
                    ? isDry + 1
                    : 0;
            driver.Expect(isDry < 3, "the player to swim in its own paint only");
        };

        driver.Shot("start");

        // The gun fires level: down a ramp its stream flies over the slope to the floor beyond, while up a ramp the
        // slope rises into it. So the player walks out first and paints the way walking home, then walks out again
        // along its paint and turns back where the paint ends. The stream stops at whoever stands in it, so the
        // teammates leave first; an enemy may paint over the way, and then the player paints it again.
        var home = pilot.Position;
        // Straight out, down the ramp ahead of the spawn: a turn would lay the stream's band off the way.
        var ahead = home + WeaponsScenario.SpawnFacing(driver, player.Team) * OutRun;
        const float Walk = OutRun / CharacterTuning.RunSpeed + 2;
        var isPainted = false;
        for (var attempt = 0; attempt < 3 && !isPainted; attempt++)
        {
            if (attempt == 0)
                driver.WaitUntil(() => pilot.NearestTeammateDistance() > 12, 10, "the teammates to leave the spawn");
            else
                driver.WaitUntil(() => pilot.IsPlaying, 15, "the player to be back in play");
            pilot.WalkTo(ahead, within: 1, seconds: Walk);
            pilot.WalkTo(home, within: 1, seconds: Walk, paint: true);
            for (var end = Time.Now + Walk; pilot.IsPlaying && Time.Now < end; driver.Step())
            {
                if (!StandsIn(player, player.Team) || pilot.DistanceTo(ahead) < 1)
                    break;
                pilot.SteerToward(ahead);
            }
            pilot.LetGo();
            isPainted = pilot.IsPlaying && pilot.DistanceTo(home) > SwimRun;
        }
        driver.Expect(isPainted, "the stream to have painted the way");
        pilot.Swim(true);
        for (var end = Time.Now + 3; player.PlayerSwimmer is not { IsSwim: true, SwimTime: > 0.35f }; driver.Step())
        {
            driver.Expect(Time.Now < end, "the player to swim back along its paint");
            pilot.SteerToward(home);
        }
        driver.Figure("swim speed", player.CharacterTransform.Magnitude * 6);
        driver.Shot("swim");

        driver.Expect(pilot.Fight(() => health.IsInjured && player.Weapon.IsShooting, 60), "a fight");
        driver.Shot("fight");
        driver.Expect(pilot.Fight(() => roster.KillsCount > 0, 60), "a kill");
        driver.Shot("kill");
        driver.Expect(pilot.Fight(() => healed > 0, 60), "a swim to heal");

        // Walks into the enemy with the swim key down and the gun idle: across their paint, and to its death. A shot
        // from afar may end the walk before it reaches their paint, and then the player walks out again from home.
        var stepsInEnemyPaint = 0;
        for (var walk = 0; walk < 3 && stepsInEnemyPaint == 0; walk++)
        {
            if (walk > 0)
                driver.WaitUntil(() => pilot.IsPlaying, 15, "the player to be back in play");
            var deaths = roster.DeathCount;
            for (var end = Time.Now + 60; roster.DeathCount == deaths; driver.Step())
            {
                driver.Expect(Time.Now < end, "a death");
                if (pilot.NearestEnemy() is not { } enemy)
                    continue;

                var isInEnemyPaint = StandsIn(player, enemy.Team);
                stepsInEnemyPaint += isInEnemyPaint ? 1 : 0;
                pilot.SteerToward(enemy.GetTargetPosition());
                pilot.Swim(isInEnemyPaint);
            }
            pilot.LetGo();
        }
        driver.Expect(stepsInEnemyPaint > 0, "to have tried to swim in enemy paint");
        driver.Run(1.5f);
        driver.Shot("dead");

        driver.WaitUntil(() => pilot.IsPlaying, 15);
        driver.Expect(!health.IsInjured && pilot.DistanceTo(home) < 6, "a respawn at home, in full health");
        driver.Figure("health healed by swimming", healed);
        driver.Figure("steps in enemy paint", stepsInEnemyPaint);
    }

    private static void Match(Driver driver) =>
        File.WriteAllText(Path.Combine(driver.DataPath, DigestFile), PlayOut(driver));

    private static void Replay(Driver driver) =>
        driver.Expect(
            PlayOut(driver) == File.ReadAllText(Path.Combine(driver.DataPath, DigestFile)),
            "the same seed to give the same match"
        );

    private static string PlayOut(Driver driver)
    {
        var pilot = Enter(driver);
        var roster = driver.Find<TeamBrawlCharacterController>();
        var watch = new MatchWatch(driver, roster);
        driver.Expect(roster.CurrentBots.Count == 8, "eight bots");

        var start = Time.Now;
        bool IsOver() => !pilot.Player.PlayerMover.PlayerInputData.Node.IsActive;
        for (var shot = 1; !pilot.Fight(IsOver, 20); shot++)
        {
            driver.Expect(shot < 20, "the match to end");
            driver.Shot($"match-{shot}");
        }

        driver.Figure("seconds played", Time.Now - start);
        driver.Figure("kills", roster.KillsCount);
        driver.Figure("deaths", roster.DeathCount);
        watch.Report();
        return watch.Digest;
    }

    private static bool StandsIn(Character character, Team paint) =>
        character.GroundDetector.DetectPlatform()?.CanSwimOnPoint(paint, character.Node.Position) == true;
}

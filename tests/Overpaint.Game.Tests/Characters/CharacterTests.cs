/*
 * Tests fighters and what surrounds them: health, the leader's marker, respawning, bot strength,
 * turning, name bars, tokens and pooling. Bots are made from the real template by NewBot, which
 * leaves them switched off; ArmedBotInAPaintedWorld adds the paint, splashes and bullets that a
 * fighting bot needs. Some tests call a part directly, while others switch the bot on and let
 * steps run it.
 */
using System.Runtime.CompilerServices;
using Overpaint.Content.Characters;
using Overpaint.Content.Materials;
using Overpaint.Content.Models.Splashes;
using Overpaint.Content.Weapons;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Characters;
using Overpaint.Game.Characters.Bots;
using Overpaint.Game.Characters.Bots.Strategy;
using Overpaint.Game.Characters.Rosters;
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Weapons;
using Overpaint.Game.Weapons.Pools;

namespace Overpaint.Game.Tests.Characters;

public sealed class CharacterTests : WorldTest
{
    [Fact]
    public void PercentagesOfHealthRoundUp()
    {
        var bot = NewBot();
        var health = bot.CharacterHealt;
        bot.SetCharacterStats(new BotStats(155.9f));
        health.DecreaseHealthByPercent(10);
        // The fraction of 155.9 is dropped, and ten percent of 155 is 15.5, taken as 16, which
        // leaves 139.
        Assert.Equal((155, 139), (health.Health, health.CurrentHealth));

        health.SetHealthAmount(100);
        health.DecreaseHealth(63);
        health.IncreaseMaxHealthByPercent(20);
        // Current health grows by a fifth of itself, not of the maximum: 37 gains 7.4, rounded up
        // to 8, and makes 45.
        Assert.Equal((120, 45), (health.Health, health.CurrentHealth));
        Assert.Equal("45", bot.InfoBar.HealthText.Text);
    }

    [Fact]
    public void TheMarkerStaysOnATieAndPassesOnWhenItsWearerIsOut()
    {
        Bot first = NewBot(),
            second = NewBot();
        var mvp = new MVPController();
        foreach (var bot in new[] { first, second })
        {
            mvp.AddCharacter(bot);
            // The second bot only draws level at one kill each, which must not take the marker
            // from the first.
            bot.IncreaseKillAmount();
            mvp.OnKill(bot);
        }
        Assert.Equal((true, false), (first.InfoBar.IsMVP, second.InfoBar.IsMVP));

        mvp.RemoveCharacter(first);
        Assert.True(second.InfoBar.IsMVP);
    }

    [Fact]
    public void TheDeadComeBackInTurnUnlessTheyAreRemoved()
    {
        Bot slow = NewBot(),
            quick = NewBot(),
            removed = NewBot();
        var back = new List<Character>();
        var respawner = new Node("Respawner").Add(new CharacterRespawner { PlayerRespawnDuration = 1 });
        respawner.OnRespawnCharacter(back.Add);
        // The slow bot is queued first but waits longest, so the list shows that the order follows
        // the waits and not the calls.
        respawner.RespawnBot(slow, 1);
        respawner.RespawnBot(removed, 0.5f);
        respawner.RespawnBot(quick, 0.5f);
        respawner.RemoveRespawnBot(removed);

        // These steps must end between the two waits of 0.5 and 1 second, so the test depends on
        // the step rate.
        Step(45);
        Assert.Equal([quick], back);
        Step(120);
        Assert.Equal([quick, slow], back);
    }

    [Theory]
    [InlineData(6, 100, 120)]
    [InlineData(7, 100, 140)]
    [InlineData(23, 120, 180)]
    public void BotsGrowTougherWithTheWinRank(int rank, float least, float most)
    {
        var stats = new CharcterStatsManager
        {
            DefaultHealth = 100,
            PlayerSO = new ItemSO { AssetName = "Health", Name = "Health" },
            WinRank = new PlayerWinRank(),
        };
        stats.WinRank.SetWinRank(rank);
        var drawn = Enumerable.Range(0, 100).Select(_ => stats.GetBotStats()).ToList();

        // The lowest and highest of a hundred draws must equal the limits exactly, so both ends
        // have to be values that are really drawn.
        Assert.Equal((least, most), (drawn.Min(), drawn.Max()));
    }

    [Fact]
    public void ABotStandingStillTurnsToTheTowerItCameFor()
    {
        var bot = NewBot();
        bot.Node.Rotation = Quaternion.Identity;
        var tower = new FakeTarget(TargetType.Tower, Team.Team2, x: -10, z: -4);

        Assert.True(bot.BotRotator.IsStopped);
        for (var step = 0; step < Time.StepsPerSecond; step++)
            bot.BotRotator.FaceGoal(tower);

        // The direction is taken from the world's origin, so the bot has to be standing there. A
        // dot product above 0.99 allows about eight degrees of error.
        var toTower = Vector3.Normalize(new Vector3(-10, 0, -4));
        Assert.True(Vector3.Dot(bot.Node.Forward, toTower) > 0.99f, $"faces {bot.Node.Forward}");
    }

    /// <summary>Teammates start a match 2.1 units apart, closer than a bar is wide.</summary>
    [Fact]
    public void NameBarsSideBySideClimbClearOfEachOtherAndSettleWhenTheCharactersPart()
    {
        World.Scenes.Register(
            "Main",
            root => root.Add(new CamerasController { LevelCamera = root.Child("Camera").Add<Camera>() })
        );
        World.Scenes.Load("Main");
        Step();
        // The controller comes with the scene, so it can only be read after the load and a step.
        var camera = CamerasController.Cameras.LevelCamera;
        // From here the camera looks along x, so bots in a row along z stand side by side on the
        // screen.
        camera.Node.Position = new(35, 60, 0);
        camera.Node.LookAt(Vector3.Zero);
        var bots = Enumerable.Range(0, 3).Select(_ => NewBot()).ToList();
        for (var i = 0; i < bots.Count; i++)
        {
            bots[i].Node.Position = new(0, 0, 2.1f * (i - 1));
            bots[i].Node.SetActive(true);
            bots[i].InfoBar.SetName("PrettyWetFloor");
        }

        Step(30);
        var faces = bots.Select(bot => bot.InfoBar.Face.Position).ToList();
        // The room a bar needs, in world units along the camera's own axes, so that projecting it
        // gives its size on the screen at that distance.
        var (wide, tall) = (camera.Node.Right * 4.8f, camera.Node.Up * 2.2f);
        foreach (var a in faces)
        {
            foreach (var b in faces.Where(b => b != a))
            {
                var apart = camera.WorldToScreen(b) - camera.WorldToScreen(a);
                var room = camera.WorldToScreen(a + wide + tall) - camera.WorldToScreen(a);
                // Two bars are clear of each other when they are a full width apart sideways or a
                // full height apart upwards; one of the two is enough.
                Assert.True(
                    Math.Abs(apart.X) >= Math.Abs(room.X) || Math.Abs(apart.Y) >= Math.Abs(room.Y),
                    $"{a} covers {b}"
                );
            }
        }

        // At 15 units apart the bars, 4.8 wide, no longer meet, so each must return to exactly its
        // own place.
        for (var i = 0; i < bots.Count; i++)
            bots[i].Node.Position = new(0, 0, 15 * (i - 1));
        Step(30);
        Assert.All(bots, bot => Assert.Equal((0f, 0f), (bot.InfoBar.Lift, bot.InfoBar.Shift)));
    }

    /// <summary>Bots are pooled across matches, so whatever one walked to must not outlive the match with it.</summary>
    [Fact]
    public void ABotPutBackInThePoolHoldsNothingItWasWalkingTo()
    {
        // Enemies are the only kind of target and have a chance of 100, so the bot's choice is not
        // left to luck.
        var ai = new RoyalBattleBotAI
        {
            TargetChance = new() { Targets = [TargetType.Enemy], Chances = [100] },
        };
        new BotAiController
        {
            RoyalBattleBotAI = ai,
            TeamBrawlBotAI = ai,
            TutorialBotAI = ai,
        }.SetAI(GameMode.RoyalBattle);
        var bot = ArmedBotInAPaintedWorld();
        WalkTo(bot, ai, out var target);

        // The bot and the AI's own list can both hold the target, so both are emptied before
        // collecting.
        bot.DisableCharacter();
        ai.ClearAll();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection takes what was only kept until its finalizer had run.
        GC.Collect();

        Assert.False(target.IsAlive);
    }

    // Out of line, so that no local of the test itself keeps the target alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void WalkTo(Bot bot, RoyalBattleBotAI ai, out WeakReference target)
    {
        // Forty units is too far to reach in three steps, so the bot is still on its way when the
        // test stops it.
        var enemy = new FakeTarget(TargetType.Enemy, Team.Team3, x: 40);
        ai.AddTarget(enemy);
        bot.EnableCharacter(Team.Team1, tutorialBot: false);
        Step(3);
        // Without this check a bot that never took the target would pass the test, since nothing
        // would have held it.
        Assert.Same(enemy, bot.BotTarget.MoveTarget);
        Assert.Same(bot.RunningState, bot.CurrentState);
        target = new WeakReference(enemy);
    }

    [Fact]
    public void AMatchStartsWithNoTokensOverAHead()
    {
        var bot = ArmedBotInAPaintedWorld();
        bot.TokenHandler.AddToken();
        bot.TokenHandler.AddToken();
        Assert.True(bot.TokenHandler.TokenText.Node.ActiveSelf);

        // Joining a team is what must clear the tokens, both the count and the text above the
        // head.
        bot.SetTeam(Team.Team3);

        Assert.Equal(0, bot.TokenHandler.TokenCount);
        Assert.False(bot.TokenHandler.TokenText.Node.ActiveSelf);
    }

    /// <summary>A bot that stands still has no way it runs, so it turns to face the world's forward, whatever it came for.</summary>
    [Fact]
    public void ABotStandingStillTurnsToTheWorldsForward()
    {
        var bot = ArmedBotInAPaintedWorld();
        bot.Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.Up, 2.5f);

        // Confirms the bot really stands still; with a velocity it would have a direction of its
        // own to turn to.
        Assert.Equal(Vector3.Zero, bot.AgentController.GetVelocity());
        for (var step = 0; step < Time.StepsPerSecond; step++)
            bot.BotRotator.RotateToDirection();

        Assert.True(Vector3.Dot(bot.Node.Forward, Vector3.Forward) > 0.99f, $"faces {bot.Node.Forward}");
    }

    /// <summary>An armed bot in a world with paint and splashes, which its gun and its hits need.</summary>
    private Bot ArmedBotInAPaintedWorld()
    {
        var rig = new Node("Rig");
        PaintBuilder.Build(rig);
        var splashes = SplashEffects.BuildController(rig);
        Step();
        splashes.Init();
        return ArmedBot(rig);
    }

    private static Bot ArmedBot(Node rig)
    {
        // Added before the weapon is set, so that the gun finds a pool to take its bullets from.
        rig.Add(new MachineGunBulletsContainer { Prefab = Projectiles.MachineBullet, CountPerPool = 1 });
        var bot = NewBot();
        bot.SetCharacterStats(new BotStats(200));
        bot.SetWeapon(WeaponType.MachineGun);
        bot.SetTeam(Team.Team2);
        // NewBot hands the bot over switched off, and only an active one is updated by the steps.
        bot.Node.SetActive(true);
        bot.InfoBar.Node.SetActive(false);
        return bot;
    }

    /// <summary>
    /// Init runs before the bot is switched off, so health, info bar and the rest can be used at
    /// once, while steps leave it alone until a test activates it.
    /// </summary>
    private static Bot NewBot()
    {
        var bot = Fighters.BotTemplate.Instantiate<Bot>();
        bot.Init();
        bot.Node.SetActive(false);
        return bot;
    }
}

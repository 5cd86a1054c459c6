/*
 * Checks when TowerHelper starts and ends a push on the enemy tower, and which teammates it moves
 * there. The constructor sets up a player, a tower for each of two teams and a recorder in place
 * of the bots' AI. A test makes its teammates, calls Start to hand them over with one teleport
 * point, then moves the player by hand and steps the world. Results are read from PushTower, from
 * the teams the recorder has noted and from the bots' positions.
 */
using Overpaint.Content.Characters;
using Overpaint.Content.Materials;
using Overpaint.Content.Models.Splashes;
using Overpaint.Content.Modes.Towers;
using Overpaint.Content.Sounds;
using Overpaint.Content.Weapons;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Characters.Bots;
using Overpaint.Game.Characters.Bots.Strategy;
using Overpaint.Game.Characters.Players;
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Modes.TeamBrawl;
using Overpaint.Game.Modes.Towers;
using Overpaint.Game.Paint;
using Overpaint.Game.Weapons;
using Overpaint.Game.Weapons.Pools;

namespace Overpaint.Game.Tests.Modes;

/// <summary>The push on an enemy tower, on an open floor with two towers and nothing else of a match around them.</summary>
public sealed class TowerHelperTests : WorldTest
{
    private const float HelpDistance = 18;
    private const float Scatter = 4;
    private static readonly Vector3 EnemyTower = new(100, 0, 0);
    /// <summary>
    /// Ten units beside the enemy tower and far from the camera's view around the origin, so a push
    /// may use it as a landing point.
    /// </summary>
    private static readonly Vector3 OffScreenPoint = EnemyTower + new Vector3(0, 0, 10);
    /// <summary>
    /// Half a unit inside the help distance: x = 82.5, which is 17.5 from the tower at 100.
    /// </summary>
    private static readonly Vector3 NearTheTower = EnemyTower - new Vector3(HelpDistance - 0.5f, 0, 0);
    private static readonly Vector3 OffScreen = new(-200, 0, 0);

    private readonly Node _root;
    private readonly PushRecorder _pushes = new();
    private readonly Player _player;
    private readonly TowerHelper _helper;

    public TowerHelperTests()
    {
        _root = new Node("Main");
        SoundBoard.Build(_root);
        PaintBuilder.Build(_root);
        var splashes = SplashEffects.BuildController(_root);
        _root.Add(new MachineGunBulletsContainer { Prefab = Projectiles.MachineBullet, CountPerPool = 1 });
        ColorContainer.Instance.RanndomizeColors(false, useOldTeams: true);
        // The recorder fills all three slots, so the push team reaches _pushes whichever of them
        // SetAI selects.
        _root
            .Add(
                new BotAiController
                {
                    TutorialBotAI = _pushes,
                    TeamBrawlBotAI = _pushes,
                    RoyalBattleBotAI = _pushes,
                }
            )
            .SetAI(GameMode.TeamBrawl);

        // The camera looks down on the player's own side, and sees nothing of the enemy tower.
        var camera = _root.Child("Camera", new(0, 50, 0));
        camera.LookAt(default);
        camera.Add(new CameraViewport { Camera = camera.Add(new Camera()) });
        Step();
        splashes.Init();

        _player = Fighters.BuildPlayer(_root, TouchControls.Build(_root));
        _player.Init();
        Arm(_player);
        // With no floor here, the player would fall away from wherever the test puts them.
        _player.PlayerMover.Enabled = false;
        _player.RespawnCharacter();

        _helper = _root.Add(new TowerHelper { Player = _player, HelpDistance = HelpDistance });
        _helper.PlayerTeam = Team.Team1;
        _helper.Towers = [NewTower(Team.Team1, default), NewTower(Team.Team2, EnemyTower)];
    }

    /// <summary>
    /// The five seconds run from the moment of leaving, not from the start of the push: after 4
    /// seconds near and 4.9 away it still holds, and at 5.1 away it is over. The end shows as a
    /// second recorded team, Neutral.
    /// </summary>
    [Fact]
    public void APushHoldsWhileThePlayerStaysNearAndEndsFiveSecondsAfterTheyLeave()
    {
        Start(OffScreenPoint);
        _player.Node.Position = NearTheTower;
        StepSeconds(4);
        Assert.Equal(Team.Team2, _helper.PushTower?.Team);
        Assert.Equal([Team.Team2], _pushes.Teams);

        _player.Node.Position = default;
        StepSeconds(4.9f);
        Assert.NotNull(_helper.PushTower);

        StepSeconds(0.2f);
        Assert.Null(_helper.PushTower);
        Assert.Equal([Team.Team2, Team.Neutral], _pushes.Teams);
    }

    /// <summary>
    /// The limit itself is excluded: at exactly 18 units nothing starts. The second half puts the
    /// player on their own tower at the origin, where the distance is zero and the team alone rules
    /// a push out.
    /// </summary>
    [Fact]
    public void OnlyAnEnemyTowerCloserThanTheHelpDistanceStartsAPush()
    {
        Start(OffScreenPoint);
        _player.Node.Position = EnemyTower - new Vector3(HelpDistance, 0, 0);
        StepSeconds(1);
        Assert.Null(_helper.PushTower);

        _player.Node.Position = default;
        StepSeconds(1);
        Assert.Null(_helper.PushTower);
    }

    /// <summary>
    /// The sole teleport point lies at (0, 0, 5), inside the camera's view, so nobody can appear
    /// there unseen. The push tower is still set, and three seconds near it leave the recorder
    /// empty and the teammate in place.
    /// </summary>
    [Fact]
    public void WithEveryPointOnScreenThePushSetsNoTeamMovesNobodyAndStayingNearDoesNotTryAgain()
    {
        var away = NewTeammate(OffScreen);
        Start(new(0, 0, 5), away);
        _player.Node.Position = NearTheTower;
        StepSeconds(3);

        Assert.Equal(Team.Team2, _helper.PushTower?.Team);
        Assert.Empty(_pushes.Teams);
        Assert.Equal(OffScreen, away.Node.Position);
    }

    /// <summary>
    /// One step near the tower is enough for the move. The camera looks at the origin, so the bot
    /// at (0, 0, 3) is seen and stays, while the one at x = -200 is brought over.
    /// </summary>
    [Fact]
    public void APushBringsTheUnseenTeammatesToThePointAndLeavesTheSeenWhereTheyStand()
    {
        Vector3 inSight = new(0, 0, 3);
        Bot seen = NewTeammate(inSight),
            unseen = NewTeammate(OffScreen);
        Start(OffScreenPoint, seen, unseen);
        _player.Node.Position = NearTheTower;
        Step();

        Assert.Equal(inSight, seen.Node.Position);
        AssertScatteredAtThePoint(unseen);
    }

    [Fact]
    public void ThePlayersRespawnEndsThePush()
    {
        Start(OffScreenPoint);
        _player.Node.Position = NearTheTower;
        Step();
        _player.Node.Position = default;
        // No step follows, so the push has to end inside the respawn itself rather than through
        // the five-second countdown.
        _player.RespawnCharacter();

        Assert.Null(_helper.PushTower);
        Assert.Equal([Team.Team2, Team.Neutral], _pushes.Teams);
    }

    /// <summary>
    /// Twenty units is wider than the help distance of 18, so at 19.9 the player has already left
    /// the starting range, yet the push is still in its five seconds and takes the teammate in. At
    /// exactly 20 the teammate remains at its spawn.
    /// </summary>
    [Theory]
    [InlineData(19.9f, true)]
    [InlineData(20, false)]
    public void ARespawningTeammateJoinsThePushOnlyWhileThePlayerIsWithinTwentyOfTheTower(
        float playerDistance,
        bool joins
    )
    {
        var teammate = NewTeammate(OffScreen);
        Start(OffScreenPoint, teammate);
        _player.Node.Position = NearTheTower;
        Step();

        // The teammate falls at the tower and comes back at its spawn.
        teammate.Node.Position = OffScreen;
        _player.Node.Position = EnemyTower - new Vector3(playerDistance, 0, 0);
        Step();

        teammate.RespawnCharacter();
        if (joins)
            AssertScatteredAtThePoint(teammate);
        else
            Assert.Equal(OffScreen, teammate.Node.Position);
    }

    /// <summary>
    /// Call it after the teammates exist and before the player is moved near. The point is filed
    /// under Team2, the team of the tower being pushed, and the helper is enabled last, once it has
    /// both points and bots.
    /// </summary>
    private void Start(Vector3 teleportPoint, params Bot[] teammates)
    {
        var point = _root
            .Child("Teleport point", teleportPoint)
            .Add(new TowerTeleportPoint { Team = Team.Team2, Radius = Scatter });
        _helper.TeleportPoints = new() { [Team.Team2] = [point] };
        _helper.SetBots(teammates);
        _helper.EnableTowerHelper();
    }

    /// <summary>
    /// The square has side Scatter and is centred on the point, so each offset may be at most 2
    /// either way. Height is not compared.
    /// </summary>
    private static void AssertScatteredAtThePoint(Bot bot)
    {
        var offset = bot.Node.Position - OffScreenPoint;
        Assert.True(
            MathF.Abs(offset.X) <= Scatter / 2 && MathF.Abs(offset.Z) <= Scatter / 2,
            $"{bot.Node.Position} is not within the point's square"
        );
    }

    private Bot NewTeammate(Vector3 at)
    {
        var bot = Fighters.BotTemplate.Instantiate<Bot>(_root);
        bot.Init();
        Arm(bot);
        bot.Node.Position = at;
        Step();
        return bot;
    }

    private static void Arm(Game.Characters.Character character)
    {
        character.SetWeapon(WeaponType.MachineGun);
        character.SetTeam(Team.Team1);
        // Without a match camera, the name bar has nothing to face.
        character.InfoBar.Node.SetActive(false);
    }

    private static Tower NewTower(Team team, Vector3 at)
    {
        var tower = TowerRig.Template.Instantiate<Tower>();
        tower.Init(_ => { }, _ => { }, _ => { });
        tower.SetPosition(at);
        tower.ActivateTower(team, isPlayerTeam: team == Team.Team1);
        return tower;
    }

    /// <summary>Notes each push team that the assist hands the bots.</summary>
    private sealed class PushRecorder : BotAI
    {
        public List<Team> Teams { get; } = [];

        /// <summary>
        /// Keeps the order of calls, so a finished push reads as Team2 followed by Neutral.
        /// </summary>
        public override void SetPlayerPushTeam(Team team) => Teams.Add(team);
    }
}

/*
 * Checks which target each mode's TargetAI offers a shooter standing at the origin and facing
 * right. Candidates are fakes placed by X and Y, registered as characters, towers or turrets, and
 * nearly all questions go through Ask, so the cases differ only in what was registered and who
 * asks.
 */
using Overpaint.Engine.Physics;
using Overpaint.Game.Characters;
using Overpaint.Game.Characters.Targeting;

namespace Overpaint.Game.Tests.Characters;

public sealed class TargetingTests : WorldTest
{
    [Fact]
    public void RoyalBattleTakesTheNearestEnemyAndTeamBrawlTheFirst()
    {
        ITargetable mate = Fighter(1, team: Team.Team1),
            high = Fighter(2, y: 4),
            far = Fighter(5),
            near = Fighter(3);
        TargetAI royal = new RoyalBattleTargetAI(),
            brawl = new TeamBrawlTargetAI();
        // The order matters for Team Brawl: the mate is passed over for its team and the fighter
        // at height 4 for its height, which leaves the far one as the first that qualifies.
        foreach (var character in new[] { mate, high, far, near })
        {
            royal.AddCharacter(character);
            brawl.AddCharacter(character);
        }

        Assert.Same(near, Ask(royal));
        Assert.Same(far, Ask(brawl));
        Assert.Same(near, brawl.TryGetTargetForAutoShoot(Vector3.Zero, Vector3.Right, 20, -4, 4, Team.Team1));
    }

    [Fact]
    public void AWallHidesACharacterButNotATower()
    {
        var ai = new TeamBrawlTargetAI();
        ai.EnableWinHack(false);
        var tower = new FakeTarget(TargetType.Tower, Team.Team2, 12);
        // The fighter is both nearer and registered first, so only the wall at 5 can make the
        // tower win. The tower stands behind the same wall and is still found.
        ai.AddCharacter(Fighter(10));
        ai.AddTower(tower);
        new Node("Wall") { Layer = Layers.DetectBlock, Position = new(5, 0, 0) }.Add(
            new BoxCollider { Size = new(1, 10, 10) }
        );
        Step();

        Assert.Same(tower, Ask(ai));
    }

    /// <summary>
    /// Ask passes 20 and a height window of -4 to 4, yet a turret at 16 or at height 3 is refused,
    /// so turrets obey tighter limits than those arguments.
    /// </summary>
    [Theory]
    [InlineData(10, 2.5f, true)]
    [InlineData(10, 3, false)]
    [InlineData(-10, 2.5f, false)]
    [InlineData(16, 2.5f, false)]
    public void ATurretCountsOnlyNearbyInFrontAndOnTheSameFloor(float x, float y, bool isFound)
    {
        var ai = new TeamBrawlTargetAI();
        ai.AddTurret(new FakeTarget(TargetType.Turret, Team.Neutral, x, y));

        Assert.Equal(isFound, Ask(ai) is not null);
    }

    [Fact]
    public void TheTutorialKeepsItsTowerForThePlayer()
    {
        var ai = new TutorialTargetAI();
        ai.SetPLayerTeam(Team.Team1);
        ai.AddTower(new FakeTarget(TargetType.Tower, Team.Team3, 10));

        Assert.NotNull(Ask(ai));
        // Team2 is no more the tower's owner than Team1 is, so the refusal comes from the player's
        // team set above.
        Assert.Null(Ask(ai, Team.Team2));
    }

    private static FakeTarget Fighter(float x, float y = 0, Team team = Team.Team2) =>
        new(TargetType.Enemy, team, x, y);

    private static ITargetable? Ask(TargetAI ai, Team team = Team.Team1) =>
        ai.TryGetTarget(Vector3.Zero, 20, -4, 4, team, Vector3.Right);
}

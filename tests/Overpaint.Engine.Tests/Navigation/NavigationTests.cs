/*
 * Bakes small scenes of floors, walls and ramps into a navigation mesh, then tests path queries
 * and moving agents on it. Bake publishes its mesh through the static Navigator.Mesh before
 * returning a PathFinder, so it has to run before an agent is stepped or Navigator.Sample is
 * called. Most routes run between West and East with a wall across x = 0, which forces a detour, a
 * link or a partial path. Every Find writes into the same _path, so results must be checked before
 * the next query.
 */
using Overpaint.Engine.Navigation;
using Overpaint.Engine.Navigation.Baking;
using Overpaint.Engine.Physics;
using static Overpaint.Engine.Tests.Physics.Shapes;

namespace Overpaint.Engine.Tests.Navigation;

public sealed class NavigationTests : WorldTest
{
    private static readonly Vector3 West = new(-20, 0, 0);
    private static readonly Vector3 East = new(20, 0, 0);

    private readonly NavigationPath _path = new();
    /// <summary>
    /// Runs one way, from the west side of the wall to the east, and spans 6 units.
    /// </summary>
    private readonly NavigationLink _link = new()
    {
        Start = new(-3, 0, 0),
        End = new(3, 0, 0),
        Area = 4,
    };

    [Fact]
    public void APathIsStraightInTheOpenAndKeepsItsRadiusFromAWall()
    {
        var finder = Bake([Floor(), Box(new(0, 2, 0), new(2, 4, 20))]);

        // This line stays west of the wall, so the path is just its start and its end.
        finder.Find(new(-25, 0, -25), new(-5, 0, 22), _path);
        Assert.Equal(2, _path.CornerCount);

        finder.Find(West, East, _path);
        Assert.False(_path.IsPartial);
        Assert.InRange(_path.Length, 45.5f, 47.5f);
        // The wall ends at z = 10 and the agent radius is 1, so the turning corner lies at 11 or a
        // little further out.
        Assert.InRange(MathF.Abs(_path[1].Z), 11, 12);
    }

    [Fact]
    public void ARampLeadsToADeckThatCanAlsoBeWalkedUnder()
    {
        // The deck's top is at height 6 from x = 12 to 28. The ramp is 17.1 long at 20.56 degrees,
        // so it covers 16 units across and rises 6, from the floor at x = -4 to the deck's edge.
        var finder = Bake([
            Floor(),
            Box(new(20, 5.9f, 0), new(16, 0.2f, 10)),
            Box(new(4, 2.9f, 0), new(17.1f, 0.2f, 10), 20.56f),
        ]);

        finder.Find(East, East with { Y = 6 }, _path);

        Assert.False(_path.IsPartial);
        AssertNear(East, _path[0]);
        // Start and goal are only 6 apart vertically, so a long path proves the route goes out to
        // the ramp's foot and back.
        Assert.True(_path.Length > 45);
        Assert.True(Navigator.Sample(new(4, 3, 0), 0.1f, out _));
    }

    [Fact]
    public void AnUnreachableGoalGivesAPartialPathAndAOneWayLinkLeadsOneWay()
    {
        // At 60 long, the wall cuts the whole floor in two and leaves the link as the only
        // crossing.
        var finder = Bake([Floor(), Box(new(0, 2, 0), new(2, 4, 60))], _link);

        finder.Find(West, East, _path);
        Assert.False(_path.IsPartial);
        finder.Find(East, West, _path);
        Assert.True(_path.IsPartial);
        // The partial path ends as near the goal as it can: the wall face at x = 1 plus the radius
        // of 1.
        Assert.InRange(_path[_path.CornerCount - 1].X, 2, 3);
    }

    [Fact]
    public void ACostlyLinkIsWalkedAround()
    {
        var finder = Bake([Floor(), Box(new(0, 2, 0), new(2, 4, 20))], _link);
        finder.Find(West, East, _path);
        // Through the link the route is a straight 17 + 6 + 17 = 40, so the length includes the
        // crossing.
        Assert.Equal(40, _path.Length, 0.1f);

        // The override is changed on the link after baking and must affect the next search without
        // a new bake.
        _link.CostOverride = 1000;
        finder.Find(West, East, _path);
        Assert.True(_path.Length > 45);
    }

    [Fact]
    public void AnEmptyMeshAndFarOrBrokenPointsGiveNothing()
    {
        Assert.False(Bake([], _link).Find(West, East, _path));
        var agent = Agent(West, East);
        Step(5);
        AssertNear(West, agent.Node.Position);

        Assert.False(Bake([Floor()]).Find(new(900, 0, 0), East, _path));
        Assert.False(Navigator.Sample(new(900, 0, 0), 10, out _));
        // A destination that is not a number must leave the agent where it stands.
        agent.SetDestination(new(float.NaN));
        Step(5);
        AssertNear(West, agent.Node.Position);
    }

    [Fact]
    public void AnAgentWaitsAtALinkWhileItIsCarriedAcrossAndStopsShortOfItsGoal()
    {
        Bake([Floor(), Box(new(0, 2, 0), new(2, 4, 60))], _link);
        var agent = Agent(West, East);
        agent.StoppingDistance = 9;
        Step(300);
        Assert.Equal(new LinkCrossing(_link, _link.Start, _link.End), agent.CurrentLink);

        // While on the link the agent leaves its position to the caller, so it must stay here
        // until CompleteLink is called.
        agent.Node.Position = Vector3.Zero;
        Step(5);
        AssertNear(Vector3.Zero, agent.Node.Position);
        agent.CompleteLink();
        Step(300);
        Assert.False(agent.IsOnLink);
        // Stopping 9 short of x = 20 gives 11.
        AssertNear(new(11, 0, 0), agent.Node.Position, 0.5f);
    }

    /// <summary>
    /// After 300 steps the agent is waiting at the link, after 10 it is still walking towards it.
    /// Only the first case switches the node off before moving it.
    /// </summary>
    [Theory]
    [InlineData(true, 300)]
    [InlineData(false, 10)]
    public void AnAgentThatIsReactivatedOrMovedDropsItsPathAndLink(bool reactivate, int frames)
    {
        Bake([Floor(), Box(new(0, 2, 0), new(2, 4, 60))], _link);
        var agent = Agent(West, East);
        Step(frames);

        agent.Node.SetActive(!reactivate);
        agent.Node.Position = new(-20, 0.3f, 20);
        agent.Node.SetActive(true);
        Step(60);

        Assert.False(agent.IsOnLink);
        // The agent also settles from height 0.3 onto the floor and does not resume its old
        // journey.
        AssertNear(new(-20, 0, 20), agent.Node.Position);
    }

    [Fact]
    public void AnAgentWarpedAwayGoesOnToItsDestinationFromThere()
    {
        Bake([Floor()]);
        var agent = Agent(West, East);
        Step(10);

        agent.Warp(new(0, 0, 20));
        AssertNear(new(0, 0, 20), agent.Node.Position);
        Step(300);

        AssertNear(East, agent.Node.Position, 0.5f);
    }

    [Fact]
    public void AgentsThatMeetHeadOnPassEachOther()
    {
        Bake([Floor()]);
        var (first, second) = (Agent(West, East), Agent(East, West));
        for (var i = 0; i < 300; i++)
        {
            Step(1);
            // Two agents of radius 1 would ideally stay 2 apart, and 1.5 tolerates a slight
            // squeeze as they pass.
            Assert.True(Vector3.Distance(first.Position, second.Position) > 1.5f);
        }
        AssertNear(East, first.Position, 0.5f);
        AssertNear(West, second.Position, 0.5f);
    }

    private static PathFinder Bake(Collider[] colliders, params NavigationLink[] links)
    {
        Navigator.Mesh = new NavigationBaker { AgentRadius = 1, AgentHeight = 4 }.Bake(colliders, links, [West]);
        return new PathFinder(Navigator.Mesh);
    }

    private static NavigationAgent Agent(Vector3 position, Vector3 destination)
    {
        var agent = At(position).Add(new NavigationAgent { Speed = 12, Radius = 1 });
        agent.SetDestination(destination);
        return agent;
    }
}

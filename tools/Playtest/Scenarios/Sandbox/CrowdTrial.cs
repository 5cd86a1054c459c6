/*
 * Sends a crowd of agents over a navigation mesh and gathers figures on how they get on. The
 * constructor installs the mesh, places each agent at a random point and gives it a first goal.
 * After that the caller must run Watch once per world step, because Watch also carries agents over
 * links and hands out the next goal on arrival. A skipped call would therefore stall crossings,
 * not just lose a count.
 */
using Overpaint.Engine.Navigation;

namespace Playtest.Scenarios.Sandbox;

/// <summary>Ten agents that each walk to one random goal after another, crossing links as a bot does.</summary>
internal sealed class CrowdTrial
{
    public const int Goals = 200;

    private const int AgentCount = 10;
    /// <summary>
    /// Counted in calls to Watch, so a long link takes as many steps as a short one.
    /// </summary>
    private const int LinkSteps = 20;
    private const float ArrivalDistance = 2;

    private readonly Walker[] _walkers;
    private readonly NavigationMesh _mesh;

    public CrowdTrial(NavigationMesh mesh)
    {
        Navigator.Mesh = _mesh = mesh;
        _walkers =
        [
            .. Enumerable
                .Range(0, AgentCount)
                .Select(_ => new Walker(new Node("Agent").Add(new NavigationAgent { Speed = 12, Radius = 1.2f }))),
        ];
        foreach (var walker in _walkers)
        {
            walker.Agent.Warp(RandomPoint(mesh));
            SendOff(walker);
        }
    }

    public int FewestGoals { get; private set; }

    public int UnderCrossings { get; private set; }

    public int DropCrossings { get; private set; }

    public int StepsOffMesh { get; private set; }

    /// <summary>The longest that any agent has stayed within a stride of one place.</summary>
    public float LongestStandSeconds { get; private set; }

    public static Vector3 RandomPoint(NavigationMesh mesh)
    {
        var (x, z) = (
            Rng.Game.Range(-SandboxYard.Half, SandboxYard.Half),
            Rng.Game.Range(-SandboxYard.Half, SandboxYard.Half)
        );
        // The random height, up to twice the deck's, lets the search start from below, at or above
        // deck level.
        mesh.Sample(new(x, Rng.Game.Range(0, SandboxYard.DeckHeight * 2), z), SandboxYard.Half, out var point);
        return point;
    }

    /// <summary>Call after each step of the world.</summary>
    public void Watch()
    {
        // Rebuilt on each call as the total of the walker that is furthest behind.
        FewestGoals = int.MaxValue;
        foreach (var walker in _walkers)
        {
            var position = walker.Agent.Node.Position;
            // A walker on a link is between the link's ends, so it is left out of the off-mesh
            // count.
            if (walker.Agent.IsOnLink)
                Cross(walker);
            else if (!_mesh.Sample(position, 0.05f, out _))
                StepsOffMesh++;

            // The anchor moves only once the walker is more than 2 away, so one that circles or
            // jitters on the spot still counts as standing.
            if (Vector3.Distance(position, walker.Anchor) > ArrivalDistance)
                (walker.Anchor, walker.AnchorTime) = (position, Time.Now);
            LongestStandSeconds = MathF.Max(LongestStandSeconds, Time.Now - walker.AnchorTime);

            if (Vector3.Distance(position, walker.Goal) < ArrivalDistance)
            {
                walker.GoalsReached++;
                SendOff(walker);
            }
            FewestGoals = Math.Min(FewestGoals, walker.GoalsReached);
        }
    }

    private void SendOff(Walker walker) => walker.Agent.SetDestination(walker.Goal = RandomPoint(_mesh));

    private void Cross(Walker walker)
    {
        var (link, start, end) = walker.Agent.CurrentLink;
        // The count goes up before the division: the fifth call puts the agent a quarter of the
        // way over, and the twentieth exactly at the end, where the link is completed.
        walker.Agent.Node.Position = Vector3.Lerp(start, end, ++walker.StepsOnLink / (float)LinkSteps);
        if (walker.StepsOnLink < LinkSteps)
            return;
        // Cleared so that the next link starts from its beginning.
        walker.StepsOnLink = 0;
        walker.Agent.CompleteLink();
        UnderCrossings += link.Area == SandboxYard.UnderArea ? 1 : 0;
        DropCrossings += link.Area == SandboxYard.DropArea ? 1 : 0;
    }

    private sealed class Walker(NavigationAgent agent)
    {
        public NavigationAgent Agent { get; } = agent;

        public Vector3 Goal { get; set; }

        public int GoalsReached { get; set; }

        public int StepsOnLink { get; set; }

        public Vector3 Anchor { get; set; }

        public float AnchorTime { get; set; } = Time.Now;
    }
}

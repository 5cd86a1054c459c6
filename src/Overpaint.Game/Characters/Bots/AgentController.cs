/*
 * Wraps the NavigationAgent on the bot's node in named switches and presets, so that the bot's
 * other code need not know the agent's settings. Init must run before anything else here, since
 * every call goes to the agent it finds. Positions and destinations are first snapped to the
 * navigation mesh where a point is found, and the link queries tell which kind of off-mesh link
 * the agent stands on.
 */
using Overpaint.Engine.Navigation;

namespace Overpaint.Game.Characters.Bots;

/// <summary>A bot's handle on its navigation agent.</summary>
public sealed class AgentController : Component
{
    public const int UnderSwimArea = 3;
    public const int JumpDownArea = 4;

    private const float RunStopDistance = 9;
    private const float RunSpeed = 12;
    private const float SwimSpeed = 16;
    private const float PlaceSampleRadius = 2;

    /// <summary>Destinations are looked for from above, so that of two floors the upper one is found.</summary>
    private const float DestinationLift = 5;

    private NavigationAgent _agent = null!;

    public void Init() => _agent = Node.Require<NavigationAgent>();

    public void EnableAgent()
    {
        _agent.Enabled = true;
        // Enabling also turns the agent's own rotation off, because BotRotator turns the node.
        DisableRotation();
    }

    public void DisableAgent() => _agent.Enabled = false;

    public void EnableMove() => _agent.UpdatesPosition = true;

    public void DisableMove() => _agent.UpdatesPosition = false;

    public void EnableRotation() => _agent.UpdatesRotation = true;

    public void DisableRotation() => _agent.UpdatesRotation = false;

    /// <summary>
    /// With this set, the agent may halt up to 9 units short of its destination.
    /// </summary>
    public void SetRunStopDistance() => _agent.StoppingDistance = RunStopDistance;

    public void SetFightStopDistance() => _agent.StoppingDistance = 0;

    public void SetRunSpeed() => _agent.Speed = RunSpeed;

    public void SetSwimSpeed() => _agent.Speed = SwimSpeed;

    /// <summary>
    /// If no mesh lies within 2 units of the position, the agent is warped to the raw position.
    /// </summary>
    public void SetPosition(Vector3 position) =>
        _agent.Warp(Navigator.Sample(position, PlaceSampleRadius, out var onMesh) ? onMesh : position);

    public void SetDestination(Vector3 destination, float radius)
    {
        // A disabled agent ignores the request. If sampling finds no mesh, the unlifted
        // destination is used as it came.
        if (_agent.Enabled)
            _agent.SetDestination(
                Navigator.Sample(destination + Vector3.Up * DestinationLift, radius, out var onMesh)
                    ? onMesh
                    : destination
            );
    }

    /// <summary>
    /// Halts the bot by making its present position the destination, so a later SetDestination sets
    /// it going again.
    /// </summary>
    public void Stop() => _agent.SetDestination(Node.Position);

    public Vector3 GetVelocity() => _agent.Velocity;

    public bool IsOnUnderSwimLink() => IsOnLinkOf(UnderSwimArea);

    public bool IsOnJumpDownLink() => IsOnLinkOf(JumpDownArea);

    public LinkCrossing GetCurrentLink() => _agent.CurrentLink;

    public Vector3 GetOffMeshEndPosition() => _agent.CurrentLink.End;

    public void OnCompleteOffMeshLink() => _agent.CompleteLink();

    /// <summary>
    /// IsOnLink is tested first, so the current link is read only while the agent is on one.
    /// </summary>
    private bool IsOnLinkOf(int area) => _agent.IsOnLink && _agent.CurrentLink.Link.Area == area;
}

namespace Overpaint.Engine.Navigation;

/// <summary>The agents of a world. It steps them after the updates, and keeps them out of each other's way.</summary>
public sealed class Crowd : WorldSystem
{
    // An agent starts to step aside this many of their two radii before it meets another.
    private const float LookAhead = 2.5f;

    // Another this close to the line ahead, as a share of their two radii, is met head-on.
    private const float HeadOnShare = 0.25f;

    // Agents that overlap are eased apart at this share of the overlap each second.
    private const float Separation = 6;

    internal List<NavigationAgent> Agents { get; } = new(16);

    internal PathFinder? PathFinder { get; private set; }

    internal NavigationMesh? Mesh
    {
        get;
        set
        {
            field = value;
            PathFinder = value is null ? null : new PathFinder(value);
        }
    }

    protected internal override void OnAfterUpdate()
    {
        if (Time.Delta <= 0)
            return;
        foreach (var agent in Agents)
            agent.Step(Time.Delta);
    }

    /// <summary>Bends the velocity that an agent wants around the others, and finds the push of those it overlaps.</summary>
    internal Vector3 Avoid(NavigationAgent agent, Vector3 wanted, out Vector3 push)
    {
        push = Vector3.Zero;
        var heading = wanted.Normalized;
        var right = new Vector3(heading.Z, 0, -heading.X);
        var swerve = 0f;
        var isOlder = false;
        foreach (var other in Agents)
        {
            isOlder |= other == agent;
            if (other == agent || !other.IsOnMesh || other.IsOnLink)
                continue;
            var offset = other.Position - agent.Position;
            var room = agent.Radius + other.Radius;
            if (MathF.Abs(offset.Y) > room)
                continue;
            offset.Y = 0;

            var distance = offset.Length();
            if (distance < room)
            {
                // Two that stand on the same spot have to choose opposite ways.
                var away = distance > 1e-4f ? -offset / distance : Vector3.UnitX * (isOlder ? 1 : -1);
                push += away * ((room - distance) * Separation);
            }

            var ahead = Vector3.Dot(offset, heading);
            var aside = Vector3.Dot(offset, right);
            // Two that meet nearly head-on both keep to their right, so they never choose the same side of the world.
            // Choosing by the sign alone sends both toward a wall that runs beside them, where they push forever.
            if (ahead > 0 && ahead < room * LookAhead && MathF.Abs(aside) < room)
                swerve +=
                    (aside > room * HeadOnShare ? -1 : 1)
                    * (1 - ahead / (room * LookAhead))
                    * (1 - MathF.Abs(aside) / room)
                    * 2;
        }
        return (heading + right * Math.Clamp(swerve, -1, 1)).Normalized * wanted.Length();
    }
}

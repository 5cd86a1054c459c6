/*
 * Builds the test ground once, in the constructor: a floor, then four rounds that each add an
 * outer wall and one copy of the same group of obstacles, turned about the centre. Every solid
 * goes into Colliders and every jump or crawl into _links. Bake hands both lists to a new baker on
 * each call, so repeated bakes start from the same yard.
 */
using Overpaint.Engine.Navigation;
using Overpaint.Engine.Navigation.Baking;
using Overpaint.Engine.Physics;

namespace Playtest.Scenarios.Sandbox;

/// <summary>A bare walled yard, 140 across, with ramps, ledges, low passages and cover, for trying out movement.</summary>
internal sealed class SandboxYard
{
    public const float Half = 70;
    public const float DeckHeight = 4;
    public const int UnderArea = 3;
    public const int DropArea = 4;

    private readonly Node _root = new("Sandbox");
    private readonly List<NavigationLink> _links = [];

    public SandboxYard()
    {
        // The floor and the outer walls have no thickness at all, which is the hardest case for a fast capsule.
        Sheet(new(-Half, 0, -Half), new(-Half, 0, Half), new(Half, 0, Half), new(Half, 0, -Half));
        for (var quarter = 0; quarter < 4; quarter++)
        {
            var edge = Quaternion.Euler(0, 90 * quarter, 0);
            // The walls start 1 below the floor, so no gap opens where the two thin sheets meet.
            Sheet(
                edge * new Vector3(Half, -1, -Half),
                edge * new Vector3(Half, 15, -Half),
                edge * new Vector3(Half, 15, Half),
                edge * new Vector3(Half, -1, Half)
            );
            // The extra 20 degrees set the obstacles at a slant to the walls and the world's axes.
            Quarter(Quaternion.Euler(0, 90 * quarter + 20, 0));
        }
    }

    public List<Collider> Colliders { get; } = [];

    public NavigationMesh Bake() =>
        new NavigationBaker { AgentRadius = 1.4f, AgentHeight = 4.7f }.Bake(Colliders, _links, [Vector3.Zero]);

    private void Quarter(Quaternion turn)
    {
        Box(turn, new(42, DeckHeight / 2, 0), new(20, DeckHeight, 24));
        // The ramp meets the deck's edge at z 12 and falls 4 over 13, a slope of about 17 degrees.
        Sheet(
            turn * new Vector3(36, DeckHeight, 12),
            turn * new Vector3(36, 0, 25),
            turn * new Vector3(46, 0, 25),
            turn * new Vector3(46, DeckHeight, 12)
        );
        // The deck's edge is at x 32, so the link starts 2 inside it and lands 3 outside, both
        // more than the agent's radius of 1.4. Only the passage below is marked two-way.
        _links.Add(
            new()
            {
                Start = turn * new Vector3(34, DeckHeight, 0),
                End = turn * new Vector3(29, 0, 0),
                Area = DropArea,
            }
        );

        // The bar hangs from 1.5 to 3.5 above the floor, too low for an agent 4.7 tall to walk
        // under, so only the link leads beneath it.
        Box(turn, new(18, 2.5f, 0), new(2, 2, 22));
        _links.Add(
            new()
            {
                Start = turn * new Vector3(15, 0, 0),
                End = turn * new Vector3(21, 0, 0),
                Area = UnderArea,
                IsTwoWay = true,
            }
        );

        Box(turn * Quaternion.Euler(0, 25, 0), new(30, 2, 40), new(3, 4, 9));
        Colliders.Add(
            _root.Child("Pillar", turn * new Vector3(26, 0, -24)).Add(new CapsuleCollider { Radius = 2, Height = 12 })
        );
        Colliders.Add(_root.Child("Boulder", turn * new Vector3(56, 2, -22)).Add(new SphereCollider { Radius = 3 }));
    }

    private void Box(Quaternion turn, Vector3 centre, Vector3 size)
    {
        var node = _root.Child("Block", turn * centre);
        node.Rotation = turn;
        Colliders.Add(node.Add(new BoxCollider { Size = size }));
    }

    /// <summary>
    /// The corners must lie in one plane and follow the outline in order, since the two triangles
    /// share the diagonal from corner 0 to corner 2. QueryTrial also takes the sheet's plane from
    /// the first three.
    /// </summary>
    private void Sheet(params Vector3[] corners) =>
        Colliders.Add(_root.Child("Sheet").Add(new MeshCollider { Vertices = corners, Indices = [0, 1, 2, 0, 2, 3] }));
}

using Overpaint.Content.Levels.Kit;
using Overpaint.Content.Modes;
using Overpaint.Engine.Modelling;
using Overpaint.Engine.Physics;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Modes.Props;
using Overpaint.Game.Modes.Tutorial;
using Overpaint.Game.Paint;

namespace Overpaint.Content.Levels.Tutorial;

/// <summary>
/// The tutorial: one walkway that runs west from the start, past a bot that never shoots, through a pipe that only a
/// swimmer gets under, to a turret that covers a gap, and over a bridge that rises from the gap to the enemy's tower.
/// </summary>
/// <remarks>The stage script knows these coordinates: it paints under the pipe and points its arrows at them.</remarks>
public static class TutorialWalkway
{
    /// <summary>The height of every floor here.</summary>
    public const float Floor = 4.48f;
    private const float Lane = -4;
    private const float Width = 14;
    private const float SignOffset = 15;

    private const float NearEdge = -22;
    private const float FarEdge = -30;
    private const float BridgeWidth = 8;

    /// <summary>
    /// The neck before the bridge is centred on the lane, like the pipe's culvert and the bridge, so that a newcomer who
    /// only holds forward runs from the pipe onto the bridge without meeting a rail.
    /// </summary>
    private const float NarrowHalfWidth = 6;

    /// <summary>
    /// A low kerb across the lane just short of the first bot. A runner who only holds forward walks through a bot, so
    /// without it the bot ends up behind them; this stops them face to face with it, and paint flies over it. It sinks
    /// once the bot falls, so that holding forward then runs on to the pipe.
    /// </summary>
    /// <remarks>
    /// It is narrow, so that the ways round it stay open past the rails. It is low and shallow, so that it hides behind
    /// whoever stands against it instead of under their name bar, yet too high for the player's wide capsule to step
    /// onto.
    /// </remarks>
    private const float KerbHeight = 0.8f;
    private const float KerbDepth = 0.7f;
    private const float KerbWidth = 3;
    private const int KerbStripes = 5;

    /// <summary>The bridge's top stands this far above its origin, so that it is flush with the floor when up.</summary>
    private const float BridgeTop = 1.11f;
    private const float BridgeThickness = 1.4f;

    public static void Build(Node root)
    {
        var level = new LevelBuilder(root, LevelLook.Lagoon);
        var walkway = level.Platform(
            "Walkway",
            centre: new(24, Floor, Lane),
            [
                new(46, -9),
                new(46, 9),
                new(30, 9),
                new(26, 7),
                new(-32, 7),
                new(-33, NarrowHalfWidth),
                new(-43, NarrowHalfWidth),
                new(-44, 7),
                new(-46, 7),
                new(-46, -7),
                new(-44, -7),
                new(-43, -NarrowHalfWidth),
                new(-33, -NarrowHalfWidth),
                new(-32, -7),
                new(26, -7),
                new(30, -9),
            ],
            rounding: 2
        );
        var deck = level.Platform("Tower deck", centre: new(-48, Floor, Lane), size: new(36, 22), rounding: 3);
        level.Opening(new((NearEdge + FarEdge) / 2, Floor, Lane), new(NearEdge - FarEdge + 2, BridgeWidth));

        // Start, and the first bot, who only stands and takes it, far enough from the pipe that its last splash
        // leaves the lane of the player's paint alone.
        level.Spawn(Team.Team1, walkway, at: new(40, 0), spread: false);
        level.Spawn(Team.Team2, walkway, at: new(30 - 24, 0), Side.East, spread: false);
        var kerb = Kerb(level, walkway);
        level.Arrow(walkway, at: new(32, 0), Side.West);
        level.Arrow(walkway, at: new(24, 0), Side.West);

        // The pipe, with the lane of the player's paint that the script pours under it.
        var pipe = level.SwimWall(walkway, at: new(10.4f - 24, 0), length: Width);

        // The turret stands against the neck's rail on the lookout's side, out of the lane, and watches only the
        // lookout across the water, where the second bot stands: whoever fills it, it can never turn on the player,
        // who does not respawn here.
        level.Turret(
            walkway,
            at: new(-15.07f - 24, NarrowHalfWidth - 2.5f),
            range: 20,
            detectDot: 0.9f,
            facing: Side.East
        );
        var lookout = level.Platform("Lookout", centre: new(-15, Floor, 9), size: new(9, 7), rounding: 2.5f);
        level.Spawn(Team.Team3, lookout, at: default, Side.South, spread: false);
        level.Tower(Team.Team3, deck, at: new(-53.3f + 48, -0.13f));
        level.Cover(deck, at: new(-40 + 48, 6.5f), size: new(3, 5));
        level.Cover(deck, at: new(-40 + 48, -6.5f), size: new(3, 5));

        Dress(level);
        var built = level.Build();

        var (bridge, blocker) = Bridge(root);
        var script = root.Add(
            new TutorialController
            {
                SwimWall = pipe,
                BridgeCollider = blocker,
                BridgeTransform = bridge,
                ArrowTransform = Arrow(root),
                PaintablePlatform = root.FindChild("Geometry")!.FindChild("Walkway")!.Require<PaintablePlatform>(),
                // Each card stands beside the way, a little ahead of where its lesson begins, clear of what it points at.
                MoveHint = TutorialSigns.Move(root, new(57, Floor, Lane + SignOffset)),
                FightHint = TutorialSigns.Fight(root, new(40, Floor, Lane + SignOffset)),
                SwimHint = TutorialSigns.Swim(root, new(11, Floor, Lane + SignOffset)),
                FillTurretHint = TutorialSigns.FillTurret(root, new(-20, Floor, Lane - SignOffset)),
                FillTowerHint = TutorialSigns.FillTower(root, new(-47, Floor, Lane + SignOffset)),
            }
        );
        script.FightHint.Switched += shown =>
        {
            if (!shown)
                kerb.Sink();
        };
        TutorialScreen.Cue(script);
        ModeLevels.Tutorial(root, built, script);
    }

    /// <summary>
    /// The bridge lies low in the gap until the script raises it, and a wall across the gap stands until then. Its
    /// parent is the level itself, because the script sets its local position from where it is in the world.
    /// </summary>
    private static (Node Bridge, Collider Blocker) Bridge(Node root)
    {
        const float Length = NearEdge - FarEdge;
        var bridge = root.Child("Bridge", new((NearEdge + FarEdge) / 2, Floor - BridgeTop, Lane));
        var size = new Vector3(Length + 0.6f, BridgeThickness, BridgeWidth);
        var slab = Shapes.Box(size, bevel: 0.3f).At(0, BridgeTop - BridgeThickness / 2, 0);
        var rail = Shapes.Box(Length, 0.5f, 0.5f, bevel: 0.2f).At(0, BridgeTop + 0.25f, 0);
        Surfaces.Model(
            bridge,
            new MeshBuilder()
                .Add(slab, Palette.Floor)
                .Add(rail.At(0, 0, BridgeWidth / 2 - 0.25f), Palette.MainButton)
                .Add(rail.At(0, 0, 0.25f - BridgeWidth / 2), Palette.MainButton)
                .Add(Shapes.Box(0.6f, 0.06f, BridgeWidth - 1.4f).At(0, BridgeTop, 0), Palette.Wall, outlined: false)
                .Build("Bridge")
        );
        bridge.Add(new BoxCollider { Size = size, Centre = new(0, BridgeTop - BridgeThickness / 2, 0) });

        var wall = root.Child("Bridge gate", new(NearEdge - 0.6f, Floor, Lane));
        wall.Layer = Layers.Fence;
        var blocker = wall.Add(new BoxCollider { Size = new(1, 6, BridgeWidth), Centre = new(0, 3, 0) });
        return (bridge, blocker);
    }

    /// <summary>Yellow and ink stripes that say stop, standing until the first bot falls.</summary>
    private static Sinker Kerb(LevelBuilder level, Platform walkway)
    {
        var node = level.Fixture("Kerb", walkway, at: new(36 - 24, 0), radius: KerbWidth / 2);
        var mesh = new MeshBuilder();
        const float Stripe = KerbWidth / KerbStripes;
        for (var i = 0; i < KerbStripes; i++)
        {
            var stripe = Shapes.Box(Stripe, KerbHeight, KerbDepth, bevel: 0.12f);
            var colour = i % 2 == 0 ? Palette.MainButton : Palette.Outline;
            mesh.Add(stripe.At((i + 0.5f) * Stripe - KerbWidth / 2, KerbHeight / 2, 0), colour);
        }
        Surfaces.Model(node, mesh.Build("Kerb"));

        node.Layer = Layers.Fence;
        var size = new Vector3(KerbWidth, KerbHeight, KerbDepth);
        var collider = node.Add(new BoxCollider { Size = size, Centre = new(0, KerbHeight / 2, 0) });
        return node.Add(new Sinker { Collider = collider, Depth = KerbHeight + 0.2f });
    }

    /// <summary>A fat yellow arrow that points down its own −y, hidden until the script shows it.</summary>
    private static Node Arrow(Node root)
    {
        Vector2[] outline = [new(0, -2.2f), new(1.7f, -0.4f), new(0.7f, -0.4f), new(0.7f, 1.6f), new(-0.7f, 1.6f)];
        var node = root.Child("Arrow");
        var bob = node.Child("Bob");
        var shape = Shapes.Extrusion([.. outline, new(-0.7f, -0.4f), new(-1.7f, -0.4f)], 0.6f, bevel: 0.15f);
        Surfaces.Model(bob, new MeshBuilder().Add(shape, Palette.MainButton).Build("Arrow"));
        MovingProps.Bob(bob, amplitude: 0.3f, frequency: 1.2f);
        node.SetActive(false);
        return node;
    }

    private static void Dress(LevelBuilder level)
    {
        var props = level.Props;
        var dock = props.Raft(new(60, -18), size: new(12, 8));
        props.Crate(dock.At(-3, 1.5f), turn: 12);
        props.Tin(dock.At(2, -1.5f));
        props.Tin(dock.At(3.8f, 1.8f));
        props.Parasol(props.Islet(new(40, 12), radius: 6).Centre);
        props.Buoy(new(30, -16));
        props.Buoy(new(4, 9));
        props.Duck(new(-8, 10), turn: 120);
        props.LifeRing(new(-26, -14));
        props.Flag(props.Raft(new(-60, 14), size: new(5, 5)).Centre);
        props.Palm(props.Islet(new(-70, -22), radius: 7).Centre, turn: 40);
        props.Rock(new(-12, -17), turn: 30);
        props.Rock(new(-76, 4), turn: 200);
    }
}

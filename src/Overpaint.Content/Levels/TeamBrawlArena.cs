using Overpaint.Content.Levels.Kit;
using Overpaint.Content.Modes;
using Overpaint.Engine.Modelling;
using static Overpaint.Content.Levels.Kit.LevelBuilder;

namespace Overpaint.Content.Levels;

/// <summary>
/// The Team Brawl arena: three raised bases around a plaza, a stage with a turret in the middle, and a turret on a pier
/// between each two bases. One third is laid out and then turned, so that no team is favoured. The player's faces west.
/// </summary>
public static class TeamBrawlArena
{
    private const int Teams = 3;
    private const float DeckHeight = 3.5f;

    /// <summary>How far each of a base's two ramps stands to the side of its tower.</summary>
    private const float RampOffset = 11.5f;

    /// <summary>Clear of the tower by more than a character's width, and within the width of the ramp beyond it.</summary>
    private const float SpawnAside = 10;

    public static void Build(Node root)
    {
        var level = new LevelBuilder(root, LevelLook.Lagoon);
        var plaza = level.Platform(
            "Plaza",
            centre: default,
            Symmetric(Teams, new(53, 29), new(34, 29), new(37, 42)),
            rounding: 4
        );
        var stage = level.Platform("Stage", centre: new(0, DeckHeight, 0), Polygon.Regular(13.9f, 6), rounding: 2);
        level.Turret(stage, at: default);
        level.Track(stage, radius: 7);
        level.Track(plaza, radius: 29);

        level.Around(
            Teams,
            team =>
            {
                Base(level, plaza, (Team)team);
                Yard(level, plaza, stage);
                level.Turned(60, () => Pier(level, plaza, stage));
            }
        );

        // From the far pier, around over the rivals' bases, and home.
        level.FlyTo(new(-20, 34, -95), lookAt: new(-12, 0, -22));
        level.FlyTo(new(112, 84, 26), lookAt: new(10, 0, 0), seconds: 2.5f);
        ModeLevels.TeamBrawl(root, level.Build());
    }

    private static void Base(LevelBuilder level, Platform plaza, Team team)
    {
        Vector2[] corners = [new(-14, -18), new(5, -18), new(14, -9), new(14, 9), new(5, 18), new(-14, 18)];
        var deck = level.Platform($"{team} base", centre: new(56, DeckHeight, 0), corners, rounding: 2);
        // Behind the tower, where attackers seldom come, but far enough aside that the run toward the middle passes it
        // and goes straight down a ramp.
        level.Spawn(team, deck, at: new(4, SpawnAside));
        level.Tower(team, deck, at: new(-4, 0));
        level.JumpDown(deck, Side.West);
        level.MovePoints(deck, new(-6, -12), new(-6, 12));

        foreach (var (side, z) in new[] { (Side.North, 1), (Side.South, -1) })
        {
            level.Ramp(deck, Side.West, width: 8.5f, drop: DeckHeight, at: new(0, z * RampOffset));
            level.JumpDown(deck, side, at: new(-9, 0));
            level.TeleportPoint(team, plaza, at: new(45, z * 23));
            level.MovePoints(plaza, new Vector2(42, z * 23));
        }

        // Farther off, for when the player can see both flanks.
        level.TeleportPoint(team, plaza, at: new(26, 21));
        level.TeleportPoint(team, plaza, at: new(26, -21));
        level.TeleportPoint(team, plaza, at: new(2, 30));
        level.TeleportPoint(team, plaza, at: new(2, -30));

        var props = level.Props;
        var stores = props.Raft(new(50, 38), size: new(13, 9));
        props.Crate(stores.At(-3.8f, 1.8f), turn: 8);
        props.Crate(stores.At(-3.4f, -1.9f), turn: -12);
        props.Crate(stores.At(-3.6f, 0, up: 3), turn: 30);
        props.TippingTin(stores.At(2.5f, 0.8f), turn: 20);
        props.Tin(stores.At(4.6f, -2.9f));

        var terrace = props.Raft(new(50, -38), size: new(13, 9));
        props.Parasol(terrace.At(-2.5f, -0.5f));
        props.Tin(terrace.At(2.6f, 2.2f));
        props.Tin(terrace.At(4.6f, 0.2f));
        props.Tin(terrace.At(2.4f, -2));

        foreach (var z in new[] { -1, 1 })
            props.Flag(props.Raft(new(62, z * 23.5f), size: new(4.8f, 4.5f)).Centre);
        props.Buoy(new(76, 14));
        props.Buoy(new(75, -17));
        props.LifeRing(new(64, 33));
        props.Duck(new(66, -34), turn: 140);
    }

    /// <summary>The ground between a base and the stage, open to shots but broken up for feet.</summary>
    private static void Yard(LevelBuilder level, Platform plaza, Platform stage)
    {
        level.Pool(plaza, at: new(23.5f, 0), size: new(7, 10));
        level.Props.Duck(new(23.5f, 0.5f), turn: 70);
        level.JumpDown(stage, Side.East);
        level.Cover(plaza, at: Polar(25, 32), size: new(3, 6), turn: 32);
        level.Cover(plaza, at: Polar(25, -32), size: new(3, 6), turn: -32);
        level.MovePoints(plaza, new(35, 0), Polar(16, 30), Polar(16, -30), Polar(33, 42), Polar(33, -42));
    }

    /// <summary>The way up to the stage, and behind a swim wall the turret that two teams share a border with.</summary>
    private static void Pier(LevelBuilder level, Platform plaza, Platform stage)
    {
        level.Ramp(stage, Side.East, width: 9, drop: DeckHeight);
        level.SwimWall(plaza, at: new(35, 0), length: 21);
        level.Turret(plaza, at: new(47, 0));
        level.MovePoints(stage, new Vector2(7, 0));
        level.MovePoints(plaza, new(28, 0), new(45, 7), new(45, -7));

        level.Props.Roller(new(63, 2), turn: 205);
        level.Props.Buoy(new(62, -17));
        level.Props.Buoy(new(60, 19));
    }
}

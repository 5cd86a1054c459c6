using Overpaint.Content.Levels.Kit;
using Overpaint.Content.Modes;
using Overpaint.Content.Modes.Loot;
using static Overpaint.Content.Levels.Kit.LevelBuilder;

namespace Overpaint.Content.Levels;

/// <summary>
/// The Royal Battle island: a sandy flower with a spawn on each of its ten petals, a ring of five terraces, and a walled
/// court in the middle, where the poison ends and the boxes stand thickest. One fifth is laid out and then turned.
/// </summary>
public static class RoyalBattleIsland
{
    private const int Fifths = 5;
    private const float TerraceHeight = 3.5f;
    private const float BoxRadius = 2;

    public static void Build(Node root)
    {
        var level = new LevelBuilder(root, LevelLook.Island);
        var sand = level.Platform(
            "Sand",
            centre: default,
            Symmetric(Fifths * 2, Polar(60, 1.5f), Polar(72, 11)),
            rounding: 6
        );
        level.Track(sand, radius: 13);
        level.Track(sand, radius: 45);
        level.MovePoints(sand, Vector2.Zero);

        level.Around(
            Fifths,
            fifth =>
            {
                Terrace(level, sand, fifth);
                level.Turned(-18, () => Petal(level, sand, (Team)(fifth * 2)));
                level.Turned(18, () => Petal(level, sand, (Team)(fifth * 2 + 1)));
                level.Turned(36, () => Alley(level, sand));
            }
        );

        var cape = level.Props.Islet(new(-92, 26), radius: 10);
        level.Props.Lighthouse(cape.Centre);
        level.Props.Rock(new(-84, 36));

        level.FlyTo(new(10, 30, 108), lookAt: new(-22, 0, 34));
        level.FlyTo(new(118, 96, 8), lookAt: new(8, 0, 0), seconds: 2.5f);
        ModeLevels.RoyalBattle(root, level.Build(), sand.Centre);
    }

    private static void Petal(LevelBuilder level, Platform sand, Team team)
    {
        level.Spawn(team, sand, at: new(62, 0), spread: false);
        level.Drum(sand, at: new(50, 0), radius: 2.4f);
        level.MovePoints(sand, new(57, 6), new(57, -6));
        level.Props.Buoy(new(77, 5));
    }

    private static void Terrace(LevelBuilder level, Platform sand, int fifth)
    {
        var terrace = level.Platform(
            $"Terrace {fifth + 1}",
            centre: new(32, TerraceHeight, 0),
            size: new(17, 19),
            rounding: 3.5f
        );
        // Ramps out and in, and drops to either side, so that the two spawns beside it walk equally far to the court.
        level.Ramp(terrace, Side.East, width: 8, drop: TerraceHeight);
        level.Ramp(terrace, Side.West, width: 8, drop: TerraceHeight);
        level.JumpDown(terrace, Side.North);
        level.JumpDown(terrace, Side.South);
        level.MovePoints(terrace, new(4, 4), new(-4, -4));
        level.MovePoints(sand, new(3, 0), new(9, 0));
        Box(level, terrace, at: default);

        var props = level.Props;
        var islet = props.Islet(new(77, 0), radius: 7.5f);
        props.Palm(islet.At(3, 2), turn: 20);
        props.Parasol(islet.At(-1.5f, -2));
        props.Tin(islet.At(-3, 3));
        props.Rock(new(84, -8), turn: 40);
        props.LifeRing(new(66, 1));
    }

    /// <summary>Between two terraces: a pool that parts two spawns, their first box, a wall of the court and a box inside it.</summary>
    private static void Alley(LevelBuilder level, Platform sand)
    {
        level.SwimWall(sand, at: new(18, 0), length: 11);
        level.Pool(sand, at: new(45, 0), size: new(9, 11));
        level.Props.Duck(new(45, 1), turn: 60);
        level.MovePoints(sand, new(25, 2), new(36, 4));
        Box(level, sand, at: new(8.5f, 0));
        Box(level, sand, at: new(55.5f, 0));

        var props = level.Props;
        var raft = props.Raft(new(73, 0), size: new(11, 8));
        props.Crate(raft.At(2.8f, 1.6f), turn: 10);
        props.TippingTin(raft.At(-2.4f, 0), turn: 75);
        props.Flag(raft.At(3.6f, -2.6f));
        props.Rock(new(85, 6), turn: 200);
    }

    private static void Box(LevelBuilder level, Platform platform, Vector2 at) =>
        LootBoxes.Place(level.Fixture("Loot box", platform, at, BoxRadius), Vector3.Zero);
}

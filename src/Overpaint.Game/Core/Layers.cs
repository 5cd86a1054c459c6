namespace Overpaint.Game.Core;

/// <summary>The layers that nodes lie on, which decide what touches, blocks and draws what.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 1;
    public const int PaintablePlatform = 2;
    public const int PaintableEnvironment = 3;

    /// <summary>Blocks the sight of bots, turrets and the player's aim.</summary>
    public const int DetectBlock = 4;

    /// <summary>Unseen walls that stop characters and nothing else.</summary>
    public const int Fence = 5;

    /// <summary>The capsule that a character walks with.</summary>
    public const int Character = 6;
    public const int CharacterHitCollider = 7;
    public const int Tower = 8;
    public const int Turret = 9;
    public const int RBLootBox = 10;
    public const int Projectile = 11;
    public const int TurretBullet = 12;

    /// <summary>Shards and planks, which bounce off the level and touch nothing else.</summary>
    public const int Debris = 13;
    public const int SwimWall = 14;

    // Stages outside the arena, each seen by a camera of its own.
    public const int MenuStage = 16;
    public const int LootStage = 17;
    public const int PresentStage = 18;

    /// <summary>What bursts out of a loot box, drawn over the box and the walls flying off it.</summary>
    public const int LootStageFront = 19;

    /// <summary>Everything that the match camera draws.</summary>
    public static readonly LayerMask Arena = ~LayerMask.Of(UI, MenuStage, LootStage, PresentStage, LootStageFront);

    private static readonly string[] Names =
    [
        nameof(Default),
        nameof(UI),
        nameof(PaintablePlatform),
        nameof(PaintableEnvironment),
        nameof(DetectBlock),
        nameof(Fence),
        nameof(Character),
        nameof(CharacterHitCollider),
        nameof(Tower),
        nameof(Turret),
        nameof(RBLootBox),
        nameof(Projectile),
        nameof(TurretBullet),
        nameof(Debris),
        nameof(SwimWall),
        "",
        nameof(MenuStage),
        nameof(LootStage),
        nameof(PresentStage),
        nameof(LootStageFront),
    ];

    /// <summary>The layer's name, or an empty one for a layer that has none.</summary>
    public static string NameOf(int layer) => layer >= 0 && layer < Names.Length ? Names[layer] : "";
}

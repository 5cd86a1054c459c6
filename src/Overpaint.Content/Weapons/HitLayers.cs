namespace Overpaint.Content.Weapons;

/// <summary>What the weapons' rays, blasts and boxes look for.</summary>
internal static class HitLayers
{
    public static readonly LayerMask Floors = LayerMask.Of(Layers.PaintablePlatform);
    public static readonly LayerMask Surfaces = Floors | LayerMask.Of(Layers.PaintableEnvironment);

    public static readonly LayerMask Everything =
        Surfaces | LayerMask.Of(Layers.CharacterHitCollider, Layers.Tower, Layers.Turret, Layers.RBLootBox);
}

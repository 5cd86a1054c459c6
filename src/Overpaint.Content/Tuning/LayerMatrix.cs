/*
 * Sets the whole collision table in one call to Apply, which first clears every pair of layers and
 * then turns on the listed ones.
 */
using Overpaint.Engine.Physics;
using static Overpaint.Game.Core.Layers;

namespace Overpaint.Content.Tuning;

/// <summary>Which layers block and trigger which. A pair that is not listed passes through each other.</summary>
public static class LayerMatrix
{
    public static void Apply()
    {
        // The clearing must come first, or it would wipe the pairs below. It also makes a second
        // call harmless.
        for (var first = 0; first < LayerMask.LayerCount; first++)
        for (var second = 0; second < LayerMask.LayerCount; second++)
            Collisions.SetLayersCollide(first, second, collide: false);

        int[] ground = [PaintablePlatform, PaintableEnvironment];
        Meets(Character, [.. ground, Default, Fence, Tower, Turret, RBLootBox]);
        Meets(Projectile, [.. ground, CharacterHitCollider, Tower, Turret, RBLootBox]);
        // Unlike a Projectile, this bullet passes through turrets and loot boxes.
        Meets(TurretBullet, [.. ground, CharacterHitCollider, Tower]);
        Meets(Debris, ground);
        Meets(SwimWall, [CharacterHitCollider]);
    }

    private static void Meets(int layer, int[] others)
    {
        foreach (var other in others)
            Collisions.SetLayersCollide(layer, other, collide: true);
    }
}

/*
 * Keeps one bit per layer, so that joining, inverting and testing sets are single bit operations.
 */
namespace Overpaint.Engine.Scenes;

/// <summary>A set of the 32 layers that nodes lie on.</summary>
public readonly record struct LayerMask(uint Bits)
{
    public const int LayerCount = 32;

    public static readonly LayerMask All = new(uint.MaxValue);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var bits = 0u;
        // Layers 0 and 3 give 1 | 8 = 9. Layers must be 0 to 31, since a uint shift uses only the
        // low five bits.
        foreach (var layer in layers)
            bits |= 1u << layer;
        return new(bits);
    }

    public bool Contains(int layer) => (Bits & (1u << layer)) != 0;

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);
}

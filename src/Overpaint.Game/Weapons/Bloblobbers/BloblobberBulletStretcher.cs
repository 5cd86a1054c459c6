using Overpaint.Engine.Rendering;

namespace Overpaint.Game.Weapons.Bloblobbers;

/// <summary>Draws a blob out along its path, the more the faster it rises or falls.</summary>
public sealed class BloblobberBulletStretcher : Component
{
    private Vector3 _previousPosition;

    public required BloblobberBulletRenderer Renderer { get; init; }

    /// <summary>The change of height in one step that doubles the blob's length.</summary>
    public required float StretchFactor { get; init; }

    public required float MaxStretch { get; init; }

    public void StartStretch() => _previousPosition = Node.Position;

    public void UpdateStretch()
    {
        var moved = Node.Position - _previousPosition;
        _previousPosition = Node.Position;
        Renderer.SetStretch(moved.Normalized, MathF.Min(MathF.Abs(moved.Y) / StretchFactor, MaxStretch));
    }

    public void StopStretch() => Renderer.SetStretch(Vector3.Zero, 0);
}

/*
 * Writes to the blob's material: the team's paint when BloblobberBullet gets its owner, and the
 * stretch, which BloblobberBulletStretcher sends on each physics step and sets to zero when the
 * blob is disabled.
 */
using Overpaint.Engine.Rendering;
using Overpaint.Game.Paint;

namespace Overpaint.Game.Weapons.Bloblobbers;

/// <summary>Hands a blob's colour and stretch to its shader.</summary>
public sealed class BloblobberBulletRenderer : Component
{
    private static readonly PropertyId StretchAmount = new("_StretchAmount");
    private static readonly PropertyId StretchVector = new("_StretchVector");

    public required MeshRenderer MeshRenderer { get; init; }

    public void SetTeamColor(Team team) => MeshRenderer.Material.SetPaint(ColorContainer.Instance.GetPourColor(team));

    public void SetStretch(Vector3 stretchVector, float stretchAmount)
    {
        MeshRenderer.Material.Set(StretchAmount, stretchAmount);
        MeshRenderer.Material.Set(StretchVector, stretchVector);
    }
}

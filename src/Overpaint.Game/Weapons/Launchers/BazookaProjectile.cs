/*
 * Gives the shared blast its rocket form: a mover flies it, characters other than the shooter also
 * set it off, and a flying sound lasts until the burst. SetOwner comes first, since the colours,
 * the team and the shooter test depend on it. Activate then readies one shot, and Lounch starts
 * it.
 */
using Overpaint.Engine.Physics;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Characters;
using Overpaint.Game.Paint;
using Overpaint.Game.Paint.Splashes;
using Overpaint.Game.Weapons.Stats;

namespace Overpaint.Game.Weapons.Launchers;

/// <summary>A rocket. It passes its own shooter and loot boxes, and bursts on anything else, teammates too.</summary>
public sealed class BazookaProjectile : BlastProjectile
{
    private PlayingSound? _sound;

    public required BazookaProjectileMover Mover { get; init; }
    public required MeshRenderer BackMeshRenderer { get; init; }
    public required MeshRenderer GlassMeshRenderer { get; init; }

    public void SetOwner(Character owner)
    {
        _owner = owner;
        var color = ColorContainer.Instance.GetGunColor(owner.Team);
        BackMeshRenderer.Material.Color = color;
        GlassMeshRenderer.Material.Color = color;
    }

    public BazookaProjectile Activate(Vector3 startPosition, Vector3 endPosition, float maxDistance, ShotPower power)
    {
        Arm(power);
        Node.Position = startPosition;
        Node.Rotation = Quaternion.LookRotation(endPosition - startPosition);
        // This also sets the mover's time back to zero, so a rocket that has flown before starts
        // its path afresh.
        Mover.SetProperties(startPosition, endPosition, maxDistance);
        // The sound is placed halfway along the path, and kept so that the burst can cut it off.
        _sound = SoundController.Sounds.PlayBazookaProjectileFlySound((startPosition + endPosition) / 2);
        return this;
    }

    protected override float Move() => Mover.Move();

    /// <summary>
    /// Widens the base rule to characters. Only the shooter's own body is exempt, with no look at
    /// teams.
    /// </summary>
    protected override bool IsStoppedBy(Collider other) =>
        base.IsStoppedBy(other)
        || (other.Node.Layer == Layers.CharacterHitCollider && !CollisionController.IsBodyOf(_owner, other));

    protected override void Paint(PaintableObject surface) => surface.DrawByBazooka(GetTeam(), Node.Position, _radius);

    protected override void ShowExplosion(bool isOnScreen)
    {
        StopSound();
        if (isOnScreen)
            SoundController.Sounds.PlayBazookaProjectileExplosionSound(Node.Position);
        SplashCotroller.Instance.RequestBazookaProjectileExplosion(Node.Position, GetTeam());
    }

    /// <summary>
    /// Dropping the reference makes a second call do nothing until another shot sets it.
    /// </summary>
    private void StopSound()
    {
        _sound?.StopSound();
        _sound = null;
    }
}

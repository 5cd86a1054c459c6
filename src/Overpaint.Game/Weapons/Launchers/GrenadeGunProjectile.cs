/*
 * Flies a grenade along a precomputed arc and leaves contact, damage and the end of the flight to
 * its base. SetTeam colours it, Activate loads the arc, shooter and power of one shot, and Move
 * then advances it each frame after Lounch.
 */
using Overpaint.Engine.Rendering;
using Overpaint.Game.Characters;
using Overpaint.Game.Paint;
using Overpaint.Game.Paint.Splashes;
using Overpaint.Game.Weapons.Stats;

namespace Overpaint.Game.Weapons.Launchers;

/// <summary>A grenade. It flies through characters and loot boxes, and hurts them only by its blast.</summary>
public sealed class GrenadeGunProjectile : BlastProjectile
{
    private const float StartTime = 0.001f;

    private Parabaloid.ParabaloidSettings _pbdSettings;
    private float _time;

    /// <summary>Units a second over the ground.</summary>
    public required float FlySpeed { get; init; }

    public required MeshRenderer MeshRenderer { get; init; }

    public void SetTeam(Team team) => MeshRenderer.Material.Color = ColorContainer.Instance.GetGunColor(team);

    public GrenadeGunProjectile Activate(Parabaloid.ParabaloidSettings settings, Character owner, ShotPower power)
    {
        Arm(power);
        _owner = owner;
        _pbdSettings = settings;
        _time = StartTime;
        Node.Position = settings.StartPosition;
        return this;
    }

    protected override float Move()
    {
        var previousPosition = Node.Position;
        // Dividing by the ground distance keeps the ground speed equal for long and short shots.
        // At speed 20 over a distance of 10, a frame of 0.02 seconds adds 0.04, so the flight
        // takes about half a second. The arc's distance is never below 0.01, so this can't divide
        // by zero.
        _time = MathF.Min(_time + Time.Delta * FlySpeed / _pbdSettings.Distance, 1);
        Node.Position = _pbdSettings.GetPositionOfTime(_time);
        // Facing along the step just taken tips the nose over as the arc climbs and falls.
        Node.Rotation = Quaternion.LookRotation(Node.Position - previousPosition);
        return _time;
    }

    protected override void Paint(PaintableObject surface) =>
        surface.DrawByGrenadeGun(GetTeam(), Node.Position, _radius);

    protected override void ShowExplosion(bool isOnScreen)
    {
        // The sound is requested whether or not the blast is in view.
        SoundController.Sounds.PlayBazookaProjectileExplosionSound(Node.Position);
        SplashCotroller.Instance.RequestGrenadeGunBulletExplosion(Node.Position, GetTeam());
    }
}

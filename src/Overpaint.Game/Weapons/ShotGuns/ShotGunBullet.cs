/*
 * Ages and moves itself each frame, then stops itself once finished and reports to the callback
 * that Init stored. Init has to come before the first stop, because StopBullet calls that callback
 * unconditionally.
 */
using Overpaint.Game.Paint;
using Overpaint.Game.Weapons.RapidGuns;

namespace Overpaint.Game.Weapons.ShotGuns;

/// <summary>A pellet. It flies itself, and so flies on when its shooter dives or dies.</summary>
public sealed class ShotGunBullet : BallisticBullet
{
    private Action<ShotGunBullet> _onDestroy = null!;

    public required float DrawRadius { get; init; }

    public void Init(Action<ShotGunBullet> onDestory) => _onDestroy = onDestory;

    protected override void OnUpdate()
    {
        _moveTime += Time.Delta;
        Move();
        if (IsFinished)
            StopBullet();
    }

    public override void StopBullet()
    {
        // The base stops the pellet first, so the callback receives one that is no longer in
        // flight.
        base.StopBullet();
        _onDestroy(this);
    }

    protected override void Paint(PaintableObject surface)
    {
        surface.DrawByShotGun(GetTeam(), Node.Position, DrawRadius);
        CollisionController.NotePaint(GetOwner(), surface, Node.Position, Node.Position, DrawRadius);
    }
}

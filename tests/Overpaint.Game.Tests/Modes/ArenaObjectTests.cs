using System.Reflection;
using Overpaint.Content.Materials;
using Overpaint.Content.Modes.Towers;
using Overpaint.Content.Modes.Turrets;
using Overpaint.Content.Sounds;
using Overpaint.Content.Tuning;
using Overpaint.Engine.Physics;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Modes.Towers;
using Overpaint.Game.Modes.Turrets;
using Overpaint.Game.Paint;

namespace Overpaint.Game.Tests.Modes;

/// <summary>Towers and turrets as the arena's prefabs build them, without a level around them.</summary>
public sealed class ArenaObjectTests : WorldTest
{
    private static readonly PropertyId[] Amounts = PropertyId.Numbered("_Color", 4, "Amount");
    private static readonly PropertyId[] Colours = PropertyId.Numbered("_Color", 4);

    public ArenaObjectTests()
    {
        LayerMatrix.Apply();
        var root = new Node("Main");
        SoundBoard.Build(root);
        PaintBuilder.Build(root);
        ColorContainer.Instance.RanndomizeColors(false, useOldTeams: true);
    }

    [Fact]
    public void ALayerThatRunsDryLeavesNoOldAmountInTheSlotThatFallsFree()
    {
        var tower = NewTower(Team.Team1);
        var health = tower.Health;
        tower.TowerHitted(Team.Team2, null, 0.2f * health);
        tower.TowerHitted(Team.Team3, null, 0.2f * health);
        tower.TowerHitted(Team.Team1, null, 0.2f * health);

        var paint = tower.TowerPaint.Renderer.Properties;
        Assert.Equal([0.9f, 0.1f, 0, 0], Amounts.Select(slot => MathF.Round(paint.GetFloat(slot), 4)));
        Assert.Equal(ColorContainer.Instance.GetTowerColor(Team.Team3).R, paint.GetVector(Colours[1]).X);
        Assert.True(tower.IsAlive);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.01f, 1)]
    [InlineData(359.99f, 1)]
    [InlineData(89.99f, 0)]
    [InlineData(90.01f, 0)]
    [InlineData(180, -1)]
    [InlineData(179.99f, -1)]
    public void ATowerTurnedNearARightAngleStandsItsFlagAsAtTheAngle(float yaw, int side)
    {
        var tower = NewTower(Team.Team2);
        tower.SetRotation(Quaternion.Euler(0, yaw, 0));

        var pole = tower.FlagFitter.HandleTransform;
        var flag = tower.FlagFitter.FlagTransform;
        var (isRight, isBack) = (pole.LocalPosition.X > 0, MathF.Round(flag.LocalEulerAngles.Y) == 180);
        Assert.Equal(
            side,
            isRight ? 1
                : isBack ? 0
                : -1
        );
    }

    [Fact]
    public void AProjectileTouchingTwoThingsInOneStepLandsAndGoesBackOnce()
    {
        var (turret, landings) = NewTurret();
        var pool = turret.TurretShooter.BulletPool;
        var stock = pool.IdleCount;
        var bullet = pool.RequestBullet()!;
        bullet.Mover.StartFly(0);

        var wall = new Node("Wall").Add(new BoxCollider { Size = Vector3.One });
        var enter = (Action<Collider>?)
            typeof(Collider)
                .GetField(nameof(Collider.TriggerEntered), BindingFlags.Instance | BindingFlags.NonPublic)!
                .GetValue(bullet.TurretBulletCollisions.Collider);
        enter!(wall);
        enter(wall);

        Assert.Single(landings);
        Assert.Equal(stock, pool.IdleCount);
        Assert.Equal(stock, Enumerable.Range(0, stock + 1).Count(_ => pool.RequestBullet() != null));
    }

    [Fact]
    public void ATurretWithEveryProjectileInFlightSkipsItsShot()
    {
        var (turret, _) = NewTurret();
        turret.ForceActivate(Team.Team2);
        var pool = turret.TurretShooter.BulletPool;
        while (pool.RequestBullet() is { } bullet)
            bullet.Mover.StartFly(0);
        var fill = turret.TurretFill.Amount;

        // Nothing is in range here to look for, and the projectiles stay out for longer than two beats.
        turret.TargetDetector.Enabled = false;
        turret.TurretShooter.ActivateShooter();
        StepSeconds(turret.TurretShooter.ShootFrequency * 2.5f);

        Assert.Equal(fill, turret.TurretFill.Amount);
        Assert.Null(pool.RequestBullet());
    }

    private static Tower NewTower(Team team)
    {
        var tower = TowerRig.Template.Instantiate<Tower>();
        tower.Init(_ => { }, _ => { }, _ => { });
        tower.ActivateTower(team, isPlayerTeam: false);
        return tower;
    }

    private static (Turret Turret, List<Vector3> Landings) NewTurret()
    {
        var landings = new List<Vector3>();
        var turret = TurretRig.Template.Instantiate<Turret>();
        turret.Init((at, _) => landings.Add(at));
        return (turret, landings);
    }
}

/*
 * Runs the stream's list, curve weights and unit pool without a real pistol. The nested Gun plays
 * the shooter: Pour borrows a unit from the pool and adds it to the list, and ReturnPaintUnit
 * takes it out of the list and gives it back. Host supplies the component whose node the pool's
 * units hang under. The curve test needs neither, since the weights depend only on the number of
 * units.
 */
using Overpaint.Content.Weapons;
using Overpaint.Game.Characters;
using Overpaint.Game.Weapons.Pistols;
using Overpaint.Game.Weapons.Pistols.Tube;
using Overpaint.Game.Weapons.Pools;

namespace Overpaint.Game.Tests.Weapons;

/// <summary>The pistol's stream: how long it may grow, what its curve is made of, and the pool its units live in.</summary>
public sealed class StreamTests : WorldTest
{
    [Fact]
    public void AStreamLongerThanTheListSendsItsOldestUnitBackFirst()
    {
        var gun = new Gun(Host());
        // The inclusive bound pours MaxUnits + 1 times, so exactly one unit is too many.
        for (var i = 0; i <= UnitsList.MaxUnits; i++)
            gun.Pour();

        Assert.Equal(UnitsList.MaxUnits, gun.Units.Count);
        Assert.Equal([gun.Thrown[0]], gun.Returned);
        // Index 0 is the newest unit and the last index the oldest, so the second one thrown now
        // closes the list.
        Assert.Equal(gun.Thrown[1], gun.Units.GetUnit(UnitsList.MaxUnits - 1));
        Assert.Equal(gun.Thrown[^1], gun.Units.GetUnit(0));
    }

    [Fact]
    public void EveryLengthOfStreamHasAFiniteCurveThatHoldsTogether()
    {
        var curve = new CurveWeights(segmentsPerPoint: 3);
        for (var units = CurveWeights.MinUnits; units <= UnitsList.MaxUnits; units++)
        {
            var weights = curve.For(units);
            // The weights lie row by row, one row per ring and one column per unit.
            Assert.Equal(curve.RingCount(units) * units, weights.Length);
            for (var ring = 0; ring < curve.RingCount(units); ring++)
            {
                var row = weights.AsSpan(ring * units, units);
                // Weights that are not negative and sum to 1 make each ring a weighted average of
                // the units, so it cannot stray outside them.
                Assert.All(row.ToArray(), weight => Assert.True(float.IsFinite(weight) && weight >= 0));
                Assert.Equal(1, row.ToArray().Sum(), 0.001f);
            }
        }
    }

    [Fact]
    public void APoolLentAgainWhileItEmptiesKeepsItsNewUnits()
    {
        var host = Host();
        var gun = new Gun(host);
        var pool = gun.Pool;
        var old = new[] { pool.RequestBullet(), pool.RequestBullet() };
        pool.DestroyBullets();

        // No step passes after DestroyBullets, so the new units arrive while the old ones are
        // still being cleared.
        pool.GenerateBullets(Projectiles.PaintUnit, 4, gun, host);
        Step(12);

        Assert.All(old, unit => Assert.True(unit.IsDestroyed));
        // Four survivors means that the new batch is whole and nothing of the first is left.
        Assert.Equal(4, host.Node.Children.Count(child => !child.IsDestroyed));
        Assert.False(pool.RequestBullet().IsDestroyed);
    }

    private Hosting Host()
    {
        var host = new Node("Pools").Add<Hosting>();
        Step();
        return host;
    }

    private sealed class Hosting : Component;

    /// <summary>Throws and takes back units as the pistol does.</summary>
    private sealed class Gun : IPourShooter
    {
        public Gun(Component host)
        {
            Units.Initialize(this);
            Pool.GenerateBullets(Projectiles.PaintUnit, 4, this, host);
        }

        public UnitsList Units { get; } = new();
        public PistolBulletsPool Pool { get; } = new();
        public List<PaintUnit> Thrown { get; } = [];
        public List<PaintUnit> Returned { get; } = [];

        public bool IsFirstShoot => false;

        public void Pour()
        {
            var unit = Pool.RequestBullet(Vector3.Zero);
            Thrown.Add(unit);
            Units.AddUnit(unit);
        }

        public Vector3 GetPreviousShootPosition() => default;

        public void SetPreviousShootPosition(Vector3 position) { }

        /// <summary>
        /// The null owner and transform hold only while the code under test leaves them alone.
        /// </summary>
        public Character GetOwner() => null!;

        public Team GetTeam() => Team.Team1;

        public Node GetTransform() => null!;

        public void PaintUnitCollided(
            PaintUnit unit,
            Vector3 collidePoint,
            ITargetable? collideTarget,
            bool removeOld
        ) { }

        public void ReturnPaintUnit(PaintUnit unit)
        {
            // The unit leaves the list before the pool gets it, so the stream does not hold a unit
            // that can be lent again.
            Returned.Add(unit);
            Units.RemoveUnit(unit);
            Pool.ReturnBullet(unit);
        }
    }
}

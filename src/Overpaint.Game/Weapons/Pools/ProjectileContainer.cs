namespace Overpaint.Game.Weapons.Pools;

/// <summary>Lends out the ten pools of one kind of projectile, the longest idle first.</summary>
public abstract class ProjectileContainer<TPool, TBullet, TKey> : Component
    where TPool : ProjectilePool<TBullet, TKey>, new()
    where TBullet : Component
{
    // One for each character of the largest match.
    private const int PoolCount = 10;

    private readonly Queue<TPool> _bulletPools = new(PoolCount);
    private readonly string _exhaustedMessage;

    protected ProjectileContainer(string exhaustedMessage)
    {
        _exhaustedMessage = exhaustedMessage;
        for (var i = 0; i < PoolCount; i++)
            _bulletPools.Enqueue(new TPool());
    }

    public static ProjectileContainer<TPool, TBullet, TKey> Container { get; private set; } = null!;

    public required Template Prefab { get; init; }
    public required int CountPerPool { get; init; }

    protected override void OnCreate() => Container = this;

    public TPool GetBulletPool(TKey key)
    {
        if (!_bulletPools.TryDequeue(out var pool))
            throw new InvalidOperationException(_exhaustedMessage);

        pool.GenerateBullets(Prefab, CountPerPool, key, this);
        return pool;
    }

    /// <summary>Takes a pool back and clears the borrower's reference, so that it cannot come back twice.</summary>
    public void ReturnPool(ref TPool? pool)
    {
        if (pool is null)
            return;

        pool.DestroyBullets();
        _bulletPools.Enqueue(pool);
        pool = null;
    }
}

namespace Overpaint.Game.Weapons.Pools;

/// <summary>
/// The projectiles of one weapon for one match. They are made when the pool is lent, each set up for the borrower
/// that <typeparamref name="TKey"/> names, and destroyed one a frame after it is given back.
/// </summary>
public abstract class ProjectilePool<TBullet, TKey>
    where TBullet : Component
{
    private readonly Queue<TBullet> _bullets = new();
    private readonly List<TBullet> _activeBullets = [];
    private Template _prefab = null!;
    private Component _host = null!;
    private TKey _key = default!;

    /// <summary>Fills the pool, under the node of <paramref name="host"/>.</summary>
    public void GenerateBullets(Template prefab, int count, TKey key, Component host)
    {
        _prefab = prefab;
        _key = key;
        _host = host;
        _activeBullets.EnsureCapacity(count);
        for (var i = 0; i < count; i++)
            GenerateNewBullet();
    }

    public TBullet RequestBullet()
    {
        var bullet = NextIdle();
        _bullets.Dequeue();
        _activeBullets.Add(bullet);
        Show(bullet);
        return bullet;
    }

    public void ReturnBullet(TBullet bullet)
    {
        // A hit can end the match, which takes the pool and everything in flight back before the bullet is done.
        if (!_activeBullets.Remove(bullet))
            return;

        Hide(bullet);
        _bullets.Enqueue(bullet);
    }

    public void DestroyBullets()
    {
        foreach (var bullet in _activeBullets)
        {
            Hide(bullet);
            _bullets.Enqueue(bullet);
        }
        _activeBullets.Clear();

        // The routine gets its own copy, because the pool may be lent and filled again before it is through.
        _host.StartRoutine(DestoryBulletsByFrame([.. _bullets]));
        _bullets.Clear();
    }

    /// <summary>The projectile that the next request hands out, made first if none is idle.</summary>
    protected TBullet NextIdle()
    {
        if (_bullets.Count == 0)
            GenerateNewBullet();
        return _bullets.Peek();
    }

    protected abstract void SetUp(TBullet bullet, TKey key);

    protected virtual void Show(TBullet bullet) => bullet.Node.SetActive(true);

    protected virtual void Hide(TBullet bullet) => bullet.Node.SetActive(false);

    private void GenerateNewBullet()
    {
        var bullet = _prefab.Instantiate(_host.Node).Require<TBullet>();
        SetUp(bullet, _key);
        Hide(bullet);
        _bullets.Enqueue(bullet);
    }

    private static IEnumerator<Wait> DestoryBulletsByFrame(TBullet[] bullets)
    {
        foreach (var bullet in bullets)
        {
            bullet.Node.Destroy();
            yield return Wait.EndOfFrame;
        }
    }
}

/*
 * Throws a box's planks outward and waits for them to expire. ShowDestory gives each a lifetime,
 * switches the node on and pushes them. OnUpdate then ages them against one shared clock, and when
 * none is alive it invokes the callback and switches the node off.
 */
namespace Overpaint.Game.Modes.Boxes;

/// <summary>The planks of a broken loot box. Keep it switched off until it breaks: with no live piece it is done.</summary>
public sealed class RBBrokenBox : Component
{
    private const float ExplosionForce = 300f;
    private const float ExplosionRadius = 10f;

    private float _time;
    private Action? _onBrakingDone;

    public required RBBrokenBoxPart[] Parts { get; init; }

    /// <summary>A piece's mean life in seconds.</summary>
    public float PartLIfeTime { get; init; }
    public float PartLifeTimeRange { get; init; }

    protected override void OnUpdate()
    {
        _time += Time.Delta;
        var anyAlive = false;
        foreach (var part in Parts)
            anyAlive |= part.OnUpdate(_time).IsAlive;
        if (anyAlive)
            return;

        _onBrakingDone?.Invoke();
        Node.SetActive(false);
    }

    public void OnBrakingDone(Action callback) => _onBrakingDone = callback;

    public void ShowDestory()
    {
        _time = 0f;
        // Lifetimes come before activation, as an update that finds no live part ends the break at
        // once.
        SetLifeTime();
        Node.SetActive(true);
        AddPartsForce();
    }

    private void SetLifeTime()
    {
        foreach (var part in Parts)
            part.SetLifeTime(PartLIfeTime + Rng.Decor.Range(-PartLifeTimeRange, PartLifeTimeRange));
    }

    private void AddPartsForce()
    {
        foreach (var part in Parts)
        {
            part.Rigidbody.Velocity = part.Rigidbody.AngularVelocity = Vector3.Zero;
            part.Rigidbody.AddExplosionForce(ExplosionForce, Node.Position, ExplosionRadius);
        }
    }
}

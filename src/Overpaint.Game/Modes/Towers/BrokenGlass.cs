/*
 * Throws the shards in Parts from one blast centre and, after five seconds counted in OnUpdate,
 * sends them back to rest. Init must run before the first burst, because each shard records there
 * the pose that ToDefault restores. DestroyGlass bursts the glass at once, while DestroyNextFrame
 * leaves it to OnUpdate.
 */
namespace Overpaint.Game.Modes.Towers;

/// <summary>The shards of a burst tower, which fly for a while and then go back to rest, hidden.</summary>
public sealed class BrokenGlass : Component
{
    private const float BrokeDuration = 5f;

    private float _brokeTime;
    private bool _isBroken;

    public required GlassPart[] Parts { get; init; }
    public float DestroyForce { get; init; }

    /// <summary>The centre of the blast, local to the glass.</summary>
    public Vector3 DestroyPosition { get; init; }
    public float DestroyRadius { get; init; }

    /// <summary>
    /// A one-shot request: OnUpdate clears it before bursting the glass.
    /// </summary>
    public bool DestroyNextFrame { get; set; }

    public bool IsBroken => _isBroken;

    protected override void OnUpdate()
    {
        if (_isBroken)
        {
            _brokeTime = MathF.Min(_brokeTime + Time.Delta, BrokeDuration);
            // Min returns BrokeDuration itself at the end, so the equality is exact.
            if (_brokeTime == BrokeDuration)
            {
                _isBroken = false;
                ToDefault();
            }
        }

        if (!DestroyNextFrame)
            return;

        DestroyNextFrame = false;
        DestroyGlass();
    }

    public void Init()
    {
        foreach (var part in Parts)
            part.Init();
    }

    public void DestroyGlass()
    {
        var centre = Node.TransformPoint(DestroyPosition);
        foreach (var part in Parts)
            part.ForcePart(DestroyForce, centre, DestroyRadius);
        _isBroken = true;
        // A burst while shards are still flying gives them the full five seconds again.
        _brokeTime = 0f;
    }

    public void ToDefault()
    {
        foreach (var part in Parts)
            part.ToDefault();
        _brokeTime = 0f;
    }
}

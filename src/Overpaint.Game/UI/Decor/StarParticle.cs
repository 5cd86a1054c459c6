/*
 * Runs each child node through a repeating cycle in which AnimationTime itself is the phase, so
 * Speed is cycles per second. Each update ages, styles and turns a star; on reaching 1 it moves to
 * a random spot between the two radii and starts again.
 */
namespace Overpaint.Game.UI.Decor;

/// <summary>Sparkles that twinkle one after another at random places round the centre.</summary>
public sealed class StarParticle : Component
{
    private const float Stagger = 0.3f;

    private ParticleItem[] _stars = [];

    public bool IsAnimation { get; set; } = true;
    public float Speed { get; init; } = 1;
    public float MinSize { get; init; } = 0.6f;
    public float MaxSize { get; init; } = 1.2f;
    public float MinRadiusSpawn { get; init; } = 40;
    public float MaxRadiusSpawn { get; init; } = 120;
    public float RotateSpeed { get; init; } = 60;
    public Func<float, Color> ColorByLifeTime { get; init; } =
        t => Color.White.WithAlpha(MathF.Sin(MathF.PI * Math.Clamp(t, 0, 1)));
    public Func<float, float> SizeByLifeTime { get; init; } = t => MathF.Sin(MathF.PI * Math.Clamp(t, 0, 1));

    protected override void OnCreate()
    {
        _stars = [.. Node.Children.Select(child => new ParticleItem(child))];
        // A negative age is a wait: at Speed 1 the fourth star starts at -0.9 and stays at size 0
        // for 0.9 seconds, because the default curves clamp their input. Other curves must cope
        // with negative values too.
        for (var i = 0; i < _stars.Length; i++)
            _stars[i].AnimationTime = -Stagger * i;
    }

    protected override void OnUpdate()
    {
        if (!IsAnimation)
            return;
        foreach (var star in _stars)
        {
            star.AnimationTime += Time.Delta * Speed;
            star.SetSize(SizeByLifeTime(star.AnimationTime));
            star.SetColor(ColorByLifeTime(star.AnimationTime));
            star.SetRotate(RotateSpeed);
            if (star.AnimationTime < 1)
                continue;
            // By now the default curves have brought size and alpha to 0, so the jump is not seen.
            star.SetRandomPosition(MinRadiusSpawn, MaxRadiusSpawn);
            star.SetRandomRotate(100);
            star.AnimationTime = 0;
            star.SetRandomSize(MinSize, MaxSize);
        }
    }
}

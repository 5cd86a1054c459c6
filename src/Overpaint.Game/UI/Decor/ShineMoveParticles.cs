/*
 * Keeps the child nodes flying in a cycle while IsAnimation is set; clearing it freezes them where
 * they are. Each update ages a streak, applies the curves for its share of LifeTime and moves it
 * along its own right axis. At the end of its life it returns to the centre with a new heading,
 * size and speed.
 */
namespace Overpaint.Game.UI.Decor;

/// <summary>Streaks of light that sweep out from the centre, over and over.</summary>
public sealed class ShineMoveParticles : Component
{
    private const float Stagger = 0.4f;

    private ParticleItem[] _shines = [];

    public bool IsAnimation { get; set; }
    public float Speed { get; init; } = 1;
    public float LifeTime { get; init; } = 1.6f;
    public float MinSpeedMove { get; init; } = 60;
    public float MaxSpeedMove { get; init; } = 140;
    public float SizeValue { get; init; } = 1;
    /// <summary>
    /// The sine is 0 at both ends of a life and 1 in the middle, which hides the jump back to the
    /// centre.
    /// </summary>
    public Func<float, Color> ColorByLifeTime { get; init; } =
        u => Color.White.WithAlpha(MathF.Sin(MathF.PI * Math.Clamp(u, 0, 1)));
    public Func<float, float> SizeByLifeTime { get; init; } = _ => 1;
    public Func<float, float> WidthByLifeTime { get; init; } = _ => 0;

    protected override void OnCreate()
    {
        _shines = [.. Node.Children.Select(child => new ParticleItem(child))];
        for (var i = 0; i < _shines.Length; i++)
        {
            _shines[i].SetSpeed(MinSpeedMove, MaxSpeedMove);
            // Ages start at 0, 0.4, 0.8 and so on, so that the streaks do not all restart
            // together.
            _shines[i].AnimationTime = Stagger * i;
        }
    }

    public void StartAnimation() => IsAnimation = true;

    protected override void OnUpdate()
    {
        if (!IsAnimation)
            return;
        foreach (var shine in _shines)
        {
            shine.AnimationTime += Time.Delta * Speed;
            var u = shine.AnimationTime / LifeTime;
            shine.SetSize(SizeByLifeTime(u) * SizeValue);
            shine.AddToWidth(WidthByLifeTime(u));
            shine.SetColor(ColorByLifeTime(u));
            shine.MoveForward();
            if (shine.AnimationTime < LifeTime)
                continue;
            shine.Item.LocalPosition = Vector3.Zero;
            shine.SetRandomRotate(180);
            shine.AnimationTime = 0;
            // Gives 260 to 320 by 25 to 35, the base that AddToWidth builds on in the next update.
            shine.SetRandomSizeDelta(270, 30);
            shine.SetSpeed(MinSpeedMove, MaxSpeedMove);
        }
    }
}

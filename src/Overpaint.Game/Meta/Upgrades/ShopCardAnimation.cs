/*
 * Animates a shop card through one component and three plain helpers. The helpers have no clock of
 * their own: OnUpdate passes them the frame time, and each returns early until it is started.
 * ShopCard starts and stops the selection sway, the pop and the arrow, while the info panel starts
 * the upgrade effect after a purchase. The pop is kept in the component itself, as a time from 0
 * to 1 and a flag.
 */
namespace Overpaint.Game.Meta.Upgrades;

/// <summary>A card's life: the pop and sway when picked, the hopping arrow of an upgrade, and the upgrade's stretch.</summary>
public sealed class ShopCardAnimation : Component
{
    private float _time;
    private bool _isSelectAnimaion;

    public required Node CardVisual { get; init; }
    public float SecondStepAnimationSpeed { get; init; } = 1;
    public float SizeStrenght { get; init; } = 0.08f;
    public float SelectAnimamtionSpeed { get; init; } = 3;
    public required CardSelectAnimation CardSelectAnimation { get; init; }
    public required ArrowAnimator ArrowAnimator { get; init; }
    public required UpgradeAnimation UpgradeAnimations { get; init; }

    public void SelectAnimaiton()
    {
        // The sway goes on until Unselect, while the pop restarts from zero and ends by itself.
        CardSelectAnimation.Play();
        (_time, _isSelectAnimaion) = (0, true);
    }

    public void UpgradeAnimation()
    {
        UpgradeAnimations.Play();
        // Ends a running pop, so that OnUpdate no longer scales the card while the upgrade effect
        // starts.
        _isSelectAnimaion = false;
    }

    public void ArrowSetActive(bool isActive) => ArrowAnimator.SetAnimationActivness(isActive);

    public void Unselect()
    {
        CardSelectAnimation.Stop();
        _isSelectAnimaion = false;
        // The pop may be cut off halfway, so the size is put back by hand.
        CardVisual.LocalScale = Vector3.One;
    }

    protected override void OnUpdate()
    {
        var dt = Time.Delta;
        CardSelectAnimation.Update(dt);
        if (_isSelectAnimaion)
        {
            // At the default speeds this takes a third of a second, and the size peaks at 1.08
            // halfway.
            _time = MathF.Min(_time + dt * SecondStepAnimationSpeed * SelectAnimamtionSpeed, 1);
            CardVisual.LocalScale = new Vector3(1 + SizeStrenght * MathF.Sin(MathF.PI * _time));
            // The exact comparison works because the minimum above returns 1 itself once the time
            // reaches it.
            if (_time == 1)
                (_isSelectAnimaion, CardVisual.LocalScale) = (false, Vector3.One);
        }
        ArrowAnimator.Update(dt);
        UpgradeAnimations.Update(dt);
    }
}

/// <summary>The arrow over an upgradable card, which hops every tenth of a second.</summary>
public sealed class ArrowAnimator(
    Node arrow,
    float animationSpeed,
    int amplitudeJump,
    float xAmplitude,
    float yAmplitude
)
{
    private const float ChargeRate = 10;

    /// <summary>
    /// The pause before the next hop. It starts at 0, so the first hop begins at once; after each
    /// hop it is set to 1 and drains by 10 a second, a tenth of a second.
    /// </summary>
    private float _charge;
    private float _arrowTime;
    private bool _isAnimationg;

    public bool IsAnimating => _isAnimationg;

    public void Update(float dt)
    {
        if (!_isAnimationg)
            return;
        _charge -= dt * ChargeRate;
        if (_charge > 0)
            return;
        // While a hop runs the charge stays at or below zero, so each frame gets this far until
        // the hop completes.
        _arrowTime = MathF.Min(_arrowTime + dt * animationSpeed, 1);
        var a = MathF.Sin(MathF.PI * _arrowTime);
        arrow.LocalPosition = arrow.LocalPosition with { Y = a * amplitudeJump };
        // The cosine equals minus the sine of the same time, so with positive amplitudes the arrow
        // is widest and flattest at the top of its hop, at time 0.5.
        arrow.LocalScale = new Vector3(
            1 + a * xAmplitude,
            1 + MathF.Cos(MathF.PI * (_arrowTime + 0.5f)) * yAmplitude,
            0
        );
        if (_arrowTime < 1)
            return;
        arrow.LocalScale = new Vector3(1, 1, 0);
        arrow.LocalPosition = arrow.LocalPosition with { Y = 0 };
        (_charge, _arrowTime) = (1, 0);
    }

    public void SetAnimationActivness(bool isActive)
    {
        if (isActive)
            StartAnimation();
        else
            StopAnimation();
    }

    /// <summary>
    /// Card redraws call this repeatedly. It leaves the hop's time alone, so a running hop is not
    /// restarted.
    /// </summary>
    public void StartAnimation()
    {
        arrow.SetActive(true);
        _isAnimationg = true;
    }

    public void StopAnimation()
    {
        arrow.SetActive(false);
        _isAnimationg = false;
    }
}

/// <summary>A selected card's gentle sway, and the line of light that runs up it.</summary>
public sealed class CardSelectAnimation(
    Node shineLine,
    Node card,
    float shineSpeed,
    int shineDistance,
    float speedRotation,
    float ampltitudeX,
    float ampltitudeY
)
{
    /// <summary>
    /// Holds a real position only after the first Play, which is why Stop restores it only when the
    /// animation was running.
    /// </summary>
    private Vector3 _startShineLinePosition;
    private float _time;
    private bool _isCardActiveAnimation;

    public void Update(float dt)
    {
        if (!_isCardActiveAnimation)
            return;
        shineLine.LocalPosition += new Vector3(0, dt * shineSpeed, 0);
        shineLine.LocalPosition = shineLine.LocalPosition with { Z = -10 };
        _time += dt * speedRotation;
        // Sine and cosine of π times the time repeat every 2, so taking 2 off keeps the number
        // small without a visible jump.
        if (_time >= 2)
            _time -= 2;
        card.LocalEulerAngles = new Vector3(
            MathF.Sin(MathF.PI * _time) * ampltitudeX,
            MathF.Cos(MathF.PI * _time) * ampltitudeY,
            0
        );
        // Past the set distance the line of light goes back to its start and runs again.
        if (Vector3.Distance(shineLine.LocalPosition, _startShineLinePosition) > shineDistance)
            shineLine.LocalPosition = _startShineLinePosition;
    }

    public void Play()
    {
        // A second Play during the sway must not store the line's position midway, or later loops
        // and Stop would return it there.
        if (!_isCardActiveAnimation)
            _startShineLinePosition = shineLine.LocalPosition;
        _isCardActiveAnimation = true;
    }

    public void Stop()
    {
        if (_isCardActiveAnimation)
            shineLine.LocalPosition = _startShineLinePosition;
        _isCardActiveAnimation = false;
        card.LocalRotation = Quaternion.Identity;
    }
}

/// <summary>An upgraded card leaps, then breathes once with a flash over it.</summary>
public sealed class UpgradeAnimation(Node actualItem, Node cardVisual, Engine.UI.Picture upperPanel)
{
    /// <summary>
    /// 0 is the leap and 1 is the breath with the flash; Play starts again from 0.
    /// </summary>
    private int _step;
    private float _time;
    private float _cardVisualY;

    public int RotateX { get; init; } = 8;
    public int RotateY { get; init; } = 8;
    public float FirstStepAnimationSpeed { get; init; } = 4;
    public float FirstStepAmplitude { get; init; } = 100;
    public float SecondStepAnimationSpeed { get; init; } = 3;
    public float SecondStepAmplitude { get; init; } = -0.2f;
    public float Height { get; init; } = 0.14f;

    public bool IsUpgradeAnimation { get; private set; }

    public void Play()
    {
        // The height is noted before the leap and put back when the leap ends.
        _cardVisualY = cardVisual.LocalPosition.Y;
        (_step, _time) = (0, 0);
        upperPanel.Color = new Color(0, 0, 0, 0.01f);
        upperPanel.Node.LocalScale = Vector3.One;
        IsUpgradeAnimation = true;
    }

    public void Update(float dt)
    {
        if (!IsUpgradeAnimation)
            return;
        if (_step == 0)
        {
            _time = MathF.Min(_time + dt * FirstStepAnimationSpeed, 1);
            var a = MathF.Sin(MathF.PI * _time);
            actualItem.LocalScale = new Vector3(1 + FirstStepAmplitude * a, 1 + FirstStepAmplitude * a, 1);
            actualItem.LocalEulerAngles = new Vector3(a * RotateX, a * RotateY, a * RotateX);
            if (_time < 1)
                return;
            cardVisual.LocalPosition = cardVisual.LocalPosition with { Y = _cardVisualY };
            actualItem.LocalRotation = Quaternion.Identity;
            actualItem.LocalScale = Vector3.One;
            (_step, _time) = (1, 0);
            // The breath begins on the next frame, with its time back at zero.
            return;
        }
        _time = MathF.Min(_time + dt * SecondStepAnimationSpeed, 1);
        // With the defaults the angle runs from 0 to -0.2π. The width goes from 1 to about 0.92,
        // the height from 1.14 to about 1.11, and the flash's opacity from 0.28 to about 0.23.
        var theta = SecondStepAmplitude * MathF.PI * _time;
        actualItem.LocalScale = new Vector3(1 + Height * MathF.Sin(theta), 1 + Height * MathF.Cos(theta), 1);
        upperPanel.Color = new Color(1, 1, 1, 2 * Height * MathF.Cos(theta));
        if (_time < 1)
            return;
        // The breath does not end at its resting values, so colour, size and rotation are set
        // outright.
        upperPanel.Color = new Color(0, 0, 0, 0.01f);
        actualItem.LocalScale = Vector3.One;
        actualItem.LocalRotation = Quaternion.Identity;
        (_time, IsUpgradeAnimation) = (0, false);
    }
}

/*
 * Arranges the skulls for each banner and animates them. Show picks the figure, activates as many
 * slots as it has places, plays the first click and starts the flight; OnUpdate then plays the
 * other clicks and moves the slots through FlyOut. The sweep that StartSkullShakeAnimation
 * requests runs from OnPhysicsStep and sets the same positions. All of them read _killNumber, an
 * index into Figures, while _allClick counts the banners since the last reset to decide the
 * picture.
 */
using Overpaint.Engine.Audio;
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.Loot;

namespace Overpaint.Game.UI.Combos;

/// <summary>The banner's skulls, one for each kill, which fly out into a small figure with a click each.</summary>
public sealed class SkullAppear : Component
{
    private const float Unit = 55;
    private const float StartScale = 3;
    private const int LargestFigure = 4;
    private const float ClickInterval = 0.06f;
    private const float SweepLength = 2;
    private const float SweepLag = 0.12f;
    private const float SweepReach = 250;

    private static readonly (float Size, Vector2[] Places)[] Figures =
    [
        (1.8f, [new(0, 0)]),
        (1.1f, [new(0, -1), new(0, 1)]),
        (1, [new(-0.9f, -0.75f), new(1.1f, -0.75f), new(0.1f, 0.9f)]),
        (1, [new(-0.85f, -0.85f), new(0.85f, -0.85f), new(-0.85f, 0.95f), new(0.85f, 0.95f)]),
        (1, [new(-1, -1), new(1, -1), new(-1, 1), new(1, 1), new(0, 0)]),
    ];

    private int _killNumber;
    private int _allClick;
    private int _skullTypeIndex;
    private float _time;
    private bool _isAnimating;
    private float _shakeTime;
    private bool _isShaking;
    /// <summary>
    /// The starting value keeps OnUpdate from clicking before the first Show.
    /// </summary>
    private int _nextClick = int.MaxValue;
    private float _clickTime;

    /// <summary>The pictures, in order of rank.</summary>
    public required Sprite[] SkullsType { get; init; }

    /// <summary>The slots. Each has a sound source on its node.</summary>
    public required Picture[] SkullImages { get; init; }
    public required float Speed { get; init; }
    public required float ShakeSpeed { get; init; }

    /// <summary>
    /// Click and FlyOut index SkullImages up to this count, so the largest figure needs at least
    /// five slots.
    /// </summary>
    private int ShownCount => Figures[_killNumber].Places.Length;

    protected override void OnCreate() => ResetInfo();

    protected override void OnPhysicsStep()
    {
        if (_isShaking)
            Sweep();
    }

    protected override void OnUpdate()
    {
        _clickTime -= Time.Delta;
        if (_nextClick < ShownCount && _clickTime <= 0)
            Click();
        if (_isAnimating)
            FlyOut();
    }

    public void Show(int killNumber)
    {
        // A combo's first banner passes 0, which takes promoted skulls back to the first picture.
        if (killNumber == 0)
            ResetInfo();

        // Banner number 0 gives index 1, the figure of two skulls for two kills. From number 3 on
        // the index stays at 4, the figure of five.
        _killNumber = Math.Min(killNumber + 1, LargestFigure);
        SkullTypeChecker(++_allClick);
        for (var i = 0; i < SkullImages.Length; i++)
            SkullImages[i].Node.SetActive(i < ShownCount);
        // Slot 0 clicks at once and OnUpdate plays the rest, at most one a frame, so five skulls
        // need at least 4 * 0.06 = 0.24 seconds.
        _nextClick = 0;
        Click();
        (_time, _isAnimating) = (0, true);
    }

    public void StartSkullShakeAnimation() => _isShaking = true;

    public void ResetInfo()
    {
        _allClick = 0;
        ShowPicture(0);
    }

    /// <summary>The fifth and sixth banners each promote the skulls.</summary>
    public void SkullTypeChecker(int count)
    {
        // Counts 5 and 6 are a combo's sixth and seventh kills. When the pictures run out, the
        // last one stays.
        if (count is 5 or 6 && _skullTypeIndex + 1 < SkullsType.Length)
            ShowPicture(_skullTypeIndex + 1);
    }

    private void ShowPicture(int index)
    {
        _skullTypeIndex = index;
        foreach (var image in SkullImages)
            image.Sprite = SkullsType[index];
    }

    private void Click()
    {
        SkullImages[_nextClick++].Node.Require<Speaker>().Play();
        _clickTime = ClickInterval;
    }

    private void FlyOut()
    {
        _time += Time.Delta * Speed;
        // The clamp puts the last frame exactly in place even when _time passes 1. Halfway, a
        // skull of size 1 has the scale 3 + (1 - 3) * 0.5 = 2.
        var progress = Scalar.Clamp01(_time);
        var scale = StartScale + (Figures[_killNumber].Size - StartScale) * progress;
        for (var i = 0; i < ShownCount; i++)
        {
            SkullImages[i].Node.LocalPosition = PlaceOf(i) * progress;
            SkullImages[i].Node.LocalScale = new Vector3(scale, scale, 0);
        }

        if (_time >= 1)
            (_time, _isAnimating) = (0, false);
    }

    private void Sweep()
    {
        if (_shakeTime >= SweepLength)
        {
            (_shakeTime, _isShaking) = (0, false);
            return;
        }

        _shakeTime += Time.Delta * ShakeSpeed;
        for (var i = 0; i < SkullImages.Length; i++)
        {
            // The lag is taken off the sine's height, so later slots start sooner and swing
            // farther: of five, slot 4 peaks at 0.88 * 250 = 220 and slot 0 at 0.4 * 250 = 100.
            // While _shakeTime goes from 1 to 2 the sine is not positive, and the skulls rest in
            // their places.
            var swing = Scalar.Clamp01(MathF.Sin(_shakeTime * MathF.PI) - (SkullImages.Length - i) * SweepLag);
            SkullImages[i].Node.LocalPosition = PlaceOf(i) + Vector3.Right * swing * SweepReach;
        }
    }

    /// <summary>
    /// Sweep also visits hidden slots, for which the figure has no place; the zero avoids an index
    /// past the end of Places.
    /// </summary>
    private Vector3 PlaceOf(int slot) =>
        slot < ShownCount ? new Vector3(Figures[_killNumber].Places[slot] * Unit, 0) : Vector3.Zero;
}

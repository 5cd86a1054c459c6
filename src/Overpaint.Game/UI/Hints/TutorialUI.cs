/*
 * Shows and hides the caption of each lesson and, for moving and swimming, drives the Finger.
 * ShowMove asks for a press, after which Trace leads the finger round the figure-eight; ShowSwim
 * starts taps that KeepTapping repeats. These two lessons have separate flags, so one must be
 * hidden before the other is shown, or both would drive the same finger.
 */
using Overpaint.Engine.UI;

namespace Overpaint.Game.UI.Hints;

/// <summary>The tutorial's layer on the screen: a line of text per lesson, and a finger that shows the gesture.</summary>
public sealed class TutorialUI : Component
{
    private const float TapInterval = 1f;

    private float _time;
    private bool _moveInfinit;
    private bool _release;
    private float _releaseTime;

    public required UiRect FingerTransform { get; init; }
    public required Finger Finger { get; init; }
    public required Label MoveText { get; init; }
    public required Label FightText { get; init; }
    public required Label SwimText { get; init; }
    public required Label FillTurretText { get; init; }
    public required Label FillTowerText { get; init; }
    public Vector2 DefaultPosition { get; init; } = new(0f, -110f);

    /// <summary>Half the width of the figure-eight that the finger traces.</summary>
    public float InfinitSize { get; init; }

    /// <summary>Figure-eights per second.</summary>
    public float InfinitSpeed { get; init; }

    protected override void OnUpdate()
    {
        if (_moveInfinit && Finger.IsTouch)
            Trace();
        if (_release)
            KeepTapping();
    }

    public void ShowMove()
    {
        _time = 0f;
        SetFingerToDefaultPos();
        MoveText.Enabled = true;
        Finger.Node.SetActive(true);
        // Clears the recorded press, so that tracing waits at the centre until the new touch is
        // complete.
        Finger.SetDeafult();
        Finger.Touch();
        _moveInfinit = true;
    }

    public void HideMove()
    {
        MoveText.Enabled = false;
        Finger.Node.SetActive(false);
        // ShowSwim does not place the finger itself, so it relies on this return to the default
        // position.
        SetFingerToDefaultPos();
        _moveInfinit = false;
    }

    public void ShowSwim()
    {
        SwimText.Enabled = true;
        Finger.Node.SetActive(true);
        Tap();
        _release = true;
    }

    public void HideSwim()
    {
        SwimText.Enabled = false;
        Finger.Node.SetActive(false);
        _release = false;
    }

    public void ShowFight() => FightText.Enabled = true;

    public void HideFight() => FightText.Enabled = false;

    public void ShowFillTurret() => FillTurretText.Enabled = true;

    public void HideFillTurret() => FillTurretText.Enabled = false;

    public void ShowFillTower() => FillTowerText.Enabled = true;

    public void HideFillTower() => FillTowerText.Enabled = false;

    public void SetFingerToDefaultPos() => FingerTransform.AnchoredPosition = DefaultPosition;

    /// <summary>Places the finger on the figure-eight, whose centre is at time 0.</summary>
    public void SetFingerInfinitePosition(float time)
    {
        // The quarter turn makes the cosine 0 at time 0, which is the centre. At 0.25 the angle is
        // π, reach equals InfinitSize and the finger is that far to the left; at 0.5 it crosses
        // the centre again.
        var angle = MathF.Tau * time + MathF.PI / 2f;
        var reach = 2f / (3f - MathF.Cos(2f * angle)) * InfinitSize;
        FingerTransform.AnchoredPosition =
            DefaultPosition + new Vector2(MathF.Cos(angle), MathF.Sin(2f * angle) / 2f) * reach;
    }

    private void Trace()
    {
        _time += Time.Delta * InfinitSpeed;
        if (_time >= 1f)
            _time = 0f;
        SetFingerInfinitePosition(_time);
    }

    private void KeepTapping()
    {
        _releaseTime = MathF.Min(_releaseTime + Time.UnscaledDelta, TapInterval);
        // Both must hold: a full interval since the last tap, and the finger fully up again.
        if (_releaseTime == TapInterval && Finger.IsRealese)
            Tap();
    }

    private void Tap()
    {
        _releaseTime = 0f;
        // The order matters: SetTouch snaps the finger down and clears IsRealese, then UnTouch
        // lets it ease up. Reversed, the finger would stay pressed.
        Finger.SetTouch();
        Finger.UnTouch();
    }
}

/*
 * Turns kills into a timed combo. Kill counts and, through IsStartCombo, starts a countdown if the
 * combo has none yet; from the second kill on it also refills the window and calls
 * ComboViewAction, which sets the text and has SkullAppear show the skulls. OnPhysicsStep drains
 * the shared _actualComboTime once for each running countdown, with CountDown fading the banner on
 * the way, and calls ClearCombo when the window is empty.
 */
using Overpaint.Engine.Animation;
using Overpaint.Engine.UI;
using Overpaint.Game.UI.Hud;

namespace Overpaint.Game.UI.Combos;

/// <summary>Counts the player's kills in quick succession, and shows a banner from the second on.</summary>
public sealed class Combo : Component
{
    public const string AppearClip = "TextAppear";
    private const float OneLineHeight = 268;
    private const float TwoLineHeight = 158;

    private static readonly (string First, string Second)[] _killText =
    [
        ("DOUBLE", "KILL!"),
        ("TRIPLE", "KILL!"),
        ("ULTRA", "KILL!"),
        ("RAMPAGE!", ""),
    ];

    private float _actualComboTime = 1;
    /// <summary>
    /// True after a lone kill or ClearCombo, when no banner is up, so that CountDown does not fade
    /// one into view.
    /// </summary>
    private bool _isFirstKill;
    private bool _isActive;
    private int _comboNumber;
    private int _killCount;

    // Clearing a combo leaves its countdown running, so the next combo may share its window with it.
    private int _countdowns;

    public required SkullAppear SkullAppear { get; init; }

    /// <summary>The combo's window runs from 1 to 0 at this speed.</summary>
    public required float SpeedToHide { get; init; }

    /// <summary>Between these two points of the window the banner fades.</summary>
    public required float StartTimePartToHide { get; init; }
    /// <summary>
    /// Must be below StartTimePartToHide, since CountDown divides by the difference.
    /// </summary>
    public required float FinishTimePartToHide { get; init; }
    public required Picture Splash1 { get; init; }
    public required Picture Splash2 { get; init; }
    public required Picture[] Skulls { get; init; }
    public required Label CountKillT { get; init; }
    public required Label KillT { get; init; }
    public required Label GodLikeT { get; init; }
    public required ClipPlayer Animation { get; init; }

    protected override void OnCreate() => SetUIAlpha(0);

    /// <summary>
    /// If _isActive stayed true, IsStartCombo would return early after the component is enabled
    /// again, and no countdown would run.
    /// </summary>
    protected override void OnDisable() => (_countdowns, _isActive) = (0, false);

    protected override void OnPhysicsStep()
    {
        // Two countdowns drain the window twice as fast: at a SpeedToHide of 0.5 it lasts about
        // one second instead of two.
        for (var i = _countdowns; i > 0; i--)
        {
            if (_actualComboTime > 0)
            {
                CountDown();
                continue;
            }

            // One countdown ends here. The refilled window lets another in the same loop go on
            // counting from 1.
            _countdowns--;
            _actualComboTime = 1;
            ClearCombo();
        }
    }

    public void Kill()
    {
        _killCount++;
        IsStartCombo();
        _isFirstKill = _killCount == 1;
        if (_isFirstKill)
            return;

        SetUIAlpha(1);
        // A first kill has returned before this, so it lives on whatever the window has left.
        _actualComboTime = 1;
        // The number passed is zero-based: the second kill passes 0 for DOUBLE, the fifth 3 for
        // RAMPAGE!, and later kills keep that last text.
        ComboViewAction(_comboNumber++);
    }

    public void ClearCombo()
    {
        (_isActive, _isFirstKill) = (false, true);
        _comboNumber = _killCount = 0;
        Animation.Stop();
        SetUIAlpha(0);
        CountKillT.Node.LocalScale = KillT.Node.LocalScale = Vector3.Zero;
        Splash1.Node.LocalScale = Splash2.Node.LocalScale = Vector3.Zero;
    }

    public void IsStartCombo()
    {
        if (_isActive)
            return;

        _isActive = true;
        _countdowns++;
        CountDown();
    }

    public void ComboViewAction(int comboNumber)
    {
        (CountKillT.Text, KillT.Text) = _killText[Math.Min(comboNumber, _killText.Length - 1)];
        CountKillT.Rect.Size = CountKillT.Rect.Size with { Y = KillT.Text == "" ? OneLineHeight : TwoLineHeight };
        Animation.Play(AppearClip);
        SkullAppear.Show(comboNumber);
    }

    public void SkullShake() => SkullAppear.StartSkullShakeAnimation();

    public void SetUIAlpha(float value)
    {
        var color = Color.White.WithAlpha(value);
        Splash1.Color = Splash2.Color = CountKillT.Color = KillT.Color = GodLikeT.Color = color;
        foreach (var skull in Skulls)
            skull.Color = color;
    }

    private void CountDown()
    {
        _actualComboTime -= Time.Delta * SpeedToHide;
        // With a start of 0.5 and a finish of 0.1, a window at 0.3 gives an alpha of 0.2 / 0.4 =
        // 0.5. Below the finish the last alpha stays until ClearCombo sets 0.
        if (!_isFirstKill && _actualComboTime >= FinishTimePartToHide && _actualComboTime <= StartTimePartToHide)
            SetUIAlpha((_actualComboTime - FinishTimePartToHide) / (StartTimePartToHide - FinishTimePartToHide));
    }
}

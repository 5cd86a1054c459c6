/*
 * Plays one match's cup change on the result screen without altering the step itself. CupToAdd
 * reads the current step, sets the texts and works out where the bar starts and ends; OnUpdate
 * then moves the bar, its shadow and the reward picture until _time reaches 1. The last frame
 * snaps them to their end values and calls SetRevard for the checker and the league badge.
 * CupToAdd has to run before the step receives the match's cups, or they would be counted twice.
 */
using System.Globalization;
using Overpaint.Engine.Animation;
using Overpaint.Engine.UI;

namespace Overpaint.Game.Meta.BattlePass;

/// <summary>
/// The hero-way bar on the result screen: the match's cups pour into the current step only, the reward bobs while
/// they do, and a full step shows its checker.
/// </summary>
public sealed class LevelFinishBattlePass : Component
{
    public const string LeagueShow = "LeagueShow";
    /// <summary>
    /// Progress per second, so the whole animation lasts 0.2 seconds.
    /// </summary>
    private const float FillSpeed = 5;
    private const float BobHeight = 30;
    private const float ShadowLead = 0.1f;

    private BattlePassItem? _battlePassItem;
    private float _targetFillPercent;
    private float _cupToAddRemainder;
    private float _startFill;
    private float _targetFill;
    private float _time;
    private Vector3 _nextItemToGetPosition;
    private bool _isFillAnimation;

    public BattlePass BattlePass { get; set; } = null!;
    public required Picture RevardImage { get; init; }
    public required Node Checker { get; init; }
    public required Picture League { get; init; }
    public required Label LeagueText { get; init; }
    public required ClipPlayer LeagueAnimator { get; init; }
    public required Label CupText { get; init; }
    public required Label CupIncreaseText { get; init; }
    public required Label CupsToAdd { get; init; }
    public required Node UpgradeIndicator { get; init; }
    public required Label UpgradeText { get; init; }

    /// <summary>The bar, drawn by how much of it is filled.</summary>
    public required Picture FillImage { get; init; }
    public required Picture FillShadowImage { get; init; }

    public int CupToAddValue { get; private set; }
    public float CupToAddRemainder => _cupToAddRemainder;
    public bool IsFillAnimation => _isFillAnimation;

    protected override void OnStart()
    {
        _nextItemToGetPosition = RevardImage.Node.LocalPosition;
        // A step already chosen by CupToAdd is kept if that ran first.
        _battlePassItem ??= BattlePass.BattlePassItem;
    }

    /// <summary>
    /// Sets up the animation from the cups won or lost. With 80 of 100 cups in the step, a gain of
    /// 50 fills the bar from 0.8 to 1 and leaves a remainder of 30.
    /// </summary>
    public bool CupToAdd(int cupToAdd)
    {
        CupToAddValue = cupToAdd;
        CupsToAdd.Text = Signed(cupToAdd);
        ItemsToGetCountView(BattlePass.ItemsToGetCount, cupToAdd);
        var step = _battlePassItem = BattlePass.BattlePassItem;
        // Keeps a step with no cost from causing a division by zero.
        var cost = Math.Max(step.CupToOpen, 1);
        var start = (float)step.CupInto / cost;
        var end = (float)Math.Max(step.CupInto + cupToAdd, 0) / cost;
        Log.Info($"WinField Cup Progress:  {start}  ->  {end}");
        (_startFill, _targetFill, _targetFillPercent) = (Math.Min(start, 1), Math.Min(end, 1), end);
        // A loss stops at the start of the step: with 20 cups in it, -50 becomes -20 and nothing
        // remains. CupsToAdd still shows the full -50, while CupIncreaseText shows the -20.
        if (step.CupInto + cupToAdd < 0)
            (CupToAddValue, _cupToAddRemainder) = (-step.CupInto, 0);
        else
            _cupToAddRemainder = Math.Max(step.CupInto + cupToAdd - step.CupToOpen, 0);
        FillImage.Fill = FillShadowImage.Fill = _startFill;
        CupIncreaseText.Text = Signed(CupToAddValue);
        CupText.Text = (step.CupStart + step.CupInto + CupToAddValue).ToString(CultureInfo.InvariantCulture);
        Checker.SetActive(false);
        (_time, _isFillAnimation) = (0, true);
        return true;
    }

    public void CupsToAddView(int cups) => CupsToAdd.Text = Signed(cups);

    public void ItemsToGetCountView(int value, int cupToAdd)
    {
        var step = BattlePass.BattlePassItem;
        // Cups that would fill the current step count as one more reward: 2 waiting become 3 when
        // 80 of 100 cups gain 50.
        var count = value + (step.CupInto + cupToAdd >= step.CupToOpen ? 1 : 0);
        UpgradeIndicator.SetActive(count > 0);
        UpgradeText.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    public void SetRevard(BattlePassItem step, bool isNewLeague, bool isFillBarFull)
    {
        RevardImage.Sprite = step.BattlePassRevardSO?.Sprite;
        Checker.SetActive(isFillBarFull);
        if (step.LeagueComponentView.LeagueSprite is not { } picture)
            return;
        // Compared before the new picture is set, as the old one is gone afterwards. The league
        // clip plays only if the badge changed and the bar is full.
        var changed = League.Sprite?.Name != picture.Name;
        League.Node.SetActive(true);
        League.Sprite = picture;
        LeagueText.Text = step.LeagueComponentView.Name;
        if (changed && isFillBarFull)
            LeagueAnimator.Play(LeagueShow);
    }

    protected override void OnUpdate()
    {
        if (!_isFillAnimation)
            return;
        _time += Time.Delta * FillSpeed;
        var fold = _time % 1;
        // Folds the running time into a rise and fall from 0 to 0.5 and back, so the reward climbs
        // at most 15, half of BobHeight.
        fold = fold < 0.5f ? fold : 1 - fold;
        RevardImage.Node.LocalPosition = _nextItemToGetPosition + Vector3.UnitY * BobHeight * fold;
        FillImage.Fill = float.Lerp(_startFill, _targetFill, Math.Clamp(_time, 0, 1));
        // The shadow runs a tenth of the animation ahead and waits at the end for the bar.
        FillShadowImage.Fill = float.Lerp(_startFill, _targetFill, Math.Clamp(_time + ShadowLead, 0, 1));
        if (_time < 1)
            return;
        (_isFillAnimation, _time) = (false, 0);
        RevardImage.Node.LocalPosition = _nextItemToGetPosition;
        FillImage.Fill = FillShadowImage.Fill = _targetFill;
        // Uses the uncapped share, so a step filled past its cost, such as 1.3, also shows the
        // checker.
        SetRevard(_battlePassItem!, false, _targetFillPercent >= 1);
    }

    private static string Signed(int value) => (value > 0 ? "+" : "") + value.ToString(CultureInfo.InvariantCulture);
}

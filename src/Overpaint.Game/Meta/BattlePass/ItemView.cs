/*
 * Shows one step's reward tile and passes the player's claim on; it grants nothing itself. Init
 * binds a step and leaves the button off, OpenRevard arms it, and OnMouseClick accepts a click
 * only while the step is open and not yet claimed. An accepted click first changes the tile, then
 * logs the claim and raises OnBuy. The flags _isOpen and IsGeted hold the whole state, and
 * IsReadyToGet combines them.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Services.Analytics;

namespace Overpaint.Game.Meta.BattlePass;

/// <summary>A step's reward tile: plain, golden once the step is full, and ticked once it is claimed.</summary>
public sealed class ItemView : Widget
{
    private const float PulseRate = 3;
    private const float PulseSize = 0.02f;

    private BattlePassItem? _battlePassItem;
    private float _sinTime;
    private bool _isOpen;

    public required Picture Icon { get; init; }
    public required Label InfoText { get; init; }
    public required Node Checker { get; init; }
    public required Picture BackPanelImage { get; init; }
    public required Button Button { get; init; }
    public Sprite? RegularBackSprite { get; init; }
    public Sprite? RecivedBackSprite { get; init; }
    public Sprite? GoldenBackSprite { get; init; }

    /// <summary>On for the endless tile only: claiming it does not tick it for good.</summary>
    public bool SetLikeNonDisabled { get; init; }

    public bool IsGeted { get; private set; }
    public bool IsOpen => _isOpen;
    public bool IsReadyToGet => _isOpen && !IsGeted;
    public BattlePassItem BattlePassItem => _battlePassItem!;
    public BattlePassRevardSO? BattlePassRevardSO => _battlePassItem?.BattlePassRevardSO;

    public event Action<ItemView>? OnBuy;

    protected override void OnCreate() => Button.Clicked += OnMouseClick;

    public void Init(BattlePassItem battlePassItem, bool isBoughtLoad)
    {
        _battlePassItem = battlePassItem;
        var asset = battlePassItem.BattlePassRevardSO;
        Icon.Sprite = asset?.Sprite;
        InfoText.Text = CaptionOf(battlePassItem);
        Button.Interactable = false;
        if (isBoughtLoad)
            DiactivateLootItem();
    }

    public static string CaptionOf(BattlePassItem step)
    {
        var info = step.BattlePassRevardSO?.InfoText ?? "";
        // Counts below 2 are left out: 5 with the text "coins" reads "5 coins", while 1 reads just
        // "coins".
        return step.ItemToAdd < 2 ? info : $"{step.ItemToAdd} {info}";
    }

    public void OpenRevard()
    {
        // A claimed tile must not turn golden or get its button back.
        if (IsGeted)
            return;
        _isOpen = true;
        Button.Interactable = true;
        BackPanelImage.Sprite = GoldenBackSprite ?? BackPanelImage.Sprite;
    }

    public void DiactivateLootItem()
    {
        IsGeted = true;
        BackPanelImage.Sprite = RecivedBackSprite ?? BackPanelImage.Sprite;
        Button.Interactable = false;
        Checker.SetActive(true);
    }

    /// <summary>
    /// Returns the tile to waiting so that OpenRevard can arm it again, which needs IsGeted
    /// cleared. The scale is reset because SineAnimation stops touching a tile that is not ready
    /// and would leave it frozen mid-pulse.
    /// </summary>
    public void UnclickItem()
    {
        IsGeted = false;
        _isOpen = false;
        BackPanelImage.Sprite = RegularBackSprite ?? BackPanelImage.Sprite;
        Button.Interactable = false;
        Node.LocalScale = Vector3.One;
    }

    public void SineAnimation()
    {
        if (!IsReadyToGet)
            return;
        _sinTime += Time.Delta * PulseRate;
        // The scale swings between 0.98 and 1.02; at a rate of 3, a full swing takes two thirds of
        // a second.
        Node.LocalScale = Vector3.One * (1 + PulseSize * MathF.Sin(MathF.PI * _sinTime));
    }

    public void OnMouseClick()
    {
        if (!IsReadyToGet)
            return;
        // CountToOpen is read before OnBuy runs, so 1 still includes the claim being made. At 3
        // the endless tile stays golden and can be clicked again.
        if (!SetLikeNonDisabled)
            DiactivateLootItem();
        else if (BattlePassItem is EndlessBattlePassItem { CountToOpen: 1 })
            UnclickItem();
        Analitycs.HeroWayItemGetterEvent(
            BattlePassItem.Level.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
        Analitycs.HeroWayConversionEvent("hero_way_item_card_click");
        OnBuy?.Invoke(this);
    }
}

/*
 * Switches the shop between its tabs. A TabHandler click, OpenSkinTab or OpenWeaponTab leads to
 * ShopTabs.SelectTab, which marks the tab, unmarks the previous one and has SlotFields put the
 * tab's list into the shared scroll view.
 */
using Overpaint.Engine.UI;

namespace Overpaint.Game.Meta.Shop;

/// <summary>The shop's four tabs, one of them current.</summary>
public sealed class ShopTabs : Component
{
    private bool _started;

    public required ShopTab BodyTab { get; init; }
    public required ShopTab HeadTab { get; init; }
    public required ShopTab GunTab { get; init; }
    public required ShopTab PaintTab { get; init; }
    public required SlotFields SlotFields { get; init; }

    public ShopTab? CurrentTab { get; private set; }

    protected override void OnStart()
    {
        // A tab opened before the start, for instance by OpenWeaponTab, is kept instead of being
        // replaced by the body tab.
        if (!_started)
            SelectTab(BodyTab);
    }

    public void OpenSkinTab() => SelectTab(BodyTab);

    public void OpenWeaponTab() => SelectTab(GunTab);

    public void SelectTab(ShopTab tab)
    {
        _started = true;
        tab.SelectTab();
        // The first selection and a repeated one play no sound, as there is no other tab to
        // unmark.
        if (CurrentTab != null && CurrentTab != tab)
        {
            SoundController.Sounds.PlayTabSound();
            CurrentTab.UnSelectTab();
        }
        CurrentTab = tab;
        SlotFields.ShowSlotsField(tab.SlotsField);
    }
}

/// <summary>Selects its tab when clicked.</summary>
public sealed class TabHandler : Component
{
    public required ShopTabs Tabs { get; init; }
    public required ShopTab Tab { get; init; }
    public required Button Button { get; init; }

    protected override void OnCreate() => Button.Clicked += () => Tabs.SelectTab(Tab);
}

/// <summary>The shop's scroll view, which shows one tab's list at a time.</summary>
public sealed class SlotFields : Component
{
    public required ScrollView ScrollRect { get; init; }

    public SlotsField? CurrentSlotsField { get; private set; }

    public void ShowSlotsField(SlotsField field)
    {
        // Hiding comes before showing because both may be the same list: selected again, it would
        // otherwise end up hidden.
        CurrentSlotsField?.Node.SetActive(false);
        ScrollRect.Content = field.Rect;
        ScrollRect.Progress = 0;
        field.Node.SetActive(true);
        CurrentSlotsField = field;
    }
}

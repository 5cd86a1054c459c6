using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Core.Sound;
using Overpaint.Game.Meta.Draws;
using Overpaint.Game.Meta.LootBoxes;
using Overpaint.Game.Meta.Money;
using Overpaint.Game.Services.Analytics;

namespace Overpaint.Game.Meta.Opening;

/// <summary>
/// The way into the opening scene that every box takes: from a slot, the result screen, the hero way or the menu's
/// cloth button. It swaps the menu for the box's stage, starts the box, and later puts the menu back.
/// </summary>
public sealed class BoxContainer : Component
{
    public const int GunBox = 0;
    public const int ClothBox = 1;

    private LootBox? _lootBox;
    private int _selectedLootBoxIndex;
    private Action? _onGranted;

    public CameraView? CameraView { get; init; }

    /// <summary>Wired once the scene is built: the slots and the boxes lean on each other.</summary>
    public LootboxSlotsController LootboxSlotsController { get; set; } = null!;
    public LightSettings? LightSettings { get; init; }
    public required Wallet Wallet { get; init; }
    public required Node[] MainManuPanels { get; init; }
    public required Node AvaliableLootBoxButtonGroup { get; init; }

    /// <summary>What the loot camera sees: it is shown and hidden with that camera.</summary>
    public Node? LootStage { get; init; }

    /// <summary>The gun box, then the cloth box.</summary>
    public required LootBox[] LootBoxes { get; init; }

    public LootBox? OpenedBox => _lootBox;
    public int SelectedLootBoxIndex => _selectedLootBoxIndex;
    public bool IsOpen => _lootBox is not null && _lootBox.Node.ActiveSelf;

    protected override void OnCreate()
    {
        foreach (var box in LootBoxes)
            box.Granted += OnGranted;
    }

    /// <summary>Runs once, when the box now opening has handed out its loot and saved it.</summary>
    public void WhenGranted(Action action) => _onGranted += action;

    public void OnOpenBoxButtonClick(int slotNumber, int lootboxID, bool isFirstLootboxInHeroWay, bool isInHeroWay)
    {
        if (lootboxID == ClothBox)
            Analitycs.LootBoxUnlocked("lootbox_cloth_open_total", "game");
        OpenBoxByIndex(slotNumber, lootboxID, isFirstLootboxInHeroWay, isInHeroWay);
        SoundController.Sounds?.PlayLootboxSample();
    }

    public void OpenBoxByIndex(int slotNumber, int lootboxID, bool isFirstLootboxInHeroWay, bool isInHeroWay)
    {
        _selectedLootBoxIndex = lootboxID;
        _lootBox = LootBoxes[lootboxID];
        LootStage?.SetActive(true);
        AvaliableLootBoxButtonGroup.SetActive(false);
        _lootBox.Node.SetActive(true);
        _lootBox.StartBox(Wallet, slotNumber, isFirstLootboxInHeroWay, isInHeroWay);
        CamerasController.Cameras?.EnableLootCamera(true);
        LightSettings?.SetBoxLight(lootboxID);
        foreach (var panel in MainManuPanels)
            panel.SetActive(false);
        LootboxSlotsController.ChangeOtherStates(LootboxSlotsController.LootBoxes[0].EmptyState);
    }

    public void CloseLootBox()
    {
        LightSettings?.SetNormalLight();
        CameraView?.SetDefaultCameraView();
        foreach (var panel in MainManuPanels)
            panel.SetActive(true);
        _lootBox?.Node.SetActive(false);
        AvaliableLootBoxButtonGroup.SetActive(true);
        ResetSelectedLoot();
        CamerasController.Cameras?.EnableLootCamera(false);
        LootStage?.SetActive(false);
        SoundController.Sounds?.PlayButtonSound();
    }

    /// <summary>Clears the card reveal and the marks of the opening's loots. The marks are never saved.</summary>
    public void ResetSelectedLoot()
    {
        if (_lootBox is null)
            return;
        _lootBox.Node.Get<LootBoxAnimator>()?.ShootCard.Clear();
        foreach (var loot in _lootBox.LootsToGet)
            loot.UnMarkAsUsed();
    }

    public LootContainer GetLootContainer(int lootboxIndex) => LootBoxes[lootboxIndex].LootContainer;

    private void OnGranted()
    {
        var granted = _onGranted;
        _onGranted = null;
        granted?.Invoke();
    }
}

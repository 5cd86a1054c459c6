/*
 * Holds the chosen country in memory while the list is open and stores it on closing. Initialize
 * indexes the slots by code and gives each one this menu, so that a slot's click can come back
 * through OnSlotSelected; it must run before the menu opens. OnOpen brings the selection into line
 * with GameSettings, Tick moves the check mark, and CloseMenu writes the code and starts the
 * shrink inherited from PanelAnimation.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Core.Settings;

namespace Overpaint.Game.UI.Settings;

/// <summary>The list of countries, with a tick on the player's.</summary>
public sealed class CountryMenu : PanelAnimation
{
    private readonly Dictionary<string, FlagSlot> _slotsDictionary = [];
    private FlagSlot? _currentSlot;
    private string _currentCountry = "";

    public required IReadOnlyList<FlagSlot> Slots { get; init; }
    public required UiRect CheckTransform { get; init; }
    public Vector2 CheckPosition { get; init; }
    public required Button ExitButton { get; init; }
    public Vector3 OpenScaleAuthored { get; init; } = new(1.1f, 1.1f, 1);
    public override Vector3 OpenScale => OpenScaleAuthored;

    public string CurrentCountry => _currentCountry;
    public FlagSlot? CurrentSlot => _currentSlot;

    public void Initialize()
    {
        // Clearing first lets Initialize run again without taking its own slots for duplicates.
        _slotsDictionary.Clear();
        foreach (var slot in Slots)
        {
            if (!_slotsDictionary.TryAdd(slot.CountryCode, slot))
                throw new InvalidOperationException($"Two country slots have the code {slot.CountryCode}.");
            slot.CountryMenu = this;
        }
    }

    public void OpenMenu()
    {
        Node.SetActive(true);
        OnOpen();
        StartOpening();
    }

    public void OnOpen()
    {
        if (_currentCountry != GameSettings.CountryCode)
        {
            // A code from an older list, or one the lookup made up, has no slot: it shows as the default.
            var code = _slotsDictionary.ContainsKey(GameSettings.CountryCode)
                ? GameSettings.CountryCode
                : GameSettings.DefaultCountryCode;
            _currentCountry = code;
            // The default code needs a slot of its own, or this lookup throws.
            Tick(_slotsDictionary[code]);
        }
        // The ticked country is moved to first place only on opening, so the slots keep their
        // order while the player clicks.
        _currentSlot?.Node.SiblingIndex = 0;
    }

    public void OnSlotSelected(FlagSlot slot)
    {
        if (slot == _currentSlot)
            return;
        _currentCountry = slot.CountryCode;
        Tick(slot);
    }

    /// <summary>Stores the country and closes, without going back to the settings.</summary>
    public void CloseMenu()
    {
        GameSettings.SetCountryCode(_currentCountry, save: true);
        StartClosing();
    }

    private void Tick(FlagSlot slot)
    {
        _currentSlot = slot;
        // One mark serves the whole list: it is reparented, then given a fixed position and scale
        // so that it sits alike in each slot.
        CheckTransform.Node.SetParent(slot.Node, keepWorldPose: false);
        CheckTransform.AnchoredPosition = CheckPosition;
        CheckTransform.Node.LocalScale = Vector3.One;
    }
}

using Overpaint.Engine.UI;

namespace Overpaint.Game.UI.Settings;

/// <summary>One country in the list.</summary>
public sealed class FlagSlot : Component
{
    public required Picture FlagImage { get; init; }

    /// <summary>In lower case.</summary>
    public required string CountryCode { get; init; }
    public required Button Button { get; init; }
    public CountryMenu CountryMenu { get; set; } = null!;

    protected override void OnCreate() => Button.Clicked += () => CountryMenu.OnSlotSelected(this);
}

/// <summary>What the country list was filled from.</summary>
public sealed class FlagsFill : Component
{
    public IReadOnlyList<FlagSlot> Slots { get; init; } = [];
    public IReadOnlyList<Sprite> Flags { get; init; } = [];
}

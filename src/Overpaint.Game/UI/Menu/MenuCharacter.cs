namespace Overpaint.Game.UI.Menu;

/// <summary>Marks the character on the menu's turntable.</summary>
public sealed class MenuCharacter : Component;

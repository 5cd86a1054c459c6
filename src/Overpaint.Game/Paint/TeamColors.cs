namespace Overpaint.Game.Paint;

/// <summary>Paint in the air: its body, and the colour and tightness of its rim.</summary>
public readonly record struct PaintColor(Color Color, Color GlowColor, float GlowPower);

/// <summary>Paint in a tank: its sides, its top, and the band between them.</summary>
public readonly record struct LiquidColor(Color Color, Color UpColor, Color EdgeColor);

/// <summary>The bar and name over a character.</summary>
public readonly record struct InfoColor(Color BarColor, Color NameColor);

/// <summary>A team's backdrop before the match.</summary>
public readonly record struct PrepareColor(Color Inner, Color Outer);

/// <summary>The water's deeps and shallows.</summary>
public readonly record struct WaterColor(Color DeapColor, Color HighColor);

/// <summary>The usual outline, and that of the player's target.</summary>
public readonly record struct OutlineColor(Color Default, Color Second);

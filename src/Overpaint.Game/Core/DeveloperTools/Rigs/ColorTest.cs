/*
 * Watches Team each frame, looks up its colours in ColorsList when the number changes, and hands
 * them to the ColorTestSetter, which does the writing.
 */
namespace Overpaint.Game.Core.DeveloperTools.Rigs;

/// <summary>Tries the colours of one team after another on a set of materials, by changing <see cref="Team"/>.</summary>
public sealed class ColorTest : Component
{
    private int _currentTeam;
    /// <summary>
    /// Null until Team first leaves 0, and the materials keep their own colours until then.
    /// </summary>
    private Colors? _currentColors;

    public int Team { get; set; }
    public IReadOnlyList<Colors> ColorsList { get; init; } = [];
    public required ColorTestSetter Setter { get; init; }

    protected override void OnUpdate()
    {
        if (Team != _currentTeam)
        {
            _currentTeam = Team;
            // Team must be a valid index into ColorsList, or this throws.
            _currentColors = ColorsList[Team];
            Log.Info("Set Team");
        }
        // Repeated each frame, so whatever else writes these material properties is overwritten at
        // the next update.
        if (_currentColors is not null)
            Setter.SetCollors(_currentColors);
    }

    /// <summary>Every colour that belongs to one team.</summary>
    public sealed record Colors
    {
        public string TeamName { get; init; } = "";
        public Color PaintColor { get; init; }
        public Color TeamColor { get; init; }
        public Color PourColor { get; init; }
        public Color PourGlowColor { get; init; }
        public float PourGlowPower { get; init; }
        public Color LiquidColor { get; init; }
        public Color LiquidUpColor { get; init; }
        public Color LiquidEdgeColor { get; init; }
        public Color HealthColor { get; init; }
        public Color NameColor { get; init; }
    }
}

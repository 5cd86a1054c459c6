namespace Overpaint.Game.Paint;

/// <summary>
/// Every team-coloured value, in tables by colour slot, and the shuffle that gives each team its slot for a match.
/// With <c>getOrigin</c> a look-up skips the shuffle and takes the team for the slot.
/// </summary>
public sealed class ColorContainer : MonoSingleton<ColorContainer>
{
    private const int TeamSlots = 4;
    private const int AllSlots = 10;

    private Team[] _teamColors = FirstTeams(AllSlots);
    private bool _enableRGB;

    /// <summary>What a hit stamps when each team has a channel of the mask.</summary>
    public required Color[] PaintMaskColors { get; init; }

    /// <summary>How paint looks on a surface, and what a hit stamps in Royal Battle.</summary>
    public required Color[] PaintableColors { get; init; }

    public required Color[] CharacterColors { get; init; }
    public required Color[] GunColors { get; init; }
    public required Color[] TowerColors { get; init; }
    public required Color[] ProgressBarColors { get; init; }
    public required PaintColor[] PaintPourColors { get; init; }
    public required LiquidColor[] LiquidColors { get; init; }
    public required InfoColor[] PlayerInfoColors { get; init; }
    public required PrepareColor[] PrepareColors { get; init; }
    public required PaintColor[] PaintSplashColors { get; init; }
    public required WaterColor[] WaterColors { get; init; }
    public required OutlineColor OutlineColor { get; init; }
    public required Color DeathPaintColor { get; init; }

    /// <summary>Deals out four slots, or all ten, at random. <paramref name="firstblue"/> has no say in it.</summary>
    public void RanndomizeColors(bool firstblue, bool useOldTeams)
    {
        List<Team> teamsToRandom = [.. FirstTeams(useOldTeams ? TeamSlots : AllSlots)];
        _teamColors = new Team[teamsToRandom.Count];
        for (var i = 0; i < _teamColors.Length; i++)
        {
            var drawn = Rng.Game.Range(0, teamsToRandom.Count);
            _teamColors[i] = teamsToRandom[drawn];
            teamsToRandom.RemoveAt(drawn);
        }
    }

    public void EnableRGB(bool enable) => _enableRGB = enable;

    /// <summary>The team's colour slot in this match.</summary>
    public Team GetRandomizedTeam(Team team) => _teamColors[(int)team];

    public Color GetTeamPaintMaskColor(Team team, bool getOrigin = false) =>
        (_enableRGB ? PaintableColors : PaintMaskColors)[SlotOf(team, getOrigin)];

    public Color GetCharacterColor(Team team, bool getOrigin = false) => CharacterColors[SlotOf(team, getOrigin)];

    public Color GetGunColor(Team team, bool getOrigin = false) => GunColors[SlotOf(team, getOrigin)];

    public Color GetTowerColor(Team team) => TowerColors[SlotOf(team, getOrigin: false)];

    public Color GetProgressColor(Team team) => ProgressBarColors[SlotOf(team, getOrigin: false)];

    public PaintColor GetPourColor(Team team, bool getOrigin = false) => PaintPourColors[SlotOf(team, getOrigin)];

    public LiquidColor GetLiquidColor(Team team, bool getOrigin = false) => LiquidColors[SlotOf(team, getOrigin)];

    public InfoColor GetInfoColor(Team team, bool getOrigin = false) => PlayerInfoColors[SlotOf(team, getOrigin)];

    public PrepareColor GetPrepareColor(Team team, bool getOrigin = false) => PrepareColors[SlotOf(team, getOrigin)];

    public PaintColor GetSplashColor(Team team, bool getOrigin = false)
    {
        var slot = SlotOf(team, getOrigin);
        return slot >= 0 && slot < PaintSplashColors.Length
            ? PaintSplashColors[slot]
            : throw new InvalidOperationException($"no color index:{slot}{(Team)slot}");
    }

    public Color[] GetPaintColor() => PaintableColors;

    public Color GetDeathPaintColor() => DeathPaintColor;

    public WaterColor GetRandWaterColor() => WaterColors[Rng.Game.Range(0, WaterColors.Length)];

    public WaterColor GetDefaultWaterColor() => WaterColors[0];

    public Color GetDeafultOutlineColor() => OutlineColor.Default;

    public Color GetSecondOutlineColor() => OutlineColor.Second;

    private static Team[] FirstTeams(int count) => Enum.GetValues<Team>()[..count];

    private int SlotOf(Team team, bool getOrigin) => (int)(getOrigin ? team : GetRandomizedTeam(team));
}

/*
 * Builds the settings that the paint code works from: the brushes, the tally that goes with them,
 * and the colours. Brushes, Tally and Colors each return a new object at every call. Tally takes
 * the brushes as an argument, so the caller makes them first, while Colors stands alone and
 * derives most of its shades from Palette.Teams.
 */
using Overpaint.Game.Paint;

namespace Overpaint.Content.Tuning;

/// <summary>How each brush spreads, and every shade of each team's colour.</summary>
public static class PaintTuning
{
    /// <summary>A harder brush leaves a thinner rim. The sniper's delay is counted in shares of its spread.</summary>
    public static PaintManager Brushes() =>
        new()
        {
            PistolSmoothProperties = new(SmoothDuration: 0.12f, StartScale: 0.55f),
            PistolHardness = 0.4f,
            MachineGunSmoothProperties = new(SmoothDuration: 0.1f, StartScale: 0.45f),
            MachineGunHardness = 0.5f,
            AutomaticRifleSmoothProperties = new(SmoothDuration: 0.1f, StartScale: 0.45f),
            AutomaticRifleHardness = 0.5f,
            ShotGunSmoothProperties = new(SmoothDuration: 0.08f, StartScale: 0.5f),
            ShotGunHardness = 0.55f,
            BazookaSmoothProperties = new(SmoothDuration: 0.22f, StartScale: 0.3f),
            BazookaHardness = 0.25f,
            GrenadeGunSmoothProperties = new(SmoothDuration: 0.2f, StartScale: 0.3f),
            GrenadeGunHardness = 0.3f,
            BloblobberSmoothProperties = new(SmoothDuration: 0.15f, StartScale: 0.4f),
            BloblobberHardness = 0.3f,
            DeathSmoothProperties = new(SmoothDuration: 0.3f, StartScale: 0.25f),
            DeathHardness = 0.25f,
            SniperSmoothProperties = new(SmoothDuration: 0.16f, StartScale: 0.2f),
            SniperHardness = 0.5f,
            SniperDelay = 0.15f,
            RollerHardness = 0.5f,
        };

    /// <summary>
    /// Keeps the very manager it is given. A caller who wants painting and tally to share one must
    /// pass that same object, since another call to Brushes would make a separate one.
    /// </summary>
    public static PaintableController Tally(PaintManager brushes) =>
        new()
        {
            PaintManager = brushes,
            CalculateFrequency = 0.5f,
            DeathPaintDistance = 170,
        };

    /// <summary>
    /// Each mask is 1 in a single channel and 0 in the other three, so no two masks overlap, and a
    /// fifth team would find no channel left. The team lists follow the order of Palette.Teams,
    /// either taken whole or shaded through EachTeam. The water colours are three pairs of their
    /// own and do not follow the teams.
    /// </summary>
    public static ColorContainer Colors() =>
        new()
        {
            PaintMaskColors = [new(1, 0, 0, 0), new(0, 1, 0, 0), new(0, 0, 1, 0), new(0, 0, 0, 1)],
            PaintableColors = Palette.Teams,
            CharacterColors = Palette.Teams,
            GunColors = Palette.Teams,
            TowerColors = Palette.Teams,
            ProgressBarColors = Palette.Teams,
            PaintPourColors = EachTeam(color => new PaintColor(
                color.Lighter(0.1f),
                color.Lighter(0.65f),
                GlowPower: 2.2f
            )),
            PaintSplashColors = EachTeam(color => new PaintColor(
                color.Lighter(0.08f),
                color.Lighter(0.6f),
                GlowPower: 2.5f
            )),
            LiquidColors = EachTeam(color => new LiquidColor(color, color.Lighter(0.25f), color.Lighter(0.55f))),
            PlayerInfoColors = EachTeam(color => new InfoColor(color, color.Lighter(0.7f))),
            PrepareColors = EachTeam(color => new PrepareColor(
                color.Lighter(0.35f),
                Color.Lerp(color, Palette.Panel, 0.3f)
            )),
            WaterColors =
            [
                new(Palette.Deeps, Palette.Shallows),
                new(Color.Hex("#3FA5AC"), Color.Hex("#93E2CD")),
                new(Color.Hex("#5793C9"), Color.Hex("#98D6EC")),
            ],
            OutlineColor = new(Palette.Outline, Color.White),
            DeathPaintColor = Palette.DeadPaint,
        };

    /// <summary>
    /// Keeps order and length, so the shade at index 2 comes from the third team's colour, and a
    /// team added to the palette gets its shades without a change here.
    /// </summary>
    private static T[] EachTeam<T>(Func<Color, T> shade) => [.. Palette.Teams.Select(shade)];
}

/*
 * Builds the sign above a character from pill-shaped plates and outlined labels, then hands the
 * pieces to an InfoBar on the bar's node. Each gauge is a dark track with a coloured fill inside,
 * and InfoBar receives the fill. The token label goes back through an out parameter instead,
 * because FighterBody gives it to the token handler.
 */
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Sprites;
using Overpaint.Engine.UI;
using Overpaint.Game.Characters.Looks;

namespace Overpaint.Content.Characters;

/// <summary>Builds the bar over a character's head. Sizes are in world units, about 16 pixels each.</summary>
internal static class NameBar
{
    private const float Height = 7.9f;
    private const float Width = 4.6f;
    /// <summary>
    /// Serves both as the inset of a fill within its track and as the rim that the player's white
    /// plate adds on each side, so that plate is 4.6 + 0.26 = 4.86 wide.
    /// </summary>
    private const float Edge = 0.13f;

    /// <summary>The theme's plates are drawn in screen units.</summary>
    private const float PlateScale = 1 / 32f;

    public static InfoBar Build(Node character, bool isPlayer, out Label tokenText)
    {
        var node = character.Child("Name bar", new(0, Height, 0));

        // The bar points at the camera, and a sign is read from behind.
        var sign = node.Sign("Face", onTop: true);
        sign.Node.LocalEulerAngles = new Vector3(0, 180, 0);

        // Added before the health track, so that the track covers its middle and leaves a white
        // rim.
        if (isPlayer)
            Pill(sign, Color.White).Sized(Width + 2 * Edge, 0.9f + 2 * Edge);
        // The sizes, positions and Hidden calls here apply to the tracks. The variables hold the
        // fills, so hiding the reload gauge hides the parent of what InfoBar gets.
        var health = Gauge(Pill(sign, Theme.Ink).Sized(Width, 0.9f), Color.White);
        var reload = Gauge(Pill(sign, Theme.Ink).Sized(Width - 0.6f, 0.56f).At(0, -0.72f).Hidden(), Theme.Main);
        var healthText = Text(sign, 0.82f).Sized(Width, 1.2f);

        var nameAndFlag = sign.Box("Name and flag");
        var flag = nameAndFlag.Picture(Flags.Default).Sized(1.1f, 0.8f).At(-0.1f, 0);
        // Pivoted and aligned left, so a long name grows to the right from 0.65 and does not run
        // over the flag.
        var name = Text(nameAndFlag, 0.95f).Aligned(TextAlign.Left).Pivoted(Anchor.Left).Sized(12, 1.4f).At(0.65f, 0);

        tokenText = Text(sign, 0.95f).Tinted(Theme.Main).Sized(2, 1.3f).At(Width / 2 + 1.6f, 0).Aligned(TextAlign.Left);
        // The counter's text begins with a sprite tag, which stands for the bolt.
        tokenText.Sprites = [Icons.Bolt];
        tokenText.Sized(3.4f, 1.3f).At(Width / 2 + 2.3f, 0).Hidden();

        return node.Add(
            new InfoBar
            {
                BarRenderer = health,
                RechargeRenderer = reload,
                HealthText = healthText,
                NameAndFlagTransform = nameAndFlag.Node,
                FlagRenderer = flag,
                PlayerName = name,
                Mvp = sign.Icon(Icons.Crown, 1.6f).At(0, 2.45f).Hidden().Pops().Node,
                Face = sign.Node,
                PlateWidth = Width + 2 * Edge,
                IsPlayers = isPlayer,
            }
        );
    }

    private static Label Text(Widget parent, float size)
    {
        var label = parent.Label("", size);
        label.Outline = 0.14f;
        return label;
    }

    /// <summary>
    /// Returns the inner fill, not the track that was passed in.
    /// </summary>
    private static Picture Gauge(Picture track, Color color) => Pill(track, color).Stretch(Edge);

    private static Picture Pill(Widget parent, Color color)
    {
        var picture = parent.Picture(Plates.Pill, color);
        picture.SpriteScale = PlateScale;
        return picture;
    }
}

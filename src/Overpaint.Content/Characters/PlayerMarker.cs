using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Sprites;
using Overpaint.Engine.UI;
using static Overpaint.Content.Sprites.Figure;

namespace Overpaint.Content.Characters;

/// <summary>The ring at the player's feet, which tells the player from a teammate and shows the way it faces.</summary>
internal static class PlayerMarker
{
    private const float Size = 7;
    private const float Lift = 0.12f;

    private static readonly Sprite Ring = Pen.Sprite(
        "Player ring",
        128,
        128,
        pen =>
        {
            var ring = Circle(64, 64, 43) - Circle(64, 64, 38) + Polygon(64, 7, 77, 23, 51, 23).Grown(1.5f);
            pen.Outline(ring, 2).Flat(ring, Color.White);
        }
    );

    public static void Build(Node parent)
    {
        var sign = parent.Sign("Marker");
        sign.Node.LocalPosition = new Vector3(0, Lift, 0);
        sign.Node.LocalEulerAngles = new Vector3(90, 0, 0);
        sign.Icon(Ring, Size, Color.White.WithAlpha(0.9f));
    }
}

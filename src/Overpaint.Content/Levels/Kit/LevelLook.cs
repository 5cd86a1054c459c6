namespace Overpaint.Content.Levels.Kit;

/// <summary>The colours of one level. All are calmer than any paint, which has to stay the loudest thing in view.</summary>
/// <param name="Deck">Raised floors, which differ from the ground so that heights read at a glance.</param>
/// <param name="Marking">Lines and arrows on the floor.</param>
/// <param name="Accent">Rails, and whatever says "you can pass here".</param>
public sealed record LevelLook(Color Floor, Color Deck, Color Marking, Color Wall, Color Trim, Color Accent)
{
    public static readonly LevelLook Lagoon = new(
        Floor: Palette.Floor,
        Deck: Color.Hex("#E6EAF3"),
        Marking: Palette.Wall,
        Wall: Palette.Wall,
        Trim: Palette.Trim,
        Accent: Color.Hex("#FFD98A")
    );

    public static readonly LevelLook Island = new(
        Floor: Color.Hex("#F6E9CC"),
        Deck: Color.Hex("#F4EFE6"),
        Marking: Color.Hex("#DDBF94"),
        Wall: Color.Hex("#E3B9A0"),
        Trim: Color.Hex("#A8766B"),
        Accent: Color.Hex("#9FDCCB")
    );
}

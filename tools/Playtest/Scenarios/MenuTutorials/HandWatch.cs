using Overpaint.Content.Screens.Tutorials;
using Overpaint.Engine.UI;
using Overpaint.Game.UI.Tutorials.Framework;

namespace Playtest.Scenarios;

/// <summary>
/// Watches the lessons' pointing hand through one loop of its tap: its fingertip must touch the button it points at,
/// and its glove must never lie over a caption of that button, or of the card or bar it stands on, so that a newcomer reads what they are told to press.
/// </summary>
internal static class HandWatch
{
    /// <summary>The glove's picture is this many pixels square.</summary>
    private const float Picture = 64;

    /// <summary>The fingertip, in the picture's pixels from its top left.</summary>
    private static readonly Vector2 Tip = new(25.6f, 5);

    /// <summary>The glove's ink, in the picture's pixels from its top left: the pointing finger, then the fist and cuff.</summary>
    private static readonly Rect[] Glove =
    [
        Rect.FromMinMax(new(21, 4), new(31, 30)),
        Rect.FromMinMax(new(8, 22), new(56, 61)),
    ];

    /// <summary>
    /// Pixels that the fingertip's point may stand off the button's edge: half the finger's width, so that the rounded
    /// tip still rests on the edge.
    /// </summary>
    private const float Touch = 8;

    /// <summary>Pixels of caption that the glove may graze: its outline and the letters' edge.</summary>
    private const float Graze = 1;

    private static readonly HashSet<string> Photographed = [];

    /// <summary>Plays the hand's loop once, checking each step, and photographs the lesson once per target.</summary>
    public static void Check(Driver driver, TutorialView lessons, Button target, int step)
    {
        var finger = lessons.Hand.FindChild("Finger")?.Get<UiRect>();
        driver.Expect(finger is not null, "the lesson hand's glove");
        var name = target.Node.Name;
        var steps = Scalar.CeilToInt(TutorialChain.TapLength * Time.StepsPerSecond);
        string? covered = null;
        var tipOff = false;
        for (var i = 0; i < steps && lessons.Hand.ActiveSelf; i++)
        {
            var button = OnScreen(target.Rect, target.Rect.Area).Grow(Touch);
            tipOff |= !button.Contains(ToScreen(finger!, Tip));
            covered ??= CoveredCaption(finger!, Lifted(lessons, target));
            driver.Step();
        }
        var shot = $"lesson-{step}-{name.ToLowerInvariant().Replace(' ', '-')}";
        if (Photographed.Add(shot))
            driver.Shot(shot);
        driver.Expect(!tipOff, $"the lesson hand's fingertip to touch '{name}' throughout its tap");
        if (covered is not null)
            driver.Figure("hand over caption", $"'{covered}' of {name}");
        driver.Expect(covered is null, $"the lesson hand to leave the caption of '{name}' readable throughout its tap");
    }

    /// <summary>What the lesson lifted above its overlay to hold the button: a card or a bar, with all its captions.</summary>
    private static Node Lifted(TutorialView lessons, Button target)
    {
        var node = target.Node;
        while (node.Parent is { } parent && parent != lessons.HightLightCanvasSocket)
            node = parent;
        return node;
    }

    /// <summary>The first caption of the lifted element that the glove lies over, or null.</summary>
    private static string? CoveredCaption(UiRect finger, Node lifted)
    {
        foreach (var label in lifted.GetAllBelow<Label>())
        {
            if (!label.Node.IsActive || label.Alpha <= 0.05f || string.IsNullOrWhiteSpace(label.Text))
                continue;
            var letters = ScreenReader.Lettering(label).Grow(-Graze);
            if (letters.IsEmpty)
                continue;
            foreach (var part in Glove)
            {
                for (var x = part.X; x <= part.Max.X; x += 1.5f)
                for (var y = part.Y; y <= part.Max.Y; y += 1.5f)
                {
                    if (letters.Contains(ToScreen(finger, new(x, y))))
                        return label.Text;
                }
            }
        }
        return null;
    }

    /// <summary>A pixel of the glove's picture, on the screen, as the hand is turned, tapped and placed.</summary>
    private static Vector2 ToScreen(UiRect finger, Vector2 pixel)
    {
        var area = finger.Area;
        var local = area.Min + new Vector2(pixel.X / Picture, 1 - pixel.Y / Picture) * area.Size;
        return finger.LocalToScreen(local);
    }

    private static Rect OnScreen(UiRect rect, Rect local)
    {
        var (a, b) = (rect.LocalToScreen(local.Min), rect.LocalToScreen(local.Max));
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}

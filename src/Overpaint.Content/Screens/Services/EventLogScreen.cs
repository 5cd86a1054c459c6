/*
 * Builds a hidden console, a scrolling green text on a black strip 300 high, and a small corner
 * button that opens it. The TWDebugPopUp component sits on the screen's node, outside the strip,
 * so hiding the strip does not take the component with it.
 */
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Sprites;
using Overpaint.Engine.UI;
using Overpaint.Game.Services.TW;

namespace Overpaint.Content.Screens.Services;

/// <summary>The event SDK's debug pop-up: a corner button that opens a console along the bottom edge.</summary>
public static class EventLogScreen
{
    private static readonly Color Green = new(0, 1, 0, 1);

    public static void Build(Node parent)
    {
        // One above Orders.Advert, so the button and console stay in reach over adverts and the
        // consent panel.
        var screen = parent.Screen("TWDebugPopUp", Orders.Advert + 1);
        screen.Node.IgnoresPause = true;

        var field = screen.Picture(null, Color.Black).Named("DebugField").Across(Anchor.Bottom, 300).Hidden();
        var content = field.Scroll("Content").Stretch().Content;
        var text = content.Label("", 13, Green).Named("DebugText").Wrapped().Aligned(TextAlign.Left);
        text.Stretch(20, 0, 20, 0);
        (text.Outline, text.ShrinkToFit) = (0, false);

        var popUp = screen.Node.Add(
            new TWDebugPopUp
            {
                Text = text,
                Content = content,
                DebugField = field.Node,
            }
        );
        screen
            .IconButton("OpenButton", Symbols.Info, Theme.Plain)
            .Sized(50, 50)
            .Dock(Anchor.TopRight, -5, -5)
            .OnClick(popUp.OpenPopUp);
    }
}

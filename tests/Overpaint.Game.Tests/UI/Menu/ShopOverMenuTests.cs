/*
 * Opens the shop from the main menu of a veteran's save and looks for buttons outside it that
 * still take clicks. The gold panel is switched on and waited for first, so that at least one
 * button beside the shop was clickable before. The shop's top node is found by climbing from its
 * close button, and IsBelow sorts the buttons by it.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.BattlePass;
using Overpaint.Game.Tests.Core.Saves;
using Overpaint.Game.UI.Menu;

namespace Overpaint.Game.Tests.UI.Menu;

/// <summary>The shop as it opens over the real main menu.</summary>
public sealed class ShopOverMenuTests : SaveTest
{
    [Fact]
    public void WhileTheShopIsOpenNothingOfTheMenuBesideItCanBePressed()
    {
        SaveAVeteran();
        StartToTheMainScene();
        StepSeconds(1);

        // A hero way reward waiting to be taken shows its gold panel beside the bar.
        var menu = World.Scenes.FindAll<MainMenuController>().Single();
        var gold = World.Scenes.FindAll<LittleBattlePass>().Single().GoldPanelButton;
        gold.Node.SetActive(true);
        // Waits until the button can be clicked, for at most 600 steps.
        for (var steps = 0; !gold.CanBeClicked; steps++)
        {
            Assert.True(steps < 600, "the gold panel to take presses");
            Step();
        }

        menu.ShopButton.Click();
        StepSeconds(1);
        var shop = menu.ShopCloseButton.Node.Parent!;
        // Stops at the node directly under a Canvas. Going further would take in the menu too and
        // leave nothing to check.
        while (shop.Parent is { } parent && parent.Get<Canvas>() == null)
            shop = parent;
        var behind = World
            .Scenes.FindAll<Button>()
            .Where(button => button.CanBeClicked && !IsBelow(button.Node, shop))
            .Select(button => button.Node.Name);
        Assert.Empty(behind);
    }

    /// <summary>
    /// Climbs the parents from the node; the root itself counts as below.
    /// </summary>
    private static bool IsBelow(Node node, Node root)
    {
        for (Node? at = node; at != null; at = at.Parent)
        {
            if (at == root)
                return true;
        }
        return false;
    }
}

using Overpaint.Content.Screens.BattlePass;
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.Draws;
using Overpaint.Game.Meta.Money;

namespace Overpaint.Content.Screens.LootBoxes;

/// <summary>Joins the boxes, their slots and the hero way to the menu. It runs once the menu and the game exist.</summary>
public static class LootBoxesSetup
{
    public sealed record Parts(OpeningScreen.Parts Opening, SlotsScreen.Parts Slots, BattlePassScreen.Parts HeroWay);

    public static Parts Build(Node root)
    {
        var menu = Require(root, "Main menu/Menu").Require<Canvas>();
        var guns = Require(root, "Loot tables/Gun table").Require<LootContainer>();
        var cloth = Require(root, "Loot tables/Cloth table").Require<LootContainer>();
        var wallet = root.Scene.Find<Wallet>();
        var stage = root.FindChild("Loot-box scene") ?? root.Child("Loot-box scene");
        var slotsRow = Require(menu.Node, "Box slots");

        var opening = OpeningScreen.Build(stage, guns, cloth, wallet, [menu.Node], slotsRow);
        var slots = SlotsScreen.Build(root, menu, opening.Boxes);
        var play = Require(menu.Node, "Play").Require<Button>();
        var heroWay = BattlePassScreen.Build(
            root,
            menu,
            wallet,
            opening.Boxes,
            guns.Node.Require<NotRepeatableItemContainer>(),
            guns,
            play
        );
        return new Parts(opening, slots, heroWay);
    }

    private static Node Require(Node from, string path)
    {
        var node = from;
        foreach (var name in path.Split('/'))
            node = node.FindChild(name) ?? throw new InvalidOperationException($"{from} has no {path}.");
        return node;
    }
}

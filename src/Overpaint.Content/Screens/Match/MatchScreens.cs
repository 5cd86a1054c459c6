/*
 * Assembles a match's screens under one node: the HUD comes first because the kill feed, banner,
 * tower arrow and settings are built on it.
 */
using Overpaint.Content.Screens.Kit;
using Overpaint.Game.Characters.Controls;
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Core.Levels;
using Overpaint.Game.Meta.Money;

namespace Overpaint.Content.Screens.Match;

/// <summary>The HUD of a match and the screens around it: loading, the line-up, respawning and the result.</summary>
public static class MatchScreens
{
    public static void Build(Node root)
    {
        var node = root.Child("Match screens");
        var hud = HudScreen.Build(node);
        // The canvas starts switched off, and CanvasesController is given it as its LevelCanvas.
        hud.Enabled = false;
        node.Add(new CanvasesController { LevelCanvas = hud });
        KillFeedScreen.Build(hud);
        ComboBanner.Build(hud);
        HudScreen.Arrow(hud);
        var settings = SettingsPanel.Build(node, hud);
        WaitScreens.Respawn(node, settings);
        WaitScreens.Loading(node);
        PrepareScreen.Build(node);
        var result = ResultScreen.Build(node);

        var scene = root.Scene;
        // Input, level loader and wallet are looked up in the scene inside the link, so Build does
        // not need them beforehand.
        scene.Link(() =>
        {
            settings.Input = scene.Find<PlayerInputData>();
            result.LevelLoader = scene.Find<LevelLoader>();
            result.WinField.Wallet = scene.Find<Wallet>();
        });
    }
}

/*
 * Builds the main scene by handing its root to one builder after another: world and camera, paint
 * and water, weapons and characters, then screens and game flow. Builders that need something made
 * further down, such as the camera its player, defer that with a scene link, so a new builder that
 * looks things up at once must come after what it needs.
 */
using Overpaint.Content.Characters;
using Overpaint.Content.Levels.Kit;
using Overpaint.Content.Materials;
using Overpaint.Content.Models.Splashes;
using Overpaint.Content.Modes;
using Overpaint.Content.Screens.DeveloperTools;
using Overpaint.Content.Screens.LootBoxes;
using Overpaint.Content.Screens.Match;
using Overpaint.Content.Screens.Menu;
using Overpaint.Content.Sounds;
using Overpaint.Content.Tuning;
using Overpaint.Content.Weapons;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Core.Settings;

namespace Overpaint.Content.Scenes;

/// <summary>Everything that lives for the whole run. The levels are loaded into it, one at a time.</summary>
public static class MainScene
{
    public static void Build(Node root)
    {
        LayerMatrix.Apply();
        root.Child("Sun").Add<Sun>().Node.Forward = Sun.DefaultDirection;
        SoundBoard.Build(root);
        CameraRig.Build(root);

        PaintBuilder.Build(root);
        Lagoon.Build(root, Surfaces.WaterLevel);
        SplashEffects.BuildController(root);

        Armoury.Build(root);

        Cast.Build(root, CharacterTuning.HealthUpgrade);
        ModeControllers.Build(root);

        MatchScreens.Build(root);

        MainMenuScreen.Build(root);
        GameFlow.Build(root);
        LootBoxesSetup.Build(root);
        // Read once, while the scene is built: a later change of the setting adds no screen.
        if (AppSettings.Current.DeveloperTools)
            DeveloperScreen.Build(root);
    }
}

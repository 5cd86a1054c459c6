/*
 * Builds the first scene: backdrop, logo and loading text, then the services, then the loader that
 * is to end the scene. GameLoader is added last because it needs the shader loader and the SDK
 * node to exist.
 */
using Overpaint.Content.Materials;
using Overpaint.Content.Screens.Boot;
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Screens.Services;
using Overpaint.Engine.Rendering;
using Overpaint.Engine.UI;
using Overpaint.Game.Core.Boot;

namespace Overpaint.Content.Scenes;

/// <summary>The logo, the consent step and the warm-up.</summary>
public static class BootScene
{
    private const float LeastSeconds = 2;

    public static void Build(Node root)
    {
        var screen = root.Screen("Boot", Orders.Menu);
        Backdrop.Wall(screen);
        Backdrop.Logo(screen).At(0, 100);
        // Aligned left so that the text keeps its start in place when its length changes.
        var loading = screen.Label("加载中", 34).Aligned(TextAlign.Left).Dock(Anchor.Bottom, 50, 80).Sized(210, 50);
        loading.With(new TextLoadingAnimation { Text = loading });

        ServicesSetup.Build(root);

        var eventSdk = root.Child("Tunewell");
        // Switched off before GameLoader receives it, so nothing on the node runs until it is
        // switched on.
        eventSdk.SetActive(false);
        // Models is passed as a method, not called: its materials are made when the loader asks
        // for them.
        var shaders = root.Add(new ShadersLoader { Collections = [Models, PaintBuilder.Shaders], PreWarm = true });
        root.Add(
            new GameLoader
            {
                ShadersLoader = shaders,
                LoadingDuration = LeastSeconds,
                TwObject = eventSdk,
            }
        );
    }

    /// <summary>
    /// Skinned and instanced variants are entries of their own, so a material drawn both ways is
    /// listed twice.
    /// </summary>
    private static ShaderCollection Models() =>
        // Loot boxes open in fog.
        new ShaderCollection("Models") { InFog = true }
            .Add(MaterialKit.Outlined())
            .Add(MaterialKit.Outlined(), skinned: true)
            .Add(MaterialKit.Glass())
            .Add(MaterialKit.Glass(), skinned: true)
            .Add(MaterialKit.Liquid())
            .Add(MaterialKit.WetPaint())
            .Add(MaterialKit.WetPaint(), instanced: true)
            .Add(MaterialKit.Translucent(Color.White))
            .Add(MaterialKit.Particle(null), instanced: true);
}

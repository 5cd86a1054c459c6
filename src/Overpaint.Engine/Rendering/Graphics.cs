/*
 * Forwards static calls to one render system and holds no state of its own.
 */
namespace Overpaint.Engine.Rendering;

/// <summary>The front of the current world's <see cref="RenderSystem"/>.</summary>
public static class Graphics
{
    public static IGraphicsDevice Device => System.Device;
    public static ShaderGlobals Globals => System.Globals;
    public static Atmosphere Atmosphere => System.Atmosphere;

    /// <summary>
    /// Looked up on every access, so no system is kept here from an earlier world.
    /// </summary>
    private static RenderSystem System => World.Get<RenderSystem>();

    public static void AddLayer(IScreenLayer layer) => System.Layers.Add(layer);

    public static void RemoveLayer(IScreenLayer layer) => System.Layers.Remove(layer);
}

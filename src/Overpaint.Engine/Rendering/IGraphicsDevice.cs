namespace Overpaint.Engine.Rendering;

/// <summary>All that the engine asks of a graphics card. A null target is the window.</summary>
public interface IGraphicsDevice
{
    /// <summary>False when nothing is ever drawn, so that the engine need not prepare anything.</summary>
    bool CanDraw { get; }

    void SetTarget(RenderTexture? target);

    /// <summary>Clears the target's depth, and its colour when one is given.</summary>
    void Clear(Color? color);

    void Draw(in DrawCall call, ShaderGlobals globals);

    /// <summary>Copies a picture of the window's size into the window.</summary>
    void CopyToWindow(RenderTexture source);

    /// <summary>
    /// Fills a shadow map with the depth of the same-sized square of a larger one whose bottom left corner is at
    /// (<paramref name="x"/>, <paramref name="y"/>).
    /// </summary>
    void CopyDepth(RenderTexture source, int x, int y, RenderTexture destination);

    /// <summary>
    /// Fills a texture of the target's size with the target's pixels, as everything asked for before it left them;
    /// a shadow map's pixels are its depths, each one 32-bit number. A device that draws on a thread of its own waits
    /// for it here.
    /// </summary>
    void ReadPixels(RenderTexture? target, Texture into);

    void Release(RenderTexture texture);

    /// <summary>Marks the end of a drawn frame, which is then shown.</summary>
    void EndFrame();

    /// <summary>
    /// Marks where a frame starts on its picture. What it asked for before drew only into textures that the picture
    /// reads, such as the paint masks and the shadow map, and needs nothing of the frame before.
    /// </summary>
    void BeginPicture();

    /// <summary>
    /// Marks where a frame's picture is whole, and all that is left is to show it. A device that draws on a thread of
    /// its own may start on the next frame's textures here, so that its workers never run dry while it waits.
    /// </summary>
    void EndPicture();

    /// <summary>
    /// Starts drawing everything asked for so far, without waiting for it. Work sent before a texture's first read
    /// then runs while the caller prepares what comes between.
    /// </summary>
    void Flush();

    /// <summary>Waits until everything asked for so far is drawn, so that a pass can be timed alone.</summary>
    void Finish();
}

/// <summary>The device of a game with no window: it draws nothing.</summary>
public class HeadlessGraphics : IGraphicsDevice
{
    public virtual bool CanDraw => false;

    public virtual void SetTarget(RenderTexture? target) { }

    public virtual void Clear(Color? color) { }

    public virtual void Draw(in DrawCall call, ShaderGlobals globals) { }

    public void CopyToWindow(RenderTexture source) { }

    public void CopyDepth(RenderTexture source, int x, int y, RenderTexture destination) { }

    public void ReadPixels(RenderTexture? target, Texture into) { }

    public virtual void Release(RenderTexture texture) { }

    public void EndFrame() { }

    public virtual void BeginPicture() { }

    public virtual void EndPicture() { }

    public virtual void Flush() { }

    public void Finish() { }
}

namespace Overpaint.Desktop.Graphics;

/// <summary>Something that holds video memory.</summary>
internal abstract class GlResource : IDisposable
{
    public abstract void Dispose();
}

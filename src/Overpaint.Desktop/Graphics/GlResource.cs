namespace Overpaint.Desktop.Graphics;

/// <summary>Something that holds video memory.</summary>
internal abstract class GlResource : IDisposable
{
    public int LastUsedFrame { get; set; }

    public abstract void Dispose();
}

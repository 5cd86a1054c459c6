namespace Overpaint.Engine.Rendering;

/// <summary>A component that is drawn by every camera whose mask and view it lies in.</summary>
public abstract class Renderer(bool castsShadows = false) : Component
{
    /// <summary>Its place in the render system's list while it is enabled.</summary>
    internal int Slot = -1;

    public bool CastsShadows { get; set; } = castsShadows;

    /// <summary>
    /// Stands where it is for as long as it is enabled, like the ground and walls of a level, so that its shadow is
    /// drawn once and kept. One that moves all the same has its shadow drawn again.
    /// </summary>
    public bool IsStatic
    {
        get => _isStatic;
        set
        {
            if (_isStatic != value && Slot >= 0)
                Node.World.Own<RenderSystem>().StaticVersion++;
            _isStatic = value;
        }
    }

    private bool _isStatic;

    /// <summary>Among blended things of one queue, a higher order is drawn later whatever its distance.</summary>
    public int SortOrder { get; set; }

    public abstract Bounds LocalBounds { get; }

    /// <summary>The axis-aligned box around it in the world.</summary>
    public virtual Bounds Bounds => LocalBounds.Transform(Node.LocalToWorld);

    /// <summary>Whether any enabled camera has it in view. This needs no window.</summary>
    public bool IsVisible => Slot >= 0 && Node.World.Own<RenderSystem>().AnyCameraSees(this);

    protected override void OnEnable() => Node.World.Own<RenderSystem>().Add(this);

    protected override void OnDisable() => Node.World.Own<RenderSystem>().Remove(this);

    /// <summary>Adds what it draws. Called only for frames that are really drawn, so it must change no rule's state.</summary>
    public abstract void Submit(DrawList list);
}

namespace Overpaint.Engine.Scenes;

/// <summary>One engine module's state within a world, with its turns in the step.</summary>
public abstract class WorldSystem : IDisposable
{
    /// <summary>First in the step, after input has been read. Runs while the world stands still.</summary>
    protected internal virtual void OnStepBegin() { }

    /// <summary>After the components' physics hooks.</summary>
    protected internal virtual void OnPhysics() { }

    /// <summary>After updates, routines and delayed calls.</summary>
    protected internal virtual void OnAfterUpdate() { }

    /// <summary>Just before late updates. Runs while the world stands still.</summary>
    protected internal virtual void OnAnimate() { }

    /// <summary>Between late updates and pre-render hooks. Runs while the world stands still.</summary>
    protected internal virtual void OnAfterLateUpdate() { }

    /// <summary>Last in the step, after drawing. Runs while the world stands still.</summary>
    protected internal virtual void OnStepEnd() { }

    public virtual void Dispose() { }
}

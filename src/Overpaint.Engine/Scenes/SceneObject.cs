using System.Diagnostics.CodeAnalysis;

namespace Overpaint.Engine.Scenes;

/// <summary>Something that lives in a scene and can be destroyed: a node or a component.</summary>
public abstract class SceneObject
{
    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys the object at once. Safe inside any callback, and harmless a second time.</summary>
    public abstract void Destroy();
}

/// <summary>Lets a destroyed object read as missing.</summary>
public static class SceneObjectExtensions
{
    public static bool Exists([NotNullWhen(true)] this SceneObject? item) => item is { IsDestroyed: false };
}

using Overpaint.Engine.Rendering;

namespace Overpaint.Game.Modes.Poison;

/// <summary>Something whose material draws the poison fog.</summary>
public interface IPoisonRenderer
{
    MeshRenderer GetRenderer();
}

using Overpaint.Engine.Navigation;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Paint;

namespace Overpaint.Game.Core.Levels;

/// <summary>The root of a level scene: its markers, its paintable surfaces and what bots walk on.</summary>
public class Level : Component
{
    public GameMode GameMode { get; init; }
    public int LevelNumber { get; init; }
    public NavigationMesh? NavMeshData { get; init; }

    /// <summary>The route of the fly-over.</summary>
    public LevelPresentPoint[] PresentPoints { get; init; } = [];

    /// <summary>The level's shadow on the water.</summary>
    public Texture? ShadowTexture { get; init; }

    /// <summary>The shadow's scale (x, y) and offset (z, w).</summary>
    public Vector4 ShadowTiling { get; init; }

    public Color BorderColor => Color.White;
    public List<PlayerPoint> SpawnPoints { get; } = [];
    public List<MovePoint> MovePoints { get; } = [];
    public List<BasePoint> TowerPoints { get; } = [];
    public List<TurretPoint> TurretPoints { get; } = [];
    public List<PaintableObject> PaintableObjects { get; } = [];

    public virtual void Init()
    {
        Node.FindObjects(SpawnPoints);
        Node.FindObjects(PaintableObjects);
        foreach (var paintable in PaintableObjects)
            paintable.Init();
    }

    /// <summary>Builds the paint textures, one surface a frame.</summary>
    public void ActivateLevel(Action? onActivated)
    {
        foreach (var paintable in PaintableObjects)
            paintable.CacheObject();
        StartRoutine(OneAFrame(paintable => paintable.CreateTextures(), onActivated));
    }

    /// <summary>Frees the paint textures, one surface a frame.</summary>
    public void DeactivateLevel(Action? onDeactivated)
    {
        CacheController.ClearPaintedObjects();
        CacheController.ClearPaintablePlatforms();
        StartRoutine(OneAFrame(paintable => paintable.DestroyTextures(), onDeactivated));
    }

    private IEnumerator<Wait> OneAFrame(Action<PaintableObject> step, Action? done)
    {
        foreach (var paintable in PaintableObjects)
        {
            step(paintable);
            yield return Wait.EndOfFrame;
        }

        done?.Invoke();
    }
}

using Overpaint.Engine.Rendering;

namespace Overpaint.Game.Paint;

/// <summary>The waves that one floor has taken this frame. A full batch drops any more.</summary>
internal sealed class CombineWave(PaintableRenderer paintable, CommandBuffer command)
{
    public const int MaxWaves = 40;

    /// <summary>The passes after which a wave has faded from both buffers, given the fade in <c>lib/waves.glsl</c>.</summary>
    private const int LifeInPasses = 46;

    private static readonly PropertyId _maskProp = "_MaskTex";
    private static readonly PropertyId _clearProp = "_Clear";
    private static readonly PropertyId[] _positionProps = PropertyId.Numbered("_Position", MaxWaves);
    private static readonly PropertyId[] _previousPositionProps = PropertyId.Numbered("_PreviousPosition", MaxWaves);
    private static readonly PropertyId[] _radiusProps = PropertyId.Numbered("_Radius", MaxWaves);

    private readonly Vector3[] _positions = new Vector3[MaxWaves];
    private readonly Vector3[] _previousPositions = new Vector3[MaxWaves];
    private readonly float[] _radiuses = new float[MaxWaves];
    private bool _isVisible;

    // Where waves were made in this lifetime and in the one before. Everywhere else the floor is calm.
    private Bounds _youngRegion = Bounds.Empty;
    private Bounds _oldRegion = Bounds.Empty;
    private int _passes;

    public int Count { get; private set; }

    public void AddWaveToDraw(Vector3 position, Vector3 previousPostion, float radius)
    {
        if (Count == MaxWaves)
            return;
        (_positions[Count], _previousPositions[Count], _radiuses[Count]) = (position, previousPostion, radius);
        Count++;
    }

    public void DrawWaves(Material[] materials)
    {
        var material = materials[Count - 1];
        material.Set(_maskProp, paintable.GetMask(2));
        for (var i = 0; i < Count; i++)
        {
            material.Set(_radiusProps[i], _radiuses[i]);
            material.Set(_positionProps[i], _positions[i]);
            material.Set(_previousPositionProps[i], _previousPositions[i]);
            _youngRegion = _youngRegion.Include(MaskPass.Reach(_previousPositions[i], _positions[i], _radiuses[i]));
        }
        Run(material);
        Count = 0;
    }

    public void UpdateWaves(Material updater)
    {
        var wasVisible = _isVisible;
        _isVisible = paintable.GetRenderer().IsVisible;
        if (_isVisible)
            UpdateAsVisible(updater);
        else if (wasVisible)
            UpdateAsInvisible(updater);
    }

    private void UpdateAsVisible(Material updater)
    {
        // On a calm floor the pass would change nothing.
        if (_youngRegion.IsEmpty && _oldRegion.IsEmpty)
            return;
        updater.Set(_clearProp, 0);
        Run(updater);
    }

    private void UpdateAsInvisible(Material updater)
    {
        updater.Set(_clearProp, 1);
        Run(updater);
    }

    private void Run(Material material)
    {
        paintable.SwapWawes();
        material.Texture = paintable.GetWaves(1);
        MaskPass.Run(
            command,
            paintable.GetRenderer(),
            material,
            paintable.GetWaves(2),
            _youngRegion.Include(_oldRegion),
            bothSubMeshes: false
        );
        if (++_passes % LifeInPasses == 0)
            (_oldRegion, _youngRegion) = (_youngRegion, Bounds.Empty);
    }
}

using Overpaint.Engine.Rendering;

namespace Overpaint.Game.Paint;

/// <summary>
/// The waves that one floor has taken this step, and the fading that the steps since the last picture owe it. A full
/// batch drops any more.
/// </summary>
internal sealed class CombineWave(PaintableRenderer paintable, CommandBuffer command)
{
    public const int MaxWaves = 40;

    /// <summary>The values that a pass sets for each of its waves, below.</summary>
    public const int ValuesPerWave = 4;

    /// <summary>The fades after which a wave has faded from both buffers, given the fade in <c>lib/waves.glsl</c>.</summary>
    private const int LifeInPasses = 46;

    private static readonly PropertyId _maskProp = "_MaskTex";
    private static readonly PropertyId _clearProp = "_Clear";
    private static readonly PropertyId _fadesProp = "_Fades";
    private static readonly PropertyId[] _positionProps = PropertyId.Numbered("_Position", MaxWaves);
    private static readonly PropertyId[] _previousPositionProps = PropertyId.Numbered("_PreviousPosition", MaxWaves);
    private static readonly PropertyId[] _radiusProps = PropertyId.Numbered("_Radius", MaxWaves);
    private static readonly PropertyId[] _ageProps = PropertyId.Numbered("_Age", MaxWaves);

    private readonly Vector3[] _positions = new Vector3[MaxWaves];
    private readonly Vector3[] _previousPositions = new Vector3[MaxWaves];
    private readonly float[] _radiuses = new float[MaxWaves];
    private bool _isVisible;

    // Only the picture shows the waves, and a slow frame runs several steps, so each step's waves and fade wait in a
    // queue and go down in one pass. A queued wave remembers how many fades it comes after, since each step's pass
    // fades what it finds before adding its waves.
    private readonly Vector3[] _queuedPositions = new Vector3[MaxWaves];
    private readonly Vector3[] _queuedPreviousPositions = new Vector3[MaxWaves];
    private readonly float[] _queuedRadiuses = new float[MaxWaves];
    private readonly int[] _queuedAfterFades = new int[MaxWaves];
    private int _queuedCount;
    private int _owedFades;
    private bool _owesClear;
    private RenderTexture? _queuedOn;

    // The most boxes that a pass redraws, each a draw of its own.
    private const int MaxBoxes = 4;

    // Where waves may still move, a few boxes around those made lately, each with the fades that its last wave's pass
    // brought the count to. Everywhere else the floor is calm in both buffers.
    private readonly Bounds[] _boxes = new Bounds[MaxBoxes];
    private readonly int[] _boxWaveFades = new int[MaxBoxes];
    private int _boxCount;
    private int _fades;

    public int Count { get; private set; }

    /// <summary>Whether a wave may still move somewhere on the floor, in either buffer.</summary>
    public bool IsMoving => _boxCount > 0;

    public void AddWaveToDraw(Vector3 position, Vector3 previousPostion, float radius)
    {
        if (Count == MaxWaves)
            return;
        (_positions[Count], _previousPositions[Count], _radiuses[Count]) = (position, previousPostion, radius);
        Count++;
    }

    /// <summary>Queues this step's waves, after the fade that their pass makes first.</summary>
    public void QueueWaves(Material[] materials, Material updater)
    {
        DropQueueForOldWaves();
        if (_queuedCount + Count > MaxWaves)
            DrawQueue(materials, updater);
        _owedFades++;
        for (var i = 0; i < Count; i++)
        {
            var at = _queuedCount++;
            (_queuedPositions[at], _queuedPreviousPositions[at]) = (_positions[i], _previousPositions[i]);
            (_queuedRadiuses[at], _queuedAfterFades[at]) = (_radiuses[i], _owedFades);
            Gather(MaskPass.Reach(_previousPositions[i], _positions[i], _radiuses[i]));
        }
        _queuedOn = paintable.GetWaves(1);
        Count = 0;
    }

    /// <summary>Owes a step's fade to a floor in view, or a calm to one that has just gone out of it.</summary>
    public void UpdateWaves()
    {
        DropQueueForOldWaves();
        var wasVisible = _isVisible;
        _isVisible = paintable.GetRenderer().IsVisible;
        // On a calm floor the pass would change nothing.
        if (_isVisible && _boxCount > 0)
            _owedFades++;
        else if (!_isVisible && wasVisible)
        {
            // Calming wipes whatever came before it.
            (_queuedCount, _owedFades, _owesClear) = (0, 1, true);
        }
        _queuedOn = paintable.GetWaves(1);
    }

    /// <summary>Runs what the queue owes in one pass: the fades of its steps, its waves each faded for its age.</summary>
    public void DrawQueue(Material[] materials, Material updater)
    {
        DropQueueForOldWaves();
        if (_owedFades == 0)
            return;
        var material = _queuedCount > 0 ? materials[_queuedCount - 1] : updater;
        material.Set(_maskProp, paintable.GetMask(2));
        material.Set(_clearProp, _owesClear ? 1 : 0);
        material.Set(_fadesProp, _owedFades);
        for (var i = 0; i < _queuedCount; i++)
        {
            material.Set(_radiusProps[i], _queuedRadiuses[i]);
            material.Set(_positionProps[i], _queuedPositions[i]);
            material.Set(_previousPositionProps[i], _queuedPreviousPositions[i]);
            material.Set(_ageProps[i], _owedFades - _queuedAfterFades[i]);
        }
        Run(material, _owedFades);
        (_queuedCount, _owedFades, _owesClear) = (0, 0, false);
    }

    // Waves queued for buffers that have since been made afresh have nothing left to move.
    private void DropQueueForOldWaves()
    {
        if (_queuedOn != paintable.GetWaves(1))
            (_queuedCount, _owedFades, _owesClear) = (0, 0, false);
    }

    private void Run(Material material, int fades)
    {
        paintable.SwapWawes();
        material.Texture = paintable.GetWaves(1);
        for (var i = 0; i < _boxCount; i++)
        {
            MaskPass.Run(
                command,
                paintable.GetRenderer(),
                material,
                paintable.GetWaves(2),
                _boxes[i],
                bothSubMeshes: false
            );
        }
        _queuedOn = paintable.GetWaves(1);

        // The other buffer was written a pass ago, with this pass's fades still to come. Once it too has had a
        // lifetime of them since the pass that drew a box's last wave, the box is calm in both. A pass runs the fades
        // of every step since the last picture, and a wave that it draws has had only its own age of them.
        var before = _fades;
        _fades += fades;
        for (var i = _boxCount - 1; i >= 0; i--)
        {
            _boxWaveFades[i] = Math.Min(_boxWaveFades[i], _fades);
            if (before - _boxWaveFades[i] >= LifeInPasses - 1)
            {
                _boxCount--;
                (_boxes[i], _boxWaveFades[i]) = (_boxes[_boxCount], _boxWaveFades[_boxCount]);
            }
        }
    }

    /// <summary>
    /// Adds the box that a wave may move to the few that a pass redraws: to one that it lies close to, or to one of its
    /// own while there is room, or else to the one that grows least. A box that takes a wave lives on from its pass.
    /// </summary>
    private void Gather(Bounds touched)
    {
        var (best, growth) = (-1, float.MaxValue);
        for (var i = 0; i < _boxCount; i++)
        {
            var grows = Area(_boxes[i].Include(touched)) - Area(_boxes[i]) - Area(touched);
            if (grows < growth)
                (best, growth) = (i, grows);
        }
        if (best < 0 || (growth > 0 && _boxCount < MaxBoxes))
        {
            best = _boxCount++;
            _boxes[best] = touched;
        }
        else
            _boxes[best] = _boxes[best].Include(touched);
        _boxWaveFades[best] = int.MaxValue;

        // A box that has grown into another takes it in, and lives as long as the younger of the two.
        for (var i = _boxCount - 1; i > 0; i--)
        {
            for (var j = 0; j < i; j++)
            {
                if (!_boxes[i].Overlaps(_boxes[j]))
                    continue;
                _boxes[j] = _boxes[j].Include(_boxes[i]);
                _boxWaveFades[j] = Math.Max(_boxWaveFades[j], _boxWaveFades[i]);
                _boxCount--;
                (_boxes[i], _boxWaveFades[i]) = (_boxes[_boxCount], _boxWaveFades[_boxCount]);
                break;
            }
        }
    }

    private static float Area(Bounds box) => box.Size.X * box.Size.Z;
}

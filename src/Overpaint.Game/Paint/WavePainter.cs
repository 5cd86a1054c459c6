/*
 * Keeps one CombineWave for each registered floor and moves them in two stages. AddWawe collects
 * waves, DrawCombine queues them step by step, and DrawQueued later draws what has piled up, so
 * several steps can share one drawing. Initialize must run before either stage, because both hand
 * its materials to the batches. The batches share one command buffer.
 */
using Overpaint.Engine.Rendering;

namespace Overpaint.Game.Paint;

/// <summary>Keeps the ripples of every floor moving.</summary>
public sealed class WavePainter : Component
{
    private readonly CommandBuffer _command = new("CommmandBuffer - WavePainter");
    private readonly Dictionary<PaintableRenderer, CombineWave> _combineWaves = [];

    public required Shader WaveShader { get; init; }
    public required Shader WaveUpdaterShader { get; init; }

    /// <summary>The first adds one wave, the second two, and so on.</summary>
    public Material[] WaveMaterials { get; private set; } = [];

    public Material WaveUpdaterMaterial { get; private set; } = null!;

    public static bool IsInRange01(float num) => ColorPainter.IsInRange01(num);

    public static bool IsMoreThan0(float num) => ColorPainter.IsMoreThan0(num);

    public void Initialize()
    {
        WaveMaterials = MaskPass.CreateMaterials(WaveShader, CombineWave.MaxWaves, CombineWave.ValuesPerWave);
        WaveUpdaterMaterial = MaskPass.CreateMaterial(WaveUpdaterShader);
    }

    /// <summary>
    /// Adding a floor again replaces its batch, along with any waves still waiting in it.
    /// </summary>
    public void AddPaintable(PaintableRenderer paintable) =>
        _combineWaves[paintable] = new CombineWave(paintable, _command);

    public void RemovePaintable(PaintableRenderer paintable) => _combineWaves.Remove(paintable);

    public void ClearPaintables()
    {
        // Draws first, because clearing drops the batches and whatever they have queued.
        DrawQueued();
        _combineWaves.Clear();
    }

    /// <summary>
    /// Waves for a floor that was not added, or has been removed, are ignored.
    /// </summary>
    public void AddWawe(PaintableRenderer paintable, Vector3 pos, Vector3 previousPos, float radius) =>
        _combineWaves.GetValueOrDefault(paintable)?.AddWaveToDraw(pos, previousPos, radius);

    public void Draw() => DrawCombine();

    /// <summary>Queues this step's waves and fading for the next picture.</summary>
    public void DrawCombine()
    {
        foreach (var (paintable, batch) in _combineWaves)
        {
            // A floor without textures is passed over and its batch is left as it is.
            if (!paintable.HasTextures)
                continue;
            // A step that brings no new waves must still move on the ones already there.
            if (batch.Count > 0)
                batch.QueueWaves(WaveMaterials, WaveUpdaterMaterial);
            else
                batch.UpdateWaves();
            paintable.ShowWaves(batch.IsMoving);
        }
    }

    /// <summary>Draws what the steps since the last picture have queued, a pass for each floor.</summary>
    public void DrawQueued()
    {
        foreach (var (paintable, batch) in _combineWaves)
        {
            if (!paintable.HasTextures)
                continue;
            batch.DrawQueue(WaveMaterials, WaveUpdaterMaterial);
            paintable.ShowWaves(batch.IsMoving);
        }
    }
}

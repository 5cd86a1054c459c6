/*
 * Answers a box's hit with HitFlasher's bounce and white flash: Flash starts it, the base class's
 * OnUpdate drives it, and the overrides apply each step to the box.
 */
using Overpaint.Engine.Rendering;
using Overpaint.Game.Core.Haptics;

namespace Overpaint.Game.Modes.Boxes;

/// <summary>Makes a hit loot box jump.</summary>
public sealed class RBBoxFlasher : HitFlasher
{
    public required MeshRenderer BoxRenderer { get; init; }
    public required Node BoxTransform { get; init; }

    public void Flash(bool withVibarate)
    {
        // Refused during a bounce or within 0.25 seconds of the last accepted request, so rapid
        // hits skip the vibration too.
        if (!TryAcceptRequest())
            return;

        StartFlash();
        if (withVibarate)
            VibrationController.Instance.VibrateHitEnemy();
    }

    protected override void ApplyBounce() => BoxTransform.LocalScale = CurrentScale;

    protected override void SetFlashAmount(float amount) => BoxRenderer.Material.Set(TargetLook.FlashProp, amount);
}

using Overpaint.Engine.Rendering;
using Overpaint.Game.Paint;
using Overpaint.Game.Paint.Splashes;

namespace Overpaint.Game.Weapons;

/// <summary>Colours the paint that guns hold and fire.</summary>
internal static class PaintMaterial
{
    public static void SetPaint(this Material material, PaintColor paint) =>
        material.SetSplashColor(paint.Color, paint.GlowColor, paint.GlowPower);
}

using System.Globalization;
using Overpaint.Engine.UI;

namespace Overpaint.Game.Core.DeveloperTools;

/// <summary>Shows how fast game time runs.</summary>
public sealed class TimeScaleDebug : Component
{
    private float _shown = float.NaN;

    public required Label Text { get; init; }

    protected override void OnUpdate()
    {
        // The text is made again only when the scale has changed, so that an open panel costs nothing per frame.
        if (Time.Scale == _shown)
            return;
        _shown = Time.Scale;
        // Written the same on every machine, whatever its language.
        Text.Text = "TimeScale: " + _shown.ToString(CultureInfo.InvariantCulture);
    }
}

using Overpaint.Engine.Rendering;

namespace Overpaint.Game.UI.Menu;

/// <summary>A clock for an animated background's shader, shared by everything that uses its material.</summary>
public sealed class BackgroundTimer : Component
{
    public static readonly PropertyId TimeProp = "_MyTime";

    private float _time;

    public required Material Material { get; init; }

    protected override void OnEnable() => _time = 0;

    protected override void OnUpdate()
    {
        _time += Time.Delta;
        Material.Set(TimeProp, _time);
    }
}

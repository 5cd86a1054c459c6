using Overpaint.Game.Core.Levels;

namespace Overpaint.Game.Modes.Tutorial;

/// <summary>The walkway of the first match, with its one turret and one tower.</summary>
public sealed class TutorialLevel : Level
{
    public override void Init()
    {
        CustomExtentions.FindObjects(Node, TowerPoints);
        CustomExtentions.FindObjects(Node, TurretPoints);
        base.Init();
    }
}

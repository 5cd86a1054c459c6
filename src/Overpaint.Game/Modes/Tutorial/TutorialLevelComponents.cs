using Overpaint.Game.Core.Levels;

namespace Overpaint.Game.Modes.Tutorial;

/// <summary>Hands the tutorial scene's level and stage script to the level loader.</summary>
public sealed class TutorialLevelComponents : LevelComponents
{
    public required TutorialController TutorialController { get; init; }

    protected override void OnCreate() => Data = this;
}

using Overpaint.Game.Characters.Bots.Strategy;

namespace Overpaint.Game.Core.Levels;

/// <summary>Hands a level's move points to the bots.</summary>
public sealed class LevelMovePoints : Component
{
    public void AddPoints(List<MovePoint> movePoints)
    {
        foreach (var point in movePoints)
            BotAiController.Instance.AddMovePoint(point);
    }
}

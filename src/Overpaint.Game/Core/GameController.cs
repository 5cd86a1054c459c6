using Overpaint.Game.Core.Levels;

namespace Overpaint.Game.Core;

// OUTLINE(lead)
public sealed class GameController : MonoSingleton<GameController>
{
    public bool IsTutorialDone => LevelCountData.IsTutorialDone;

    public void GoToMaintMenu(bool loadNext) { }

    public void SaveGame() { }

    public void SaveLoot() { }
}

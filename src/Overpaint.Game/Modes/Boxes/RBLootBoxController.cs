/*
 * Holds the crates still standing in a level and settles up when one breaks. SetPoisonController
 * has to run before LoadLootBoxes, and SetTokenContainer before the first crate breaks. Loading
 * registers each crate with the poison, the target lists and the cache, and subscribes to its
 * OnDestroed, which leads to OnLootBoxDestroyed for the count, the token and the removals.
 */
using Overpaint.Game.Characters.Bots.Strategy;
using Overpaint.Game.Characters.Targeting;
using Overpaint.Game.Modes.Poison;
using Overpaint.Game.Modes.Tokens;

namespace Overpaint.Game.Modes.Boxes;

/// <summary>Makes a level's loot boxes known to the match, and pays out a token for each one broken.</summary>
public sealed class RBLootBoxController : Component
{
    private const int TokensPerBox = 1;

    private readonly List<RBBox> _curentLootBoxes = [];
    private RbTokenContainer _tokenContainer = null!;
    private PoisonController _poisonController = null!;
    private int _destroyedByPlayer;

    public int DestroyedByPlayer => _destroyedByPlayer;
    public IReadOnlyList<RBBox> CurentLootBoxes => _curentLootBoxes;

    public void SetTokenContainer(RbTokenContainer container) => _tokenContainer = container;

    public void SetPoisonController(PoisonController poisonController) => _poisonController = poisonController;

    public void LoadLootBoxes(List<RBBox> boxes)
    {
        _destroyedByPlayer = 0;
        _curentLootBoxes.Clear();
        _curentLootBoxes.AddRange(boxes);
        // PoisonController copies the list, so removals here don't reach it and OnLootBoxDestroyed
        // has to tell it separately.
        _poisonController.AddRbLootBoxes(_curentLootBoxes);

        foreach (var box in _curentLootBoxes)
        {
            TargetAIController.Current.AddLootBox(box);
            BotAiController.Instance.AddTarget(box);
            CacheController.AddRBLootBox(box.Node, box);
            box.OnDestroed += OnLootBoxDestroyed;
        }
    }

    /// <summary>
    /// Leaves DestroyedByPlayer as it is, so the count can still be read until the next load resets
    /// it.
    /// </summary>
    public void ClearLootBoxes()
    {
        CacheController.ClearRBLootBoxes();
        _curentLootBoxes.Clear();
    }

    private void OnLootBoxDestroyed(RBBox box)
    {
        if (box.IsLastHitByPlayer)
            _destroyedByPlayer++;

        _tokenContainer.DropTokens(TokensPerBox, box.DropPoints);
        TargetAIController.Current.RemoveLootBox(box);
        BotAiController.Instance.RemoveTarget(box);
        // Does nothing if the circle has already swallowed the crate, as PoisonController has then
        // dropped it from its list.
        _poisonController.RemoveLootBox(box);
        _curentLootBoxes.Remove(box);
    }
}

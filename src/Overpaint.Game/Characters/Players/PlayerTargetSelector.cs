/*
 * Keeps at most one target marked: while enabled, SelectTarget follows the detector's current
 * target, and disabling clears the mark.
 */
namespace Overpaint.Game.Characters.Players;

/// <summary>Can mark the detected target as selected without an aim lock.</summary>
public sealed class PlayerTargetSelector : Component
{
    private Player _player = null!;
    private ITargetable? _selectedTarget;
    private bool _isEnable;

    public void Init(Player player) => _player = player;

    public void EnableSelector() => _isEnable = true;

    public void DisableSelector()
    {
        _isEnable = false;
        Select(null);
    }

    public void SelectTarget()
    {
        if (_isEnable)
            Select(_player.OpponentDetector.Target);
    }

    private void Select(ITargetable? target)
    {
        // Without this, an unchanged target would be unmarked and marked again at each call.
        if (target == _selectedTarget)
            return;

        _selectedTarget?.UndoAsPlayerTarget();
        _selectedTarget = target;
        target?.TergetOfPlayer();
    }
}

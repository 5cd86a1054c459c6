/*
 * Counts a box's health down from HealthAmount and keeps the bar in step; SetFull has to run
 * before the first hit, since until then the box counts as dead.
 */
namespace Overpaint.Game.Modes.Boxes;

/// <summary>How much more a loot box can take.</summary>
public sealed class RBBoxHealth : Component
{
    private float _currentHealth;
    private bool _isAlive;

    public float HealthAmount { get; init; }
    public required RBBoxHealthBar HealthBar { get; init; }

    public bool IsAlive => _isAlive;

    public void SetFull()
    {
        _currentHealth = HealthAmount;
        _isAlive = true;
        UpdateBar();
    }

    /// <summary>Returns whether the box still stands.</summary>
    public bool DecreaseHealth(float amount)
    {
        // The floor lets the test below compare with exactly zero: 30 health less a hit of 50
        // gives 0, not -20.
        _currentHealth = MathF.Max(_currentHealth - amount, 0f);
        UpdateBar();
        if (_currentHealth == 0f)
        {
            HealthBar.Node.SetActive(false);
            _isAlive = false;
        }

        return _isAlive;
    }

    public void UpdateBar() => HealthBar.SetFill(_currentHealth / HealthAmount);
}

using Overpaint.Game.Characters.Looks;

namespace Overpaint.Game.Characters;

/// <summary>A character's health, kept in step with its name bar.</summary>
public sealed class CharacterHealt : Component
{
    public delegate void UpdateHandler(float health);

    private float _healthAmount;
    private float _currentHealth;

    /// <summary>Raised on every change with the health in percent.</summary>
    public event UpdateHandler? OnHealthUpdate;

    public required InfoBar HealthBar { get; init; }

    /// <summary>The maximum health.</summary>
    public float Health => _healthAmount;
    public float CurrentHealth => _currentHealth;
    public float HealthPercent => Share * 100;
    public bool HealthIsZero => _currentHealth <= 1;
    public bool IsInjured => _currentHealth < _healthAmount - 1;

    private float Share => _healthAmount > 0 ? _currentHealth / _healthAmount : 0;

    public void SetFullHealth() => SetCurrent(_healthAmount);

    public void SetHealthAmount(int health)
    {
        _healthAmount = health;
        SetCurrent(health);
    }

    public void IncreaseHealth(float amount) => SetCurrent(MathF.Min(_currentHealth + amount, _healthAmount));

    public void DecreaseHealth(float amount) => SetCurrent(MathF.Max(_currentHealth - amount, 0));

    /// <summary>Takes a share of the maximum, rounded up.</summary>
    public void DecreaseHealthByPercent(int percent) => DecreaseHealth(PercentOf(_healthAmount, percent));

    /// <summary>The maximum and the current health each grow by a share of themselves, rounded up.</summary>
    public void IncreaseMaxHealthByPercent(int percent)
    {
        _healthAmount += PercentOf(_healthAmount, percent);
        SetCurrent(_currentHealth + PercentOf(_currentHealth, percent));
    }

    public void HealthUpdated()
    {
        OnHealthUpdate?.Invoke(HealthPercent);
        HealthBar.SetFillAmount(Share);
        HealthBar.SetHeathAmount((int)_currentHealth);
    }

    private void SetCurrent(float health)
    {
        _currentHealth = health;
        HealthUpdated();
    }

    private static float PercentOf(float amount, int percent) => MathF.Ceiling(amount * percent / 100);
}

namespace Overpaint.Game.Meta.Money;

/// <summary>The matches won. It is saved with the rest of the progress.</summary>
public sealed class WinCounter : Component
{
    public int WinsCount { get; private set; }

    public void IncreaseWinsCount() => WinsCount++;

    public void SetWinsCount(int count) => WinsCount = count;
}

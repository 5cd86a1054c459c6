using Overpaint.Engine.UI;
using Overpaint.Game.Meta.Money;

namespace Overpaint.Game.Core.DeveloperTools;

/// <summary>A hidden spot that hands out money and a win on every press, to reach later screens quickly.</summary>
public sealed class AddMoneyCheat : Component, IPressHandler
{
    public const int Money = 100;

    public required Wallet Wallet { get; init; }
    public required WinCounter WinCounter { get; init; }

    public void OnPress(UiPointer pointer)
    {
        Wallet.AddMoney(Money);
        WinCounter.IncreaseWinsCount();
    }

    public void OnRelease(UiPointer pointer) { }
}

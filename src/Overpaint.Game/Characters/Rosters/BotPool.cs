using Overpaint.Game.Characters.Bots;

namespace Overpaint.Game.Characters.Rosters;

/// <summary>A pool of bots that stands on its own, outside the <see cref="CharacterContainer"/>.</summary>
public sealed class BotPool(Template botPrefab, int count)
{
    private readonly KorvanPool<Bot> _bots = new() { Prefab = botPrefab, Count = count };

    public int Count => _bots.Count;

    public void GenerateBots(Action<Bot> onInstantiated) => _bots.GenerateItems(onInstantiated, new Node("Bots"));

    public Bot RequestBot() => _bots.RequestItem();

    public void ReturnBot(Bot bot) => _bots.ReturnItem(bot);
}

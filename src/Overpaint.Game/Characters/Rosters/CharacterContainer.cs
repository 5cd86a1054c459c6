/*
 * Init fills the bot pool and prepares the player, leaving them all inactive until a match needs
 * them. From then until this component is destroyed, the player's name and flag follow the
 * settings.
 */
using Overpaint.Game.Characters.Bots;
using Overpaint.Game.Characters.Players;
using Overpaint.Game.Core.Settings;

namespace Overpaint.Game.Characters.Rosters;

/// <summary>Keeps the one player and the pool of bots between matches.</summary>
public sealed class CharacterContainer : Component
{
    public required KorvanPool<Bot> BotPool { get; init; }
    public required Player Player { get; init; }

    public void Init()
    {
        BotPool.GenerateItems(OnBotInstantiated, Node);
        InitPlayer();
    }

    protected override void OnDestroy()
    {
        // GameSettings would otherwise go on holding these handlers and call a container that is
        // gone.
        GameSettings.OnNameChanged -= PlayerNameChanged;
        GameSettings.OnflagChanged -= PlayerFlagChanged;
    }

    public Bot RequestBot() => BotPool.RequestItem();

    public void ReturnBot(Bot bot) => BotPool.ReturnItem(bot);

    private static void OnBotInstantiated(Bot bot)
    {
        bot.Init();
        bot.Node.SetActive(false);
    }

    private void InitPlayer()
    {
        Player.Init();
        Player.Node.SetActive(false);
        GameSettings.OnNameChanged += PlayerNameChanged;
        GameSettings.OnflagChanged += PlayerFlagChanged;
    }

    private void PlayerNameChanged() => Player.SetPlayerInfo(GameSettings.Name, GameSettings.FlagSprite);

    /// <summary>
    /// SetPlayerInfo takes the name and flag together, so a change of either sends both.
    /// </summary>
    private void PlayerFlagChanged() => PlayerNameChanged();
}

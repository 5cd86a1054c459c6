using Overpaint.Engine.Navigation;
using Overpaint.Game.Characters;
using Overpaint.Game.Characters.Bots;
using Overpaint.Game.Characters.Bots.States;
using Overpaint.Game.Characters.Rosters;

namespace Playtest;

/// <summary>Watches every step of a match for bots that are stuck and characters that are lost, and sums the match up.</summary>
public sealed class MatchWatch
{
    private const float StuckSeconds = 5;
    private const float StuckRadius = 1;

    /// <summary>How far short of where its agent stops a bot may come to rest and still count as arrived.</summary>
    private const float ArrivalSlack = 2;

    /// <summary>Anyone further than this from walkable floor has left the arena. A jump from a ledge stays within it.</summary>
    private const float ArenaMargin = 6;
    private const ulong DigestPrime = 1099511628211;

    private readonly Driver _driver;
    private readonly CharactersController _roster;
    private readonly Dictionary<Bot, (Vector3 Place, float Since)> _rests = [];
    private readonly Dictionary<Bot, BotState?> _states = [];
    private readonly Dictionary<Type, int> _entries = [];
    private float _longestRest;
    private ulong _digest;

    public MatchWatch(Driver driver, CharactersController roster)
    {
        (_driver, _roster) = (driver, roster);
        driver.Stepped += Watch;
    }

    /// <summary>Equal for two matches only if everyone stood in the same place, with the same health, at every step.</summary>
    public string Digest => _digest.ToString("x16");

    /// <summary>Prints the figures, and fails unless every bot state has occurred.</summary>
    public void Report()
    {
        _driver.Stepped -= Watch;
        _driver.Figure("longest bot standstill", _longestRest);
        _driver.Figure("digest", Digest);
        var states = typeof(BotState)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(BotState)) && !type.IsAbstract)
            .ToList();
        states.ForEach(state => _driver.Figure(state.Name, _entries.GetValueOrDefault(state)));
        states.ForEach(state => _driver.Expect(_entries.ContainsKey(state), $"{state.Name} to occur"));
    }

    private void Watch()
    {
        Follow(_roster.Player);
        foreach (var bot in _roster.CurrentBots)
        {
            Follow(bot);
            if (bot.CurrentState is { } state && state != _states.GetValueOrDefault(bot))
                _entries[state.GetType()] = _entries.GetValueOrDefault(state.GetType()) + 1;
            _states[bot] = bot.CurrentState;

            var place = bot.Node.Position;
            if (
                !bot.IsAlive
                || !WantsToMove(bot)
                || !_rests.TryGetValue(bot, out var rest)
                || Vector3.Distance(rest.Place, place) > StuckRadius
            )
                _rests[bot] = rest = (place, Time.Now);
            _longestRest = MathF.Max(_longestRest, Time.Now - rest.Since);
            if (_longestRest >= StuckSeconds)
                _driver.Expect(
                    false,
                    $"no bot to be stuck, but one is at {place} in {bot.CurrentState}, bound for {Describe(bot.BotTarget.MoveTarget)} and fighting {Describe(bot.BotTarget.FightTarget)}"
                );
        }
    }

    /// <summary>
    /// Whether a bot still has a way to go, or has no way at all to a move target beyond where it would stop. One that
    /// has come as near its goal as it means to may rest there: swimming in its paint beside a tower it heads for, say,
    /// which the rules let it do for as long as its goal stands.
    /// </summary>
    private static bool WantsToMove(Bot bot)
    {
        var agent = bot.Node.Require<NavigationAgent>();
        var reach = agent.StoppingDistance + ArrivalSlack;
        if (agent.RemainingDistance > reach)
            return true;
        return agent.RemainingDistance == 0
            && bot.BotTarget.FightTarget is null
            && bot.BotTarget.MoveTarget is { } goal
            && (goal.GetTargetPosition() - bot.Node.Position).IgnoreY().Length() > reach;
    }

    private void Follow(Character character)
    {
        if (!character.IsAlive)
            return;

        var place = character.Node.Position;
        if (!float.IsFinite(place.LengthSquared()) || !Navigator.Sample(place, ArenaMargin, out _))
            _driver.Expect(false, $"{character.Node.Name} to stay in the arena, but it is at {place}");
        foreach (var value in (ReadOnlySpan<float>)[place.X, place.Y, place.Z, character.CharacterHealt.CurrentHealth])
            _digest = (_digest ^ BitConverter.SingleToUInt32Bits(value)) * DigestPrime;
    }

    private static string Describe(ITargetable? target) =>
        target is null ? "nothing" : $"{target.GetTargetType()} {target.GetTargetPosition()}";
}

using Overpaint.Game.Characters.Bots;
using Overpaint.Game.Characters.Rosters;
using Overpaint.Game.Core;
using Overpaint.Game.Modes.TeamBrawl;
using Overpaint.Game.Modes.Towers;

namespace Playtest.Scenarios;

/// <summary>
/// Watches the rivals who come for a tower: how often one passes within its reach, how often it stays to shoot, for how
/// long, what draws it away, and how much of that falls while the player's team is away on a push.
/// </summary>
public sealed class RaidWatch
{
    /// <summary>The reach within which a bot with nobody near takes a tower for its fight target.</summary>
    private const float TowerReach = 15;

    private readonly Driver _driver;
    private readonly Tower _tower;
    private readonly TowerHelper _helper;
    private readonly CharacterContainer _characters;
    private readonly Dictionary<Bot, (float Since, bool Near, bool Raided)> _raiders = [];
    private readonly Dictionary<string, int> _ends = [];
    private readonly List<float> _pushes = [];
    private readonly List<string> _raidLengths = [];
    private readonly Dictionary<string, float> _repairSeconds = [];
    private readonly SortedDictionary<string, float> _errandSeconds = new(StringComparer.Ordinal);
    private float _pushSince = float.NaN;
    private int _passes;
    private int _raids;
    private float _raidSeconds;
    private float _raidSecondsInPush;
    private float _pushSeconds;
    private float _lostInPush;
    private float _lastFill = 1;

    public RaidWatch(Driver driver, Tower tower)
    {
        _driver = driver;
        _tower = tower;
        _helper = driver.Find<TowerHelper>();
        _characters = driver.Find<CharacterContainer>();
        driver.Stepped += Watch;
    }

    public void Report()
    {
        _driver.Stepped -= Watch;
        if (!float.IsNaN(_pushSince))
            _pushes.Add(Time.Now - _pushSince);
        // A tower errand goes to any tower alike, and an errand to a character mostly ends in the fight at a push, so
        // where the rivals' time went says how much of it could have fallen on the watched tower.
        _driver.Figure(
            "rivals' seconds by errand",
            string.Join(", ", _errandSeconds.Select(pair => $"{pair.Key} {pair.Value:F0}"))
        );
        _driver.Figure("rival passes within reach of the home tower", _passes);
        _driver.Figure("rival raids on the home tower", _raids);
        _driver.Figure("raid seconds on the home tower", _raidSeconds);
        // Only a gun that fights from within the tower's reach keeps shooting it, so each raid names the raider's gun.
        _driver.Figure("raid lengths and guns", string.Join(", ", _raidLengths));
        _driver.Figure("raid seconds while the team pushed", _raidSecondsInPush);
        _driver.Figure("raids ended by", string.Join(", ", _ends.Select(pair => $"{pair.Key} {pair.Value}")));
        _driver.Figure("push seconds", _pushSeconds);
        _driver.Figure("pushes", string.Join(" ", _pushes.Select(seconds => $"{seconds:F1}")));
        _driver.Figure("home paint lost while the team pushed", _lostInPush);
        // The owners' own bots keep a tower full only for as long as they stay within its reach.
        _driver.Figure(
            "seconds the owners' bots spent repairing, by gun",
            string.Join(", ", _repairSeconds.Select(pair => $"{pair.Key} {pair.Value:F1}"))
        );
    }

    private void Watch()
    {
        var pushing = _helper.PushTower is not null;
        if (pushing && float.IsNaN(_pushSince))
            _pushSince = Time.Now;
        else if (!pushing && !float.IsNaN(_pushSince))
        {
            _pushes.Add(Time.Now - _pushSince);
            _pushSince = float.NaN;
        }
        _pushSeconds += pushing ? Time.Delta : 0;
        var fill = _tower.IsAlive ? _tower.TowerPaint.FillAmount : 0;
        _lostInPush += pushing ? MathF.Max(_lastFill - fill, 0) : 0;
        _lastFill = fill;

        foreach (var node in _characters.Node.Children)
        {
            if (node.Get<Bot>() is not { } bot)
                continue;
            if (bot.Team == _tower.Team)
            {
                if (bot.IsAlive && bot.BotTarget.FightTarget == _tower)
                {
                    var gun = bot.Weapon.GetType().Name;
                    _repairSeconds[gun] = _repairSeconds.GetValueOrDefault(gun) + Time.Delta;
                }
                continue;
            }
            var errand = $"{bot.Team} {Errand(bot)}";
            _errandSeconds[errand] = _errandSeconds.GetValueOrDefault(errand) + Time.Delta;
            var known = _raiders.TryGetValue(bot, out var state)
                ? state
                : (Since: float.NaN, Near: false, Raided: false);
            var near =
                bot.IsAlive && Vector3.Distance(bot.GetTargetPosition(), _tower.GetTargetPosition()) < TowerReach;
            if (near && !known.Near)
            {
                _passes++;
                known.Raided = false;
            }
            known.Near = near;

            var raiding = bot.IsAlive && bot.BotTarget.FightTarget == _tower;
            if (raiding && float.IsNaN(known.Since))
            {
                known.Since = Time.Now;
                known.Raided = true;
                _raids++;
            }
            else if (!raiding && !float.IsNaN(known.Since))
            {
                var end =
                    !bot.IsAlive ? "death"
                    : !_tower.IsAlive ? "fall"
                    : bot.BotTarget.FightTarget is { } other ? $"{other.GetTeam()} {other.GetTargetType()}"
                    : "nothing";
                _ends[end] = _ends.GetValueOrDefault(end) + 1;
                _raidLengths.Add($"{Time.Now - known.Since:F1} {bot.Weapon.GetType().Name}");
                known.Since = float.NaN;
            }
            if (raiding)
            {
                _raidSeconds += Time.Delta;
                _raidSecondsInPush += pushing ? Time.Delta : 0;
            }
            _raiders[bot] = known;
        }
    }

    /// <summary>What a rival bot is on its way to, as seen from the watched tower.</summary>
    private string Errand(Bot bot) =>
        !bot.IsAlive ? "dead"
        : bot.BotTarget.MoveTarget is not { } target ? "nothing"
        : target.GetTargetType() switch
        {
            TargetType.Tower when target == _tower => "to this tower",
            TargetType.Tower when target.GetTeam() == bot.Team => "to its own tower",
            TargetType.Tower => "to another rival's tower",
            TargetType.Enemy => "to a character",
            TargetType.Turret => "to a turret",
            _ => "to a spot",
        };
}

using Overpaint.Content.Tuning;
using Overpaint.Game.Characters;
using Overpaint.Game.Characters.Bots;
using Overpaint.Game.Characters.Players;
using Overpaint.Game.Modes.Towers;
using Overpaint.Game.Modes.Turrets;
using Overpaint.Game.Paint;
using Overpaint.Game.Weapons;

namespace Playtest.Scenarios;

/// <summary>
/// The player's own hits and paint, told apart from everyone else's, and each hit held against the damage that the
/// weapon's rules give it.
/// </summary>
public sealed class OwnScore : IDisposable
{
    private const float Slack = 0.01f;

    /// <summary>A painted floor is counted in cells of this side, in world units.</summary>
    private const float CellSide = 1;

    private readonly Player _player;
    private readonly WeaponType _weapon;
    private readonly float _damage;
    private readonly Dictionary<Character, float> _health = [];
    private readonly HashSet<(PaintableObject Floor, int X, int Z)> _floorCells = [];
    private readonly List<string> _faults = [];
    private readonly Dictionary<Character, float> _firstHits = [];
    private readonly List<float> _killTimes = [];
    private int _kills;

    public OwnScore(Player player, WeaponType weapon)
    {
        _player = player;
        _weapon = weapon;
        if (weapon != WeaponType.Roller)
        {
            // The player's gun stands one level above the upgrades bought for it.
            var (d, level) = ((float)GunTable.Of(weapon).DefaultDamage, WeaponManager.PlayerWeaponLevel + 1);
            _damage = d * 0.2f * (level - 1) + d;
        }
        CollisionController.Struck += OnStruck;
        CollisionController.Painted += OnPainted;
    }

    public float CharacterDamage { get; private set; }
    public int CharacterHits { get; private set; }
    public int TowerHits { get; private set; }
    public int TurretHits { get; private set; }
    public int TeammatesSpared { get; private set; }
    public int FloorStrokes { get; private set; }
    public int WallStrokes { get; private set; }

    /// <summary>The floor that the player's strokes have covered, in square units, each spot counted once.</summary>
    public float FloorArea => _floorCells.Count * CellSide * CellSide;

    /// <summary>Hits whose damage, or whose effect on the target, broke the rules.</summary>
    public int FaultCount { get; private set; }

    /// <summary>The first few of those faults.</summary>
    public IReadOnlyList<string> Faults => _faults;

    public void Dispose()
    {
        CollisionController.Struck -= OnStruck;
        CollisionController.Painted -= OnPainted;
    }

    /// <summary>
    /// Seconds from the player's first hit on an enemy to that enemy's death, for each enemy the player killed, sorted.
    /// </summary>
    public IReadOnlyList<float> KillTimes => _killTimes;

    /// <summary>Notes everyone's health after a step, so that a hit's own share shows, and times the player's kills.</summary>
    public void Watch(IEnumerable<Character> characters)
    {
        var isKill = _player.KillsAmount > _kills;
        _kills = _player.KillsAmount;
        foreach (var character in characters)
        {
            _health[character] = character.CharacterHealt.CurrentHealth;

            // One that got away and healed is a fresh fight the next time.
            if (character.IsAlive && !character.CharacterHealt.IsInjured)
                _firstHits.Remove(character);
            if (character.IsAlive || !_firstHits.Remove(character, out var firstHit) || !isKill)
                continue;
            _killTimes.Add(Time.Now - firstHit);
            _killTimes.Sort();
        }
    }

    private void OnStruck(Character owner, ITargetable target, float damage)
    {
        if (owner != _player)
        {
            if (target is Character other)
                _health[other] = other.CharacterHealt.CurrentHealth;
            return;
        }

        switch (target)
        {
            case Character character when character.Team == _player.Team:
                var isUnhurt =
                    damage == 0 && _health.GetValueOrDefault(character) == character.CharacterHealt.CurrentHealth;
                if (isUnhurt)
                    TeammatesSpared++;
                else
                    Fault($"teammate {character.Node.Name} took {damage}");
                break;
            case Character character:
                var now = character.CharacterHealt.CurrentHealth;
                var before = _health.TryGetValue(character, out var seen) ? seen : now + damage;
                var lost = before - now;
                CheckAmount(damage, "an enemy");

                // A swimmer takes no hits. A turret's shot in the same step hurts on top, unseen here.
                var isOpen = character is Bot { IsAlive: true, BotSwimmer.IsSwim: false };
                if (isOpen && lost < MathF.Min(damage, before) - Slack)
                    Fault($"an enemy lost {lost} to a hit of {damage}");
                if (!isOpen && lost > Slack)
                    Fault($"a swimming or fallen enemy lost {lost}");
                _health[character] = now;
                _firstHits.TryAdd(character, Time.Now);
                CharacterDamage += lost;
                CharacterHits++;
                break;
            case Tower tower when tower.Team != _player.Team:
                CheckAmount(damage, "a tower");
                TowerHits++;
                break;
            case Turret:
                CheckAmount(damage, "a turret");
                TurretHits++;
                break;
        }
    }

    private void OnPainted(Character owner, PaintableObject surface, Vector3 from, Vector3 to, float radius)
    {
        if (owner != _player)
            return;
        if (surface.Node.Layer != Layers.PaintablePlatform)
        {
            WallStrokes++;
            return;
        }

        FloorStrokes++;
        var (low, high) = (Vector3.Min(from, to) - new Vector3(radius), Vector3.Max(from, to) + new Vector3(radius));
        for (var x = Cell(low.X); x <= Cell(high.X); x++)
        for (var z = Cell(low.Z); z <= Cell(high.Z); z++)
        {
            var centre = new Vector3((x + 0.5f) * CellSide, 0, (z + 0.5f) * CellSide);
            if (DistanceToStroke(centre, from.IgnoreY(), to.IgnoreY()) <= radius)
                _floorCells.Add((surface, x, z));
        }
    }

    /// <summary>Whether a hit carried what the weapon's rules give it at the player's level.</summary>
    private void CheckAmount(float damage, string what)
    {
        var (d, f) = (_damage, WeaponTuning.MinDamageFactor);

        // A shot released before its first aimed frame carries no charge; any later one carries 0.8 of it.
        float Charged(float charge) => d * f + (d - d * f) * charge;
        var isRight = _weapon switch
        {
            WeaponType.MachineGun => damage >= 0.33f * d - Slack && damage <= d + Slack,
            WeaponType.Bazooka or WeaponType.GrenadeGun => IsNear(damage, Charged(0)) || IsNear(damage, Charged(0.8f)),
            WeaponType.SniperRifle => IsWeakenedFrom(damage, Charged(0)) || IsWeakenedFrom(damage, Charged(0.8f)),
            _ => IsNear(damage, d),
        };
        if (!isRight)
            Fault($"{what} took {damage} from the {_weapon}, whose damage is {d}");
    }

    /// <summary>A sniper shot loses a fixed step at each target it passes, down to a floor.</summary>
    private static bool IsWeakenedFrom(float damage, float first)
    {
        for (var amount = first; ; amount -= WeaponTuning.SniperRifle.DamageDecrease)
        {
            if (amount <= WeaponTuning.SniperRifle.MinDamage)
                return IsNear(damage, WeaponTuning.SniperRifle.MinDamage);
            if (IsNear(damage, amount))
                return true;
        }
    }

    private static bool IsNear(float value, float expected) => MathF.Abs(value - expected) <= Slack;

    private static int Cell(float coordinate) => (int)MathF.Floor(coordinate / CellSide);

    private static float DistanceToStroke(Vector3 point, Vector3 from, Vector3 to)
    {
        var along = to - from;
        var share =
            along.LengthSquared() > 0 ? Scalar.Clamp01(Vector3.Dot(point - from, along) / along.LengthSquared()) : 0;
        return Vector3.Distance(point, from + along * share);
    }

    private void Fault(string fault)
    {
        if (++FaultCount <= 3)
            _faults.Add(fault);
    }
}

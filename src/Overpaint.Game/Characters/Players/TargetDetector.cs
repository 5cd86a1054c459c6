/*
 * Searches once per TargetDetectRate seconds while enabled, and keeps the result in Target for
 * others to read. The kept target is tested again on each update, so one that may no longer be
 * targeted is dropped without waiting for the next search.
 */
using Overpaint.Game.Characters.Targeting;

namespace Overpaint.Game.Characters.Players;

/// <summary>Looks around at a steady rate for something the player's aim could lock onto.</summary>
public sealed class TargetDetector : Component
{
    private Character _character = null!;
    private float _detectTime;
    private ITargetable? _target;
    private bool _enableDetector;

    /// <summary>Seconds between searches.</summary>
    public required float TargetDetectRate { get; init; }

    public ITargetable? Target => _target;
    public bool IsTargetDetected => _target is not null;

    public void Init(Character character)
    {
        _character = character;
        _detectTime = Time.Now + TargetDetectRate;
    }

    protected override void OnUpdate()
    {
        if (!_enableDetector)
            return;

        if (Time.Now >= _detectTime)
        {
            // The ranges are read from the weapon at each search, so a change of weapon counts
            // from the next search on.
            var aim = _character.Weapon.AimProperties;
            _target = TargetAIController.Current.TryGetTarget(
                Node.Position,
                aim.AutoAimDistance,
                aim.MinYOffset,
                aim.MaxYOffset,
                _character.Team,
                Node.Forward
            );
            _detectTime = Time.Now + TargetDetectRate;
        }

        if (_target is not null && !_target.CanBeTargetForTeam(_character.Team))
            DelateTarger();
    }

    public void StartDetect() => _enableDetector = true;

    /// <summary>
    /// Ends both the searches and the re-checks, but Target keeps its last value until DelateTarger
    /// clears it.
    /// </summary>
    public void StopDetect() => _enableDetector = false;

    public void DelateTarger() => _target = null;
}

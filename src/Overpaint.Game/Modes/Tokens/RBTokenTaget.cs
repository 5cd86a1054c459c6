/*
 * Asks TargetAIController on each OnUpdate for a character near the token, and keeps the answer so
 * that OnTokenPickUp can credit it later.
 */
using Overpaint.Game.Characters;
using Overpaint.Game.Characters.Targeting;

namespace Overpaint.Game.Modes.Tokens;

/// <summary>Finds the character that collects a waiting token.</summary>
public sealed class RBTokenTaget
{
    private ITargetable? _target;
    private bool _isTargetFound;

    public required Node TokenTransform { get; init; }
    public float DistanceToDetect { get; init; }

    public ITargetable? Target => _target;
    public bool IsTargetFound => _isTargetFound;

    /// <summary>
    /// Clears only the flag; _target keeps the last answer until the next OnUpdate.
    /// </summary>
    public void StartWaitForTarget() => _isTargetFound = false;

    public void OnUpdate()
    {
        _target = TargetAIController.Current.TryGetCharacterTargetToken(TokenTransform.Position, DistanceToDetect);
        _isTargetFound = _target is not null;
    }

    public bool IsTargetAlive() => _target is not null && _target.CanBeTargetForTeam(Team.Neutral);

    /// <summary>
    /// Without a target, or with one that isn't a Character, nothing is credited.
    /// </summary>
    public void OnTokenPickUp() => (_target as Character)?.AddToken();
}

using Overpaint.Game.Characters;

namespace Overpaint.Game.Modes.Tokens;

/// <summary>Flies a token into its collector, shrinking it on the way.</summary>
public sealed class RBTokenPicker
{
    private const float Shrink = 0.75f;

    private ITargetable _pickTarget = null!;
    private Vector3 _startPosition;
    private float _speedFactor;
    private float _time;
    private bool _isPickDone;

    public required Node TokenTransform { get; init; }
    public required Node TokenMeshTransform { get; init; }

    /// <summary>Seconds of a flight from <see cref="MaxDistance"/> or beyond. A shorter one takes its share.</summary>
    public float PickDuration { get; init; }
    public float MaxDistance { get; init; }

    public bool IsPickDone => _isPickDone;

    public void Pick(ITargetable target)
    {
        _pickTarget = target;
        _startPosition = TokenTransform.Position;
        _speedFactor =
            MathF.Min(Vector3.Distance(_startPosition, target.GetTargetPosition()), MaxDistance) / MaxDistance;
        _isPickDone = false;
        _time = 0f;
    }

    public void OnUpdate()
    {
        _time = _speedFactor > 0f ? MathF.Min(_time + Time.Delta / PickDuration / _speedFactor, 1f) : 1f;
        TokenTransform.Position = Vector3.Lerp(_startPosition, _pickTarget.GetTargetPosition(), KTween.InSine(_time));
        TokenMeshTransform.LocalScale = new Vector3(1f - Shrink * KTween.InQuart(_time));
        _isPickDone = _time == 1f;
    }

    /// <summary>The token stays where it is, even in mid-air.</summary>
    public void StopPick()
    {
        TokenMeshTransform.LocalScale = Vector3.One;
        _time = 0f;
    }
}

/*
 * Moves a token in two phases, both driven by OnUpdate: Drop carries the node from start to end
 * while its mesh grows, then Spring offsets it downwards from the landing point. The phases share
 * _time, which runs from 0 to 1 and starts again at 0 for each. ToDefault clears the done flag,
 * which DropToken leaves alone, so a reused token needs it before its next drop.
 */
namespace Overpaint.Game.Modes.Tokens;

/// <summary>A token's fall: an arc in which it grows from nothing, then a small dip on landing.</summary>
public sealed class RBTokenDrop
{
    private const float SpringShare = 0.25f;

    private Vector3 _startPosition;
    private Vector3 _endPosition;
    private float _maxHight;
    private float _time;
    private bool _isDrop;
    private bool _isSpring;
    private bool _isDropDone;

    public required Node TokenTransform { get; init; }
    public required Node TokenMeshTransform { get; init; }

    /// <summary>The token reaches full size this many times faster than it reaches the floor.</summary>
    public float ScaleSpeed { get; init; }
    public float DropDuration { get; init; }

    /// <summary>The depth of the landing dip.</summary>
    public float SpringAmount { get; init; }

    public bool IsDropDone => _isDropDone;

    public void ToDefault()
    {
        TokenMeshTransform.LocalScale = Vector3.Zero;
        _isDrop = _isSpring = _isDropDone = false;
        _time = 0f;
    }

    public void DropToken(TokenDropData data)
    {
        (_maxHight, _startPosition, _endPosition) = data;
        _time = 0f;
        _isDrop = true;
    }

    public void OnUpdate()
    {
        if (_isDrop)
            Drop();
        // StartSpring sets this flag inside Drop, so the frame that lands the token also takes the
        // first step of the dip.
        if (_isSpring)
            Spring();
    }

    private void Drop()
    {
        // With a duration of 2 seconds, a frame of 0.1 seconds adds 0.05. The cap makes the test
        // for exactly 1 below reliable.
        _time = MathF.Min(_time + Time.Delta / DropDuration, 1f);
        TokenMeshTransform.LocalScale = new Vector3(KTween.OutSine(_time * ScaleSpeed));

        var position = Vector3.Lerp(_startPosition, _endPosition, _time);
        position.Y = Scalar.Lerp(position.Y, _maxHight, KTween.JumpLinear(_time));
        TokenTransform.Position = position;
        if (_time == 1f)
            StartSpring();
    }

    private void StartSpring()
    {
        _isDrop = false;
        _isSpring = true;
        _time = 0f;
    }

    private void Spring()
    {
        // The dip takes a quarter of the fall's time: 0.5 seconds after a fall of 2.
        _time = MathF.Min(_time + Time.Delta / (DropDuration * SpringShare), 1f);
        TokenTransform.Position = _endPosition - Vector3.Up * SpringAmount * KTween.JumpLinear(_time);
        if (_time < 1f)
            return;

        _isSpring = false;
        _isDropDone = true;
    }
}

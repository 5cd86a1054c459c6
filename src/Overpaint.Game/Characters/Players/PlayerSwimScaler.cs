/*
 * Shrinks or grows the model by a single amount between 0 and 1, one step per update. ScaleToZero
 * and ScaleToOne only choose the direction, so a reversal halfway carries on from the current
 * size.
 */
namespace Overpaint.Game.Characters.Players;

/// <summary>Melts the player's model into the paint and grows it back.</summary>
public sealed class PlayerSwimScaler : Component
{
    private float _scaleAmount;
    private bool _scaleToZero;
    private bool _scaleToOne;

    /// <summary>The model's node.</summary>
    public required Node CharacterTransform { get; init; }
    public required float ScaleDuration { get; init; }

    public float ScaleAmount => _scaleAmount;

    public void Init() => SetAmount(1);

    protected override void OnUpdate()
    {
        if (_scaleToZero)
        {
            // With a ScaleDuration of 0.5, a 0.1 second frame takes off 0.2. The clamp in
            // SetAmount stops the last step at exactly 0, which ends the melting on the next line.
            SetAmount(_scaleAmount - Time.Delta / ScaleDuration);
            _scaleToZero = _scaleAmount > 0;
        }
        if (_scaleToOne)
        {
            SetAmount(_scaleAmount + Time.Delta / ScaleDuration);
            _scaleToOne = _scaleAmount < 1;
        }
    }

    public void ScaleToZero()
    {
        SoundController.Sounds.PlayDiveSound();
        (_scaleToZero, _scaleToOne) = (true, false);
    }

    public void ScaleToOne()
    {
        SoundController.Sounds.PlayEmergeSound();
        (_scaleToZero, _scaleToOne) = (false, true);
    }

    private void SetAmount(float amount)
    {
        _scaleAmount = Scalar.Clamp01(amount);
        CharacterTransform.LocalScale = new Vector3(_scaleAmount);
    }
}

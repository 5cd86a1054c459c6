/*
 * Moves a bot's scale between 0 and 1 at a steady rate. The two Smooth methods only choose a
 * direction, and TryToScale, called each frame, does the moving until the end is reached. At most
 * one direction flag is set at a time.
 */
namespace Overpaint.Game.Characters.Bots;

/// <summary>Shrinks a bot into the paint and grows it back.</summary>
public sealed class BotScaler : Component
{
    private const float ScaleSpeed = 10;

    private Bot _bot = null!;
    private float _scaleAmount = 1;
    private bool _scaleToZero;
    private bool _scaleToOne;

    public void Init(Bot bot) => _bot = bot;

    public void SmoothScaleToZero() => (_scaleToZero, _scaleToOne) = (true, false);

    public void SmoothScaleToOne() => (_scaleToZero, _scaleToOne) = (false, true);

    public void TryToScale()
    {
        if (_scaleToZero)
            LerpToZero();
        if (_scaleToOne)
            LerpToOne();
    }

    public void LerpToZero()
    {
        // At 10 a second, a full shrink takes 0.1 s, or about five frames of 0.02 s. MathF.Max
        // stops it at exactly 0, which the equality test below relies on.
        _scaleAmount = MathF.Max(_scaleAmount - ScaleSpeed * Time.Delta, 0);
        ScaleAmountChanged();
        if (_scaleAmount == 0)
            _scaleToZero = false;
    }

    public void LerpToOne()
    {
        _scaleAmount = MathF.Min(_scaleAmount + ScaleSpeed * Time.Delta, 1);
        ScaleAmountChanged();
        if (_scaleAmount == 1)
            _scaleToOne = false;
    }

    /// <summary>
    /// Jumps to full size and cancels a change under way, which would otherwise go on at the next
    /// TryToScale.
    /// </summary>
    public void SetDefaultScale()
    {
        _scaleAmount = 1;
        _scaleToZero = _scaleToOne = false;
        ScaleAmountChanged();
    }

    public void ScaleAmountChanged() => _bot.CharacterTransform.SetScale(new Vector3(_scaleAmount));
}

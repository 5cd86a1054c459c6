/*
 * Keeps a token count and its label in step, with the label hidden while the count is zero.
 */
using Overpaint.Engine.Particles;
using Overpaint.Engine.UI;

namespace Overpaint.Game.Modes.Tokens;

/// <summary>Counts the power tokens a character carries, and shows the count over its head.</summary>
public sealed class CharacterTokenHandler : Component
{
    private const int CachedTexts = 64;

    /// <summary>
    /// The index is the count, so 0 to 63 are ready-made and a pick-up in that range builds no new
    /// string. From 64 on, the text is built each time.
    /// </summary>
    private static readonly string[] CounterTexts = [.. Enumerable.Range(0, CachedTexts).Select(CounterText)];

    private int _tokenCount;

    public required Label TokenText { get; init; }
    public required ParticleEmitter AddTokenParticle { get; init; }

    public int TokenCount => _tokenCount;

    public void AddToken()
    {
        if (_tokenCount == 0)
            TokenText.Node.SetActive(true);

        _tokenCount++;
        // A burst still playing is left to finish and not restarted.
        if (!AddTokenParticle.IsPlaying)
            AddTokenParticle.Play();
        TokenText.Text = _tokenCount < CachedTexts ? CounterTexts[_tokenCount] : CounterText(_tokenCount);
    }

    public void RemoveTokens()
    {
        TokenText.Node.SetActive(false);
        _tokenCount = 0;
    }

    private static string CounterText(int count) => $"<sprite=0> {count}";
}

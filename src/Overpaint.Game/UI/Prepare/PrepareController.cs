/*
 * Runs the pre-match screen from the first staging to the hand-over. Call Init first, since it
 * links the end of connecting to this component; then SetCharacters, then ShowPrepare. Once
 * everyone has connected, OnUpdate counts down AfterConnectionDelay, hides the screen and calls
 * back.
 */
using Overpaint.Engine.Rendering;
using Overpaint.Game.Characters;

namespace Overpaint.Game.UI.Prepare;

/// <summary>The screen before a match, on which the other characters seem to connect one by one.</summary>
public sealed class PrepareController : Component
{
    private Action? _onPrepareDone;
    private float _time;
    private bool _isDelay;

    public required Camera PrepareCamera { get; init; }
    public required PrepareCharacters PrepareCharacters { get; init; }

    /// <summary>Roughly how long everyone takes to connect.</summary>
    public required float PrepareDuration { get; init; }
    public required float AfterConnectionDelay { get; init; }

    protected override void OnUpdate()
    {
        if (!_isDelay)
            return;

        // Held at zero, so a delay of zero simply ends on the next update.
        _time = MathF.Max(_time - Time.Delta, 0);
        if (_time > 0)
            return;

        // The delay is over and the screen is hidden before the callback runs, so whatever the
        // callback shows is not hidden again here.
        _isDelay = false;
        HidePrepareMenu();
        _onPrepareDone?.Invoke();
    }

    public void Init() => PrepareCharacters.Init(CharactersConnected);

    public void SetCharacters(Dictionary<Team, Character[]> teams) =>
        PrepareCharacters.SetCharacters(teams, PrepareDuration);

    public void SetCharacters(List<Character> characters) =>
        PrepareCharacters.SetCharacters(characters, PrepareDuration);

    public void ShowPrepare(Action onPrepareDone)
    {
        _onPrepareDone = onPrepareDone;
        PrepareCamera.Enabled = true;
        PrepareCharacters.ShowCharacters();
    }

    public void HidePrepareMenu()
    {
        PrepareCamera.Enabled = false;
        PrepareCharacters.HideCharacters();
    }

    private void CharactersConnected() => (_isDelay, _time) = (true, AfterConnectionDelay);
}

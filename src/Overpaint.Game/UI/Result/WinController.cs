/*
 * Runs the end-of-match screen from result to exit. A Show method picks the layout on WinField and
 * the characters on WinCharacters, then Open turns on the canvas and the camera together. The Next
 * button comes back to OnNextButtonClicked, which may first detour through the name field, then
 * shows an ad when allowed, hides everything and reaches FieldClosed. Init must run before a Show
 * method, since it connects the button and the closing callback.
 */
using Overpaint.Engine.Rendering;
using Overpaint.Engine.UI;
using Overpaint.Game.Characters;
using Overpaint.Game.Characters.Players;
using Overpaint.Game.Core.Levels;
using Overpaint.Game.Services.Ads;
using Overpaint.Game.Services.Analytics;
using Overpaint.Game.UI.Podium;

namespace Overpaint.Game.UI.Result;

/// <summary>Opens the result screen after a match, and leads from its Next button back to the game.</summary>
public sealed class WinController : Component
{
    private const string AdPlacement = "after_level";

    private static readonly int[] _levelsForRateAs =
    [
        4,
        7,
        11,
        21,
        31,
        41,
        51,
        61,
        71,
        81,
        101,
        111,
        121,
        131,
        141,
        151,
        161,
        171,
        181,
        191,
        201,
    ];

    private Action<bool>? _onWinFieldClose;
    private bool _isTutorial;

    public required Canvas Canvas { get; init; }
    public required Camera WinCamera { get; init; }
    public required WinField WinField { get; init; }
    public required WinCharacters WinCharacters { get; init; }
    public required NameField NameField { get; init; }
    public required RateAs RateAs { get; init; }
    public LevelLoader LevelLoader { get; set; } = null!;
    public bool IsShowing => Canvas.Enabled;

    /// <param name="onWinFieldClose">Told whether the match was the tutorial.</param>
    public void Init(Action<bool> onWinFieldClose)
    {
        _onWinFieldClose = onWinFieldClose;
        WinField.Init(OnNextButtonClicked);
    }

    public void ShowTutorialField(Player player, int level)
    {
        _isTutorial = true;
        WinField.ShowTutorialField(player);
        WinCharacters.ShowCharacters(player, win: true, showCrown: true);
        Open(level);
    }

    public void ShowTeamBrawlField(List<Character> winCharacters, Player player, int level, bool win)
    {
        _isTutorial = false;
        WinField.ShowTeamBrawlField(player, level, win);
        WinCharacters.ShowCharacters(winCharacters, win, showCrown: true);
        Open(level);
    }

    public void ShowBattleRoyalField(Player player, int level, int place)
    {
        _isTutorial = false;
        WinField.ShowBattleRoyalField(player, place);
        WinCharacters.ShowCharacters(player, WinField.IsWinByPlace(place), showCrown: false);
        Open(level);
    }

    private void Open(int level)
    {
        Canvas.Enabled = WinCamera.Enabled = true;
        // Asks for a rating only on an exact match with the list, so level 7 asks and level 8 does
        // not, and never once IsRateDone is true.
        if (!RateAs.IsRateDone && _levelsForRateAs.Contains(level))
            RateAs.ShowField(level);
    }

    private void OnNextButtonClicked()
    {
        // Passing this same method as the callback makes the name step repeatable: the screen
        // stays open until IsNameChanged is true when the method runs.
        if (!NameField.IsNameChanged)
        {
            NameField.ShowNameField(OnNextButtonClicked);
            return;
        }

        Analitycs.NextButtonPressed();
        // The tutorial match shows no ad; after other matches an ad that is not ready is skipped
        // rather than waited for.
        if (!_isTutorial && AdManager.Ad.IsInterstitialReady())
            AdManager.Ad.ShowInterstitial(AdPlacement);

        WinField.HideField();
        WinCharacters.HideCharacters();
        Canvas.Enabled = WinCamera.Enabled = false;
        // The level may still be unloading behind this screen, so the closing callback then waits
        // for OnUnloaded under a loading field.
        if (LevelLoader.IsUnloading)
        {
            LevelLoader.EnableLoadingField();
            LevelLoader.OnUnloaded += FieldClosed;
        }
        else
        {
            FieldClosed();
        }
    }

    private void FieldClosed()
    {
        WinField.TryLoadTutorials();
        _onWinFieldClose?.Invoke(_isTutorial);
    }
}

/*
 * Puts pooled characters on the pre-match stage and reveals them one at a time at uneven
 * intervals. Init fills the pool and stores the callback, SetCharacters picks a layout and stages
 * the line-up, and ShowCharacters starts the connecting that OnUpdate carries on. When nobody is
 * left waiting, the callback runs. HideCharacters returns the characters to the pool and forgets
 * the layout. With a lens set, late updates keep moving the characters between their wide and
 * narrow places.
 */
using Overpaint.Game.Characters;
using Overpaint.Game.UI.Podium;

namespace Overpaint.Game.UI.Prepare;

/// <summary>Where the characters of one team stand.</summary>
public sealed record CharacterPositions(Vector3[] Positions);

/// <summary>Stages a match's characters and lets them connect. A line-up that has no layout is skipped.</summary>
public sealed class PrepareCharacters : Component
{
    private const float SpareSeconds = 1;
    /// <summary>
    /// Each wait after the first is moved by up to this many seconds either way.
    /// </summary>
    private const float IntervalSpread = 0.5f;

    private readonly List<PrepareCharacter> _waitingCharacters = [];
    private readonly List<PrepareCharacter> _activePrepareCharacters = [];
    /// <summary>
    /// Runs parallel to _activePrepareCharacters: the same index means the same character. Stage
    /// adds to both and HideCharacters clears both, and OnLateUpdate relies on that.
    /// </summary>
    private readonly List<(Vector3 Wide, Vector3 Narrow, float Scale)> _places = [];
    private PrepareBackground? _currentBackground;
    private Action? _onConnectingDone;
    private float _connectFrequency;
    /// <summary>
    /// How long the current wait lasts; it is drawn anew after each connection.
    /// </summary>
    private float _connectTime;
    private float _time;
    private bool _isConnecting;

    public required KorvanPool<PrepareCharacter> Pool { get; init; }
    public required CharacterPositions[] ThreeTeamsPosition { get; init; }
    public float ThreeTeamsScale { get; init; } = 1;
    public required Vector3[] TenTeams1CharacterPositions { get; init; }
    public float TenTeamsScale { get; init; } = 1;
    public required PrepareBackground ThreeBackGround { get; init; }
    public required PrepareBackground OneBackground { get; init; }
    public int WaitingCount => _waitingCharacters.Count;

    /// <summary>
    /// Where the three teams stand when the lens frames the narrowest window, each team in less width than on the
    /// widest; between the two shapes they stand between the two places. Without it they stand as on the widest.
    /// </summary>
    public CharacterPositions[]? NarrowThreeTeamsPosition { get; init; }

    /// <summary>Where the ten stand when the lens frames the narrowest window; as on the widest without it.</summary>
    public Vector3[]? NarrowTenTeams1CharacterPositions { get; init; }

    /// <summary>The lens whose framing the narrow places follow.</summary>
    public StageLens? Lens { get; init; }

    protected override void OnUpdate()
    {
        if (_isConnecting)
            TryConnectCharacter();
    }

    protected override void OnLateUpdate()
    {
        if (Lens is null)
            return;
        var narrowness = Lens.Narrowness;
        for (var i = 0; i < _places.Count; i++)
        {
            var (wide, narrow, scale) = _places[i];
            // Where both places are equal, the position that Stage set still holds. Otherwise the
            // place is blended: a wide X of 4 and a narrow X of 2 give 3 at a narrowness of 0.5.
            if (wide != narrow)
                _activePrepareCharacters[i].SetPosition(Vector3.Lerp(wide, narrow, narrowness), scale);
        }
    }

    public void Init(Action onConnectingDone)
    {
        _onConnectingDone = onConnectingDone;
        Pool.GenerateItems(static staged => staged.Node.SetActive(false), Node);
    }

    public void SetCharacters(Dictionary<Team, Character[]> teams, float duration)
    {
        // The dictionary must hold Team1, whose size stands for that of the other teams in the
        // timing.
        CalculateConnectDuration(duration, teams.Count, teams[Team.Team1].Length);
        if (teams.Count != ThreeTeamsPosition.Length)
            return;

        _currentBackground = ThreeBackGround;
        // The order of the dictionary, not the team's value, decides which plane and which group
        // of places a team gets.
        foreach (var (index, (team, characters)) in teams.Index())
        {
            ThreeBackGround.SetBackGroundColor(team, index);
            var (wide, narrow) = (ThreeTeamsPosition[index].Positions, NarrowThreeTeamsPosition?[index].Positions);
            // Characters beyond the number of places are left off the stage.
            for (var i = 0; i < Math.Min(characters.Length, wide.Length); i++)
                Stage(characters[i], wide[i], narrow?[i] ?? wide[i], ThreeTeamsScale);
        }
    }

    public void SetCharacters(List<Character> characters, float duration)
    {
        // Counts the list as teams of one: ten characters and a duration of 6 give (6 - 1) / (10 *
        // 1), or half a second each.
        CalculateConnectDuration(duration, characters.Count, 1);
        if (characters.Count != TenTeams1CharacterPositions.Length)
            return;

        _currentBackground = OneBackground;
        for (var i = 0; i < characters.Count; i++)
        {
            var (character, position) = (characters[i], TenTeams1CharacterPositions[i]);
            Stage(character, position, NarrowTenTeams1CharacterPositions?[i] ?? position, TenTeamsScale);
            if (character.IsPlayer)
                OneBackground.SetBackGroundColor(character.Team);
        }
    }

    public void ShowCharacters()
    {
        (_time, _isConnecting) = (0, true);
        // No background has been chosen if the line-up was skipped.
        _currentBackground?.Node.SetActive(true);
    }

    public void HideCharacters()
    {
        foreach (var staged in _activePrepareCharacters)
        {
            staged.Node.SetActive(false);
            Pool.ReturnItem(staged);
        }

        _activePrepareCharacters.Clear();
        _places.Clear();
        _currentBackground?.Node.SetActive(false);
        _currentBackground = null;
    }

    public void CalculateConnectDuration(float duration, int teamsCount, int charactersCount)
    {
        _connectFrequency = (duration - SpareSeconds) / (teamsCount * charactersCount);
        // The first wait falls anywhere within one interval, so the first connection does not come
        // at a fixed moment.
        _connectTime = Rng.Game.Range(0, _connectFrequency);
    }

    private void Stage(Character character, Vector3 position, Vector3 narrow, float scale)
    {
        var staged = Pool.RequestItem();
        staged.Node.SetActive(true);
        _activePrepareCharacters.Add(staged);
        _places.Add((position, narrow, scale));
        staged.SetTeam(character.Team);
        staged.SetPlayerInfo(character.PlayerInfo);
        staged.SetSkin(character.CharacterSkin.GetSkinID());
        staged.SetPosition(position, scale);
        // The player appears connected from the start and never joins the waiting list, so the
        // random draw cannot pick that place.
        if (character.IsPlayer)
        {
            staged.ShowOutline();
            staged.ShowCharacter();
        }
        else
        {
            staged.EnableWaiting();
            _waitingCharacters.Add(staged);
        }
    }

    private void TryConnectCharacter()
    {
        if (_waitingCharacters.Count > 0)
        {
            // The cap makes _time land exactly on _connectTime, which the comparison below depends
            // on. A wait below zero, such as 0.3 - 0.4, is met at once, and the next character
            // connects on that update.
            _time = MathF.Min(_time + Time.Delta, _connectTime);
            if (_time != _connectTime)
                return;

            SoundController.Sounds.PlayOpponentConnectSound();
            _time = 0;
            _connectTime = _connectFrequency + Rng.Game.Range(-IntervalSpread, IntervalSpread);
            var index = Rng.Game.Range(0, _waitingCharacters.Count);
            _waitingCharacters[index].ShowCharacter();
            _waitingCharacters.RemoveAt(index);
        }

        // Counted again after the removal, so the last connection ends the phase in the same
        // update. With nobody waiting at all, the phase ends on the first update.
        if (_waitingCharacters.Count > 0)
            return;

        // Cleared before the callback, so that it runs once for each ShowCharacters and may itself
        // start another.
        _isConnecting = false;
        _onConnectingDone?.Invoke();
    }
}

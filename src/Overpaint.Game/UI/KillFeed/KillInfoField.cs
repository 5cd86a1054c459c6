/*
 * Runs the feed as a queue of pooled plates. A kill takes a plate from the pool of its kind, fills
 * it using name widths measured beforehand, and queues it at the bottom. When a plate's countdown
 * ends it calls back, is dequeued and returned to its pool, and the rest slide up one row. Only
 * the oldest plate is told to hide, which keeps the plates leaving in queue order.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Characters;

namespace Overpaint.Game.UI.KillFeed;

/// <summary>The kill feed: plates join at the bottom, and the rest slide up as the oldest leaves the top.</summary>
public sealed class KillInfoField : Component
{
    public const float RowHeight = 18;
    private const float _moveSpeed = 4;

    private readonly Queue<KillInfo> _infos = new(capacity: 20);
    private readonly Dictionary<Character, float> _fieldSizes = [];
    /// <summary>
    /// Progress of the slide, from 0 to 1; at a speed of 4 a slide lasts a quarter of a second.
    /// </summary>
    private float _moveTime;
    private bool _isMove;
    private bool _isAddingPaused;
    private bool _isAddingEnable;

    public required KorvanPool<KillInfo> CharactersKillInfo { get; init; }
    public required KorvanPool<KillInfo> TurretsKillInfo { get; init; }
    public required KorvanPool<KillInfo> PoisonsKillInfo { get; init; }

    /// <summary>A hidden label, lettered like the plates' names, for measuring them.</summary>
    public required Label CacheText { get; init; }

    /// <summary>The plates on screen, oldest first.</summary>
    public IReadOnlyCollection<KillInfo> Infos => _infos;

    protected override void OnCreate()
    {
        CharactersKillInfo.GenerateItems(OnPlateMade, Node);
        TurretsKillInfo.GenerateItems(OnPlateMade, Node);
        PoisonsKillInfo.GenerateItems(OnPlateMade, Node);
    }

    protected override void OnUpdate()
    {
        if (!_isMove)
            return;

        _moveTime = MathF.Min(_moveTime + Time.Delta * _moveSpeed, 1);
        var row = 0;
        // Each plate starts one row below its place and rises to it: halfway through, row 0 stands
        // at -9 and row 1 at -27.
        foreach (var info in _infos)
            info.SetHeight(-((1 - _moveTime) * RowHeight + RowHeight * row++));
        // The clamp above makes the last step land on 1 exactly, so this comparison is reliable.
        if (_moveTime != 1)
            return;

        // The plate that tells of the player's own death stays until the respawn.
        _isMove = false;
        if (_infos.TryPeek(out var oldest) && !(_isAddingPaused && _infos.Count == 1))
            oldest.Hide();
    }

    public void CacheCharacters(Dictionary<Team, Character[]> characters) =>
        Measure(characters.Values.SelectMany(team => team), prefix: "");

    /// <summary>
    /// Measures each name with the skull sprite in front, so the stored widths include it.
    /// </summary>
    public void CacheCharacters(List<Character> characters) => Measure(characters, KillInfo._skulImg);

    public void EnableInfo() => _isAddingEnable = true;

    /// <summary>
    /// Ends the feed and forgets the widths, so the characters must be measured and adding enabled
    /// again before the next kill is shown.
    /// </summary>
    public void DisableInfo()
    {
        (_isMove, _moveTime) = (false, 0);
        _isAddingPaused = _isAddingEnable = false;
        _fieldSizes.Clear();
        while (_infos.TryDequeue(out var info))
            GiveBack(info);
    }

    public void PauseAdding() => _isAddingPaused = true;

    public void ResumeAdding()
    {
        _isAddingPaused = false;
        // The end of a slide is what tells the oldest plate to hide, so a new slide releases the
        // plate that the pause held back.
        if (_infos.Count > 0)
            StartMove();
    }

    public void AddCharacterKill(Character killer, Character dead) => Add(CharactersKillInfo, killer, dead);

    public void AddTurretKill(Character dead) => Add(TurretsKillInfo, null, dead);

    public void AddPoisonKill(Character dead) => Add(PoisonsKillInfo, null, dead);

    public void StartMove() => (_moveTime, _isMove) = (0, true);

    private void Measure(IEnumerable<Character> characters, string prefix)
    {
        foreach (var character in characters)
        {
            CacheText.Text = prefix + RichText.Literal(character.PlayerInfo.playerName);
            // Add throws if the character is already stored, so each may be measured only once
            // between two calls of DisableInfo.
            _fieldSizes.Add(character, CacheText.TextWidth);
        }
    }

    private void Add(KorvanPool<KillInfo> pool, Character? killer, Character dead)
    {
        // Kills that arrive while adding is off or paused are dropped, not kept for later.
        if (!_isAddingEnable || _isAddingPaused)
            return;

        var info = pool.RequestItem();
        info.Enable();
        // A turret or poison death has no killer and passes a width of 0. A character that was
        // never measured makes the lookup throw.
        info.Show(killer, dead, killer == null ? 0 : _fieldSizes[killer], _fieldSizes[dead]);
        info.SetHeight((_isMove ? RowHeight * _moveTime : 0) - RowHeight * _infos.Count);
        // With an empty feed and no slide under way, no slide's end would come to release this
        // plate, so its countdown is allowed to finish from the start.
        if (_infos.Count == 0 && !_isMove)
            info.Hide();
        // Queued last, because the count without this plate serves above both as its row and as
        // the test for an empty feed.
        _infos.Enqueue(info);
    }

    private void OnPlateMade(KillInfo info)
    {
        info.Init(OnPlateGone);
        info.Disable();
    }

    private void OnPlateGone(KillInfo info)
    {
        // Takes the head without comparing it with the plate that called. This holds because only
        // the oldest has been told to hide; the others stop at HideTime, which must therefore be
        // above zero.
        _infos.Dequeue();
        GiveBack(info);
        if (_infos.Count > 0)
            StartMove();
    }

    private void GiveBack(KillInfo info)
    {
        // The plate's type alone decides its pool, so a new kind of plate needs its own case here
        // or it ends up among the character plates.
        var pool = info switch
        {
            TurretKillInfo => TurretsKillInfo,
            PoisonKillInfo => PoisonsKillInfo,
            _ => CharactersKillInfo,
        };
        pool.ReturnItem(info);
        info.Disable();
    }
}

/*
 * Chooses the loots shown on the strip and their order, so that the spin, whose length in cards is
 * fixed, ends on the loot already won. SetLootSOWhicWillBeSelected comes first, because the
 * ricochet it draws shifts the winning place by one card. StartAction then measures the cards,
 * deals the loots, fades the panel in and starts the Spinner after a delay. When the Spinner
 * reports its finish, ClosePanelState hides the panel and rewinds the fade for the next opening.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.Draws;
using Overpaint.Game.Meta.Loot;

namespace Overpaint.Game.Meta.Opening.Roulette;

/// <summary>An image faded in with the strip, up to its own alpha.</summary>
public readonly record struct ImageAlpha(Graphic ImageCompenent, float MaxAlpha);

/// <summary>
/// Lays the roulette strip out so that it stops on the cosmetic already won: the won card at a computed place, and a
/// rare one right after it.
/// </summary>
public sealed class SpinInitializer : Widget
{
    public const int CardSpinning = 36;
    public const int CardCountFromLeftSideToScreenCenter = 5;
    private const int RicochetBelow = 31;
    private const float CardGap = 70;
    private const float ScaleInRate = 8;
    private const float SpinDelay = 0.5f;

    private readonly List<LootSO> _lootsForSpin = [];
    private LootSO? _lootSOToOpen;
    private int _maxCards;
    private float _cardWidth;
    private float _leftOffset;
    private bool _isArrowRicochet;
    private float _lerp;

    public required Spinner Spinner { get; init; }
    public required LootContainer LootContainer { get; init; }
    public required ImageAlpha[] ImagesAlpha { get; init; }

    public IReadOnlyList<LootSO> LootsForSpin => _lootsForSpin;
    public bool IsArrowRicochet => _isArrowRicochet;
    public LootSO? LootSOToOpen => _lootSOToOpen;
    /// <summary>
    /// Valid only once InitAndSetPositionCard has set the group size; before that the divisor is
    /// zero and the read throws.
    /// </summary>
    public int SelectedCardIndexInList => CardSpinning % _maxCards;

    private IReadOnlyList<Card> Cards => Spinner.Cards;

    protected override void OnEnable() => Spinner.OnCardSelectFinish += ClosePanelState;

    protected override void OnDisable() => Spinner.OnCardSelectFinish -= ClosePanelState;

    public void SetLootSOWhicWillBeSelected(LootSO lootSO)
    {
        _lootSOToOpen = lootSO;
        _isArrowRicochet = Rng.Game.Range(0, 100) < RicochetBelow;
    }

    /// <summary>For a test or a replay: the same spin with the ricochet decided.</summary>
    public void SetRicochet(bool isArrowRicochet) => _isArrowRicochet = isArrowRicochet;

    public void StartAction()
    {
        Node.Parent?.SetActive(true);
        // The first card sets the measure for the whole strip. With cards 200 wide the step is 270
        // and the offset -400, so card 0 stands at -400 and card 3 at 410. The Spinner gets the
        // same two numbers, since it wraps cards around at that offset.
        var first = Cards[0].Rect.Size.X;
        (_leftOffset, _cardWidth) = (-2 * first, first + CardGap);
        Spinner.SetSize(_cardWidth, _leftOffset);
        InitAndSetPositionCard();
        StartRoutine(ScaleIn());
        CallAfter(StartSpin, SpinDelay);
    }

    public void InitAndSetPositionCard()
    {
        var n = Cards.Count;
        var closed = 0;
        foreach (var loot in LootContainer.Loots)
            closed += loot.IsOpen ? 0 : 1;
        // The extra one makes room for the won loot, which may already be open and so missing from
        // the closed count. Groups under 8 are doubled to fill the strip: 3 gives 6 and takes the
        // short path, 4 gives 8 and takes the long one, while 8 stays 8.
        var group = Math.Min(n, closed + 1);
        _maxCards = group < 8 ? 2 * group : group;
        Spinner.ActiveCardLenght = Math.Min(n, _maxCards);
        if (_maxCards < 7)
            FillLootListWhenThreeLoots(group);
        else
            RemoveAllOpenItems(_maxCards, group);

        for (var i = 0; i < n; i++)
        {
            var card = Cards[i];
            var isShown = i < _lootsForSpin.Count;
            card.Node.SetActive(isShown);
            if (!isShown)
                continue;
            card.SetCardLoot(_lootsForSpin[i]);
            card.X = _cardWidth * i + _leftOffset;
        }
    }

    /// <summary>
    /// Builds one group of up to three loots, puts the won one at its winning place, then repeats
    /// the group until the strip holds four copies.
    /// </summary>
    public void FillLootListWhenThreeLoots(int oneGroupLootCount)
    {
        _lootsForSpin.Clear();
        var m = 0;
        foreach (var loot in Scan())
        {
            // Read while the list is still empty, so it is -5, or -4 with a ricochet.
            if (_lootsForSpin.Count == 0)
                m = LootIndex();
            _lootsForSpin.Add(loot);
            if (_lootsForSpin.Count == oneGroupLootCount)
                break;
        }
        var g = oneGroupLootCount;
        // With a group of 3, 36 % 12 is 0, so the place is (5 - 3) % 3 = 2, or (4 - 3) % 3 = 1
        // with a ricochet. The swap has to precede the copying, so that every copy has the won
        // loot at the same place.
        var p = (Math.Abs(m) - g + CardSpinning % (4 * g)) % g;
        var won = _lootsForSpin.IndexOf(_lootSOToOpen!);
        if (won >= 0)
            (_lootsForSpin[won], _lootsForSpin[p]) = (_lootsForSpin[p], _lootsForSpin[won]);
        for (var i = 0; i < 3 * g; i++)
            _lootsForSpin.Add(_lootsForSpin[i % g]);
        // Replaces the doubled group size set by the caller, as this strip is four groups long.
        Spinner.ActiveCardLenght = _lootsForSpin.Count;
    }

    /// <summary>
    /// Fills the strip from the scan, then moves the won loot to the winning place and a rare
    /// closed one to the place after it. In a doubled strip a second copy of each goes one group
    /// away.
    /// </summary>
    public void RemoveAllOpenItems(int skinInGroupCount, int oneGroupLootCount)
    {
        var won = _lootSOToOpen!;
        var tease = LootContainer.GetRandomRarareClosedLootOrNull(won);
        _lootsForSpin.Clear();
        List<int> wonAt = [];
        var fallback = -1;
        var last = 0;
        foreach (var loot in Scan())
        {
            if (_lootsForSpin.Count == skinInGroupCount)
                break;
            if (loot == won)
                wonAt.Add(_lootsForSpin.Count);
            // Marks the winning place in case the scan ends before it meets the won loot. With 12
            // cards and no ricochet this is index 5, the same as sel - 1 below.
            if (LootIndex() == CardSpinning % skinInGroupCount)
                fallback = _lootsForSpin.Count;
            last = LootIndex();
            _lootsForSpin.Add(loot);
        }
        var m = skinInGroupCount;
        // Here sel counts from one: the won loot goes to sel - 1 and the rare one to sel. With 8
        // cards in groups of 4 and no ricochet, last is 2, so sel is 8 + 4 - 2 = 10 and sel2 is 6.
        // Wrapping turns 10 into 2, which puts the won loot at index 1 and its copy at 5. A sel
        // equal to m is kept, as it means the last index.
        var sel = m + CardSpinning % m - last;
        var sel2 = sel >= oneGroupLootCount ? sel - oneGroupLootCount : sel + oneGroupLootCount;
        if (sel > m)
            sel %= m;
        if (sel2 > m)
            sel2 %= m;

        if (wonAt.Count > 0)
            SwapInList(_lootsForSpin, wonAt[0], sel - 1);
        else if (fallback >= 0)
            _lootsForSpin[fallback] = won;
        if (wonAt.Count > 1)
            SwapInList(_lootsForSpin, wonAt[1], sel2 - 1);

        if (tease is null)
            return;
        var teaseAt = new List<int>();
        for (var i = 0; i < _lootsForSpin.Count; i++)
        {
            if (_lootsForSpin[i] == tease)
                teaseAt.Add(i);
        }
        if (teaseAt.Count == 0)
        {
            // When the won loot is in the last place, sel equals the count and wraps to 0, its
            // neighbour on the ring.
            var at = sel;
            ClampWithSwap(ref at, _lootsForSpin.Count);
            _lootsForSpin[at] = tease;
            return;
        }
        ClosestItemInListSwap(_lootsForSpin, tease, teaseAt[0], sel);
        if (teaseAt.Count > 1)
            ClosestItemInListSwap(_lootsForSpin, tease, teaseAt[1], sel2);
    }

    /// <summary>
    /// Negative for the first few entries: an empty list gives -5, or -4 with a ricochet.
    /// </summary>
    public int LootIndex() => _lootsForSpin.Count - CardCountFromLeftSideToScreenCenter + (_isArrowRicochet ? 1 : 0);

    /// <summary>The entry at the target moves to the old place, and the moved loot to the target.</summary>
    public static void SwapInList(List<LootSO> list, int oldLootIndex, int selectedLootIndex)
    {
        var target = selectedLootIndex < 0 ? list.Count - 1 : selectedLootIndex;
        (list[oldLootIndex], list[target]) = (list[target], list[oldLootIndex]);
    }

    public static void ClosestItemInListSwap(List<LootSO> list, LootSO lootSO, int oldLootIndex, int selectedLootIndex)
    {
        var s = selectedLootIndex;
        var o = oldLootIndex;
        ClampWithSwap(ref s, list.Count);
        ClampWithSwap(ref o, list.Count);
        list[o] = list[s];
        list[s] = lootSO;
    }

    /// <summary>Wraps an index into the list: below zero to the last place, at or past the end to the first.</summary>
    public static void ClampWithSwap(ref int index, int maxCountInList)
    {
        if (index < 0)
            index = maxCountInList - 1;
        else if (index >= maxCountInList)
            index = 0;
    }

    public void StartSpin()
    {
        if (Node.Parent is { } parent)
            parent.LocalScale = Vector3.One;
        Spinner.StartSpin(_lootSOToOpen!, _isArrowRicochet);
    }

    public void ClosePanelState()
    {
        _lerp = 0;
        foreach (var image in ImagesAlpha)
            image.ImageCompenent.Alpha = 0;
        Node.LocalScale = Vector3.Zero;
    }

    /// <summary>
    /// Counts entries of the strip, so a repeated closed loot counts each time; a request of zero
    /// or less still needs one.
    /// </summary>
    public bool IsSkinCountClosed(int skinsOpened)
    {
        var closed = 0;
        foreach (var loot in _lootsForSpin)
            closed += loot.IsOpen ? 0 : 1;
        return closed >= Math.Max(skinsOpened, 1);
    }

    // The table from its first entry, round and round: the won loot and every closed one.
    private IEnumerable<LootSO> Scan()
    {
        // The sequence has no end, so the caller must break out of it. The table needs at least
        // one closed loot or the won one, or the loop would turn without yielding.
        var loots = LootContainer.Loots;
        for (var i = 0; ; i = (i + 1) % loots.Length)
        {
            var loot = loots[i];
            if (loot == _lootSOToOpen || !loot.IsOpen)
                yield return loot;
        }
    }

    private IEnumerator<Wait> ScaleIn()
    {
        yield return Wait.Frame;
        // At 8 per second the fade takes about an eighth of a second, well within the half second
        // before the spin starts.
        while (_lerp < 1)
        {
            Node.LocalScale = Vector3.One * _lerp;
            _lerp += Time.Delta * ScaleInRate;
            foreach (var image in ImagesAlpha)
                image.ImageCompenent.Alpha = _lerp * image.MaxAlpha;
            yield return Wait.Frame;
        }
        Node.LocalScale = Vector3.One;
    }
}

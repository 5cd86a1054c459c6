namespace Overpaint.Game.Weapons.Pistols;

/// <summary>The units of one stream, newest first: always an unbroken run from the muzzle outward.</summary>
public sealed class UnitsList
{
    /// <summary>The tube's weights need the factorial of one less than this, and 34! is the last that a float holds.</summary>
    public const int MaxUnits = 35;

    private readonly PaintUnit[] _unitsArray = new PaintUnit[MaxUnits];
    private IPourShooter _pourShooter = null!;
    private int _count;

    public int Count => _count;

    public void Initialize(IPourShooter pourShooter)
    {
        _pourShooter = pourShooter;
        _count = 0;
    }

    public void AddUnit(PaintUnit unit)
    {
        RemoveHighest(MaxUnits - 1);
        Array.Copy(_unitsArray, 0, _unitsArray, 1, _count);
        _unitsArray[0] = unit;
        _count++;
    }

    public PaintUnit GetUnit(int index) => _unitsArray[index];

    public int GetIndexOf(PaintUnit unit)
    {
        var index = _count - 1;
        while (index >= 0 && _unitsArray[index] != unit)
            index--;
        return index;
    }

    /// <summary>Drops the unit and all older ones from the list, and hands none of them back.</summary>
    public void RemoveUnit(PaintUnit unit)
    {
        if (GetIndexOf(unit) is >= 0 and var index)
            _count = index;
    }

    /// <summary>Cuts the stream: hands back the unit and all older ones.</summary>
    public void RemoveUnitAndHighest(PaintUnit unit)
    {
        if (GetIndexOf(unit) is >= 0 and var index)
            RemoveHighest(index);
    }

    /// <summary>Hands back the units from <paramref name="index"/> on, oldest first.</summary>
    public void RemoveHighest(int index)
    {
        while (_count > index)
            _pourShooter.ReturnPaintUnit(_unitsArray[--_count]);
    }

    public void ReturnAll() => RemoveHighest(0);
}

using System.Runtime.InteropServices;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Paint;

namespace Overpaint.Game.Modes.Towers;

/// <summary>The layers of paint in a tower's tank: the owner's first, then one for each attacking team.</summary>
public sealed class TowerPaint : Component
{
    private const int MaxLayers = 4;

    private static readonly PropertyId[] ColorProps = PropertyId.Numbered("_Color", MaxLayers);
    private static readonly PropertyId[] AmountProps = PropertyId.Numbered("_Color", MaxLayers, "Amount");

    private readonly List<PaintLayer> _paintLayers = new(MaxLayers);
    private Tower _tower = null!;

    public required MeshRenderer Renderer { get; init; }

    /// <summary>The owner's share of the tank.</summary>
    public float FillAmount => _paintLayers.Count > 0 ? _paintLayers[0].Amount : 0f;

    public void Init(Tower tower) => _tower = tower;

    public void SetTeam(Team team)
    {
        _paintLayers.Clear();
        _paintLayers.Add(new PaintLayer(team, Amount: 1f));
        LayersCountChanged();
    }

    /// <summary>Pours a team's paint in at the equal cost of all others. True when that empties the owner's.</summary>
    public bool AddPaint(Team team, float amount)
    {
        if (IndexOf(team) < 0)
            AddNewLayer(team);

        var cost = amount / Math.Max(_paintLayers.Count - 1, 1);
        foreach (ref var layer in CollectionsMarshal.AsSpan(_paintLayers))
            layer.Amount = Scalar.Clamp01(layer.Amount + (layer.Team == team ? amount : -cost));
        WriteAmounts();

        // Backwards, so that the owner goes last and the splash is coloured from the layers that remain.
        var ownerRanOut = false;
        for (var i = _paintLayers.Count - 1; i >= 0; i--)
        {
            if (_paintLayers[i].Team != team && _paintLayers[i].Amount == 0f)
                ownerRanOut = RemoveLayer(i);
        }

        return ownerRanOut;
    }

    /// <summary>The team with the most paint in the tank; the earlier one on a tie.</summary>
    public Team GetMaxPaintTeam()
    {
        var largest = _paintLayers[0];
        foreach (var layer in _paintLayers)
        {
            if (layer.Amount > largest.Amount)
                largest = layer;
        }

        return largest.Team;
    }

    public float GetAmountOfTeam(Team team) => IndexOf(team) is >= 0 and var index ? _paintLayers[index].Amount : 0f;

    public void SetFlashAmount(float amount) => Renderer.Properties.Set(TargetLook.FlashProp, amount);

    private void AddNewLayer(Team team)
    {
        _paintLayers.Add(new PaintLayer(team, Amount: 0f));
        LayersCountChanged();
    }

    private bool RemoveLayer(int index)
    {
        _paintLayers.RemoveAt(index);
        if (index == 0)
            _tower.NoPaintLeft(GetMaxPaintTeam());
        else
            LayersCountChanged();
        return index == 0;
    }

    private void LayersCountChanged()
    {
        for (var i = 0; i < _paintLayers.Count; i++)
            Renderer.Properties.Set(ColorProps[i], ColorContainer.Instance.GetTowerColor(_paintLayers[i].Team));
        WriteAmounts();
    }

    private void WriteAmounts()
    {
        for (var i = 0; i < MaxLayers; i++)
            Renderer.Properties.Set(AmountProps[i], i < _paintLayers.Count ? _paintLayers[i].Amount : 0f);
    }

    private int IndexOf(Team team)
    {
        for (var i = 0; i < _paintLayers.Count; i++)
        {
            if (_paintLayers[i].Team == team)
                return i;
        }

        return -1;
    }

    private record struct PaintLayer(Team Team, float Amount);
}

namespace Overpaint.Game.Characters.Bots.Strategy;

/// <summary>A chance table over Team Brawl's four errands that can sit on a node by itself.</summary>
public sealed class MainTargetChance : Component
{
    private TargetChance _table = null!;

    public required int[] Chances { get; init; }
    public TargetType[] TargetTypes => _table.Targets;

    protected override void OnCreate()
    {
        var types = new TargetType[Enum.GetValues<TargetType>().Length];
        TargetType[] errands = [TargetType.Tower, TargetType.Turret, TargetType.RandomP, TargetType.Enemy];
        errands.CopyTo(types, 0);
        _table = new TargetChance { Targets = types, Chances = Chances };
    }

    public TargetType GetRandomTarget() => _table.GetRandomTarget();
}

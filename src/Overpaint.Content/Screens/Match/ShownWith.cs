namespace Overpaint.Content.Screens.Match;

/// <summary>Shows one object exactly while another shows, for decoration that belongs with what the rules switch.</summary>
internal sealed class ShownWith : Component
{
    public required Node Target { get; init; }
    public required Node Source { get; init; }

    protected override void OnLateUpdate() => Target.SetActive(Source.IsActive);
}

namespace Playtest.Scenarios;

/// <summary>Shows what the engine can draw, at every window shape.</summary>
public sealed class Gallery : Scenario
{
    public override string Name => "gallery";
    public override IReadOnlyList<Act> Acts =>
        [new("shapes", ShapeGallery.Play), new("interface", InterfaceGallery.Play)];
}

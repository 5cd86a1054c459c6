namespace Overpaint.Game.UI.Tutorials.Framework;

/// <summary>How a tutorial step ends. Stored as its number.</summary>
public enum TutorialEndMode
{
    OnProvider = 0,
    OnTimer = 1,
    OnButton = 2,
    OnCustomEvent = 3,
}

/// <summary>A step that a provider can start and end.</summary>
public interface ITutorial
{
    bool IsEnded { get; set; }
    bool IsLoadedSynchonously { get; set; }
    void Begin();
    void Finish();
}

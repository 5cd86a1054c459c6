using Overpaint.Engine.Animation;
using Overpaint.Game.Characters;

namespace Overpaint.Game.UI.Podium;

/// <summary>One place on the podium. Its label comes and goes with it.</summary>
public sealed class WinCharacter : PresentedCharacter
{
    private const string ReplacedClip = "Idle2";

    public required WinCharacterInfo Info { get; init; }
    public required RigAnimator Animator { get; init; }

    /// <summary>The win or the loss that the slot plays, once it has been given one.</summary>
    public Clip? Animation { get; private set; }

    protected override void OnEnable() => Info.Node.SetActive(true);

    protected override void OnDisable() => Info.Node.SetActive(false);

    public void SetAnimation(Clip clip)
    {
        Animation = clip;
        Animator.Override(ReplacedClip, clip);
    }

    public void SetKills(int kills) => Info.SetKills(kills);

    public void SetPlayerInfo(RandomPlayerInfo info) => Info.SetPlayerInfo(info.countrySprite, info.playerName);

    public void ShowCrown() => Info.ShowMVP();

    public void HideCrown() => Info.HideMVP();

    public void SetPositionAndScale(Vector3 position, Vector3 scale) =>
        (Node.LocalPosition, Node.LocalScale) = (position, scale);

    public void SetInfoPosition(Rect rect) => Info.SetPosition(rect);
}

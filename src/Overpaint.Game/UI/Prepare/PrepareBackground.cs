using Overpaint.Engine.UI;
using Overpaint.Game.Paint;

namespace Overpaint.Game.UI.Prepare;

/// <summary>One team's part of the backdrop: a field of the outer colour, lit in the middle by the inner one.</summary>
public sealed record PreparePlane(Picture Inner, Picture Outer);

/// <summary>The pre-match backdrop, in the colours of the teams that stand before it.</summary>
public sealed class PrepareBackground : Component
{
    public PreparePlane[] PlaneRenderers { get; init; } = [];
    public Picture? BgRenderer { get; init; }

    public static Team GetTeamOfIndex(int index) => index is >= 1 and <= 3 ? (Team)index : Team.Team1;

    public void SetBackGroundColor(Team team, int index) =>
        (PlaneRenderers[index].Inner.Color, PlaneRenderers[index].Outer.Color) =
            ColorContainer.Instance.GetPrepareColor(team);

    public void SetBackGroundColor(Team team) =>
        BgRenderer?.Color = ColorContainer.Instance.GetPrepareColor(team).Inner;

    public void SetPlaneColors()
    {
        for (var i = 0; i < PlaneRenderers.Length; i++)
            SetBackGroundColor(GetTeamOfIndex(i), i);
    }
}

using Overpaint.Engine.UI;
using Overpaint.Game.Characters;
using Overpaint.Game.Paint;

namespace Overpaint.Game.UI.KillFeed;

/// <summary>One plate of the kill feed. It is laid out leftward from its right-hand end.</summary>
public abstract class KillInfo : Component
{
    public const string _skulImg = "<sprite index=0>";
    protected const float PlateHeight = 15.6f;
    protected const float PlateY = -9;
    private const float IconX = -30.15f;
    private const float DeadTextX = -14.8f;
    private const float DeadPadding = 21.1f;

    private Action<KillInfo>? _onHide;
    private float _time;
    private bool _canHide;
    private bool _isEnable;

    public required Picture DeadImage { get; init; }
    public required Label DeadName { get; init; }
    public required UiRect IconTransform { get; init; }
    public required UiGroup CanvasGroup { get; init; }
    public required float LifeTime { get; init; }

    /// <summary>What is left of its life when it stops to wait until it is the oldest.</summary>
    public required float HideTime { get; init; }

    protected override void OnUpdate()
    {
        if (!_isEnable)
            return;

        _time = MathF.Max(_time - Time.Delta, _canHide ? 0 : HideTime);
        if (_time == 0)
            _onHide?.Invoke(this);
    }

    public void Init(Action<KillInfo> onHide) => _onHide = onHide;

    public virtual void Show(Character? killer, Character dead, float killerWidth, float deadWidth)
    {
        SetDeadCharacter(dead.PlayerInfo.playerName, dead.Team, deadWidth);
        _canHide = false;
        _time = LifeTime;
    }

    /// <summary>Lets its countdown run to the end.</summary>
    public void Hide() => _canHide = true;

    public void SetHeight(float height) => CanvasGroup.Rect.AnchoredPosition = new Vector2(0, height);

    public void Enable() => (CanvasGroup.Alpha, _isEnable) = (1, true);

    public void Disable() => (CanvasGroup.Alpha, _isEnable) = (0, false);

    public void SetDeadCharacter(string name, Team team, float width)
    {
        DeadName.ShowLiteral(name);
        IconTransform.AnchoredPosition = new Vector2(IconX - width, PlateY);
        DeadImage.Color = ColorContainer.Instance.GetCharacterColor(team);
        DeadImage.Rect.Size = new Vector2(width + DeadPadding, PlateHeight);
        DeadName.Rect.AnchoredPosition = new Vector2(DeadTextX - width, 0);
    }
}

/// <summary>The plate of a death by a turret.</summary>
public sealed class TurretKillInfo : KillInfo;

/// <summary>The plate of a death in the poison.</summary>
public sealed class PoisonKillInfo : KillInfo;

using Overpaint.Engine.UI;
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Paint;

namespace Overpaint.Game.Characters.Looks;

/// <summary>The bar over a character's head: name, flag, health, reload and the most valuable player's marker.</summary>
public sealed class InfoBar : Component
{
    private const float FlagGap = 0.3f;
    private const float NameHeight = 1.16f;

    /// <summary>The match camera never turns, so the bar only has to tilt.</summary>
    private const float Yaw = 90;

    private bool _isMVP;

    public required Picture FlagRenderer { get; init; }
    public required Picture BarRenderer { get; init; }

    /// <summary>The reload bar's fill. Its parent is the whole reload bar.</summary>
    public required Picture RechargeRenderer { get; init; }
    public required Label PlayerName { get; init; }
    public required Label HealthText { get; init; }
    public required Node NameAndFlagTransform { get; init; }
    public required Node Mvp { get; init; }

    public bool IsMVP => _isMVP;

    protected override void OnEnable() => CentreName();

    protected override void OnLateUpdate()
    {
        var toCamera = CamerasController.Cameras.LevelCamera.Node.Position - Node.Position;
        Node.EulerAngles = new Vector3(Quaternion.LookRotation(toCamera.Normalized).EulerAngles.X, Yaw, 0);
    }

    public void SetName(string name)
    {
        PlayerName.Text = name;
        CentreName();
    }

    public void SetFlag(Sprite? flag) => FlagRenderer.Sprite = flag;

    public void SetTeam(Team team)
    {
        (BarRenderer.Color, PlayerName.Color) = ColorContainer.Instance.GetInfoColor(team);
        DisableMVP();
    }

    public void SetFillAmount(float amount) => BarRenderer.Fill = Scalar.Clamp01(amount);

    public void SetHeathAmount(int amount) => HealthText.SetNumber(amount);

    public void ShowRechargeField()
    {
        SetRechargeAmount(0);
        RechargeRenderer.Node.Parent!.SetActive(true);
    }

    public void HideRechargeField() => RechargeRenderer.Node.Parent!.SetActive(false);

    public void SetRechargeAmount(float amount) => RechargeRenderer.Fill = amount;

    public void EnableMVP() => Mvp.SetActive(_isMVP = true);

    public void DisableMVP() => Mvp.SetActive(_isMVP = false);

    /// <summary>A pulse from 0 up to 1 and back, once for each whole unit of time.</summary>
    public static float GetCos(float time) => MathF.Cos(MathF.Tau * time + MathF.PI) * 0.5f + 0.5f;

    private void CentreName() =>
        NameAndFlagTransform.LocalPosition = new Vector3((PlayerName.TextWidth + FlagGap) * -0.5f, NameHeight, 0);
}

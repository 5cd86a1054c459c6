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

    // The plate's outline about its centre, in its own units, for keeping clear of the bars nearby.
    private const float PlateBottom = -0.6f;
    private const float PlateTop = NameHeight + 0.55f;
    private const float CrownRise = 1.4f;

    /// <summary>The flag beside the name, and the margins of the pair.</summary>
    private const float FlagWidth = 1.6f;

    /// <summary>A bot shrunk below this is swimming, unseen, and takes no room.</summary>
    private const float ShownScale = 0.05f;

    private bool _isMVP;
    private NameBarStack? _stack;
    private float _lift;
    private float _shift;

    public required Picture FlagRenderer { get; init; }
    public required Picture BarRenderer { get; init; }

    /// <summary>The reload bar's fill. Its parent is the whole reload bar.</summary>
    public required Picture RechargeRenderer { get; init; }
    public required Label PlayerName { get; init; }
    public required Label HealthText { get; init; }
    public required Node NameAndFlagTransform { get; init; }
    public required Node Mvp { get; init; }

    /// <summary>What the bar shows, which climbs above its neighbours' bars when they would cover each other.</summary>
    public required Node Face { get; init; }

    /// <summary>The width of the health plate; a longer name makes the bar wider.</summary>
    public required float PlateWidth { get; init; }

    /// <summary>The player's own bar never moves aside for the others.</summary>
    public bool IsPlayers { get; init; }

    public bool IsMVP => _isMVP;

    /// <summary>How far above its place the bar stands now, in world units.</summary>
    public float Lift => _lift;

    /// <summary>How far aside from its place the bar stands now, in world units.</summary>
    public float Shift => _shift;

    // Where the stack last saw the bar, in the camera's picture plane: world units divided by depth.
    internal float TargetLift { get; set; }
    internal float TargetShift { get; set; }
    internal bool IsShown { get; private set; }
    internal float Depth { get; private set; }
    internal float PictureX { get; private set; }
    internal float PictureBottom { get; private set; }
    internal float PictureHeight { get; private set; }
    internal float PictureHalfWidth { get; private set; }

    protected override void OnEnable()
    {
        CentreName();
        (_stack = World.Get<NameBarStack>()).Add(this);
    }

    protected override void OnDisable()
    {
        _stack?.Remove(this);
        _stack = null;
        (_lift, _shift, TargetLift, TargetShift) = (0, 0, 0, 0);
        Face.LocalPosition = Vector3.Zero;
    }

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

    internal void Measure(Vector3 eye, Vector3 right, Vector3 up, Vector3 forward)
    {
        var scale = Node.WorldScale.Y;
        var offset = Node.Position - eye;
        var depth = Vector3.Dot(offset, forward);
        IsShown = scale > ShownScale && depth > 0;
        Depth = MathF.Max(depth, 0.1f);

        var size = scale / Depth;
        var top = PlateTop + (_isMVP ? CrownRise : 0);
        PictureX = Vector3.Dot(offset, right) / Depth;
        PictureBottom = Vector3.Dot(offset, up) / Depth + PlateBottom * size;
        PictureHeight = (top - PlateBottom) * size;
        PictureHalfWidth = MathF.Max(PlateWidth, PlayerName.TextWidth + FlagWidth) / 2 * size;
    }

    internal void MoveToPlace(Vector3 right, float step)
    {
        _lift = Scalar.MoveTowards(_lift, TargetLift, step);
        _shift = Scalar.MoveTowards(_shift, TargetShift, step);
        if (Node.WorldScale.Y > ShownScale)
            Face.Position = Node.Position + Node.Up * _lift + right * _shift;
        else
            Face.LocalPosition = Vector3.Zero;
    }

    /// <summary>A pulse from 0 up to 1 and back, once for each whole unit of time.</summary>
    public static float GetCos(float time) => MathF.Cos(MathF.Tau * time + MathF.PI) * 0.5f + 0.5f;

    private void CentreName() =>
        NameAndFlagTransform.LocalPosition = new Vector3((PlayerName.TextWidth + FlagGap) * -0.5f, NameHeight, 0);
}

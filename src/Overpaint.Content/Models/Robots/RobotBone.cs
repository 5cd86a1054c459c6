namespace Overpaint.Content.Models.Robots;

/// <summary>The names of the robot's bones, by which clips move them and meshes hang on them.</summary>
public static class RobotBone
{
    /// <summary>At the floor; carries everything, so that a jump leaves the model's own node to the rules.</summary>
    public const string Stance = nameof(Stance);
    public const string Hips = nameof(Hips);
    public const string Chest = nameof(Chest);
    public const string Pack = nameof(Pack);
    public const string Head = nameof(Head);
    public const string LeftEye = nameof(LeftEye);
    public const string RightEye = nameof(RightEye);
    public const string Smiles = nameof(Smiles);
    public const string LeftArm = nameof(LeftArm);
    public const string LeftForearm = nameof(LeftForearm);
    public const string LeftHand = nameof(LeftHand);
    public const string RightArm = nameof(RightArm);
    public const string RightForearm = nameof(RightForearm);
    public const string RightHand = nameof(RightHand);
    public const string LeftFoot = nameof(LeftFoot);
    public const string RightFoot = nameof(RightFoot);
}

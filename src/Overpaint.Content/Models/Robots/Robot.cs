using Overpaint.Engine.Animation;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Characters.Looks;

namespace Overpaint.Content.Models.Robots;

/// <summary>The parts of a built robot that rules and screens are wired to.</summary>
public sealed class Robot
{
    /// <summary>The model's own node, which no clip touches: place and scale it freely.</summary>
    public required Node Root { get; init; }
    public required RigAnimator Animator { get; init; }
    public required Node Spine { get; init; }

    /// <summary>Where guns go, with +z along the barrel. It does not bob, so that shots leave from a steady place.</summary>
    public required Node GunMount { get; init; }

    /// <summary>Arms and legs. The torso is a skin.</summary>
    public required MeshRenderer BodyRenderer { get; init; }

    /// <summary>Everything whose "_Color" is the team's.</summary>
    public required MeshRenderer BagRenderer { get; init; }

    /// <summary>The face, and the glass as its second material.</summary>
    public required MeshRenderer HeadRenderer { get; init; }
    public required MeshRenderer LiquidRenderer { get; init; }

    /// <summary>Every hat and body, all hidden until a skin component shows one.</summary>
    public required CharacterSkinContainer SkinContainer { get; init; }
    public required CharacterIK IK { get; init; }
}

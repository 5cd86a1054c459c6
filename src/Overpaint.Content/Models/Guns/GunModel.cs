using Overpaint.Engine.Modelling;
using Overpaint.Engine.Rendering;

namespace Overpaint.Content.Models.Guns;

/// <summary>
/// A gun's meshes and its points of interest. It points along +z, with its origin just above the trigger hand. Each
/// model is one gun, equal only to itself: its outlines are built on first use, by whichever thread asks first, and
/// nothing that keys on a model may see it change when they are.
/// </summary>
public sealed class GunModel
{
    public static readonly Vector3 RightGrip = new(0.12f, -0.35f, 0.1f);

    private readonly Lazy<Mesh> _bodyOutline;
    private readonly Lazy<Mesh?> _rotorOutline;

    public GunModel(Mesh body, Vector3 muzzle, Vector3 leftGrip)
    {
        (Body, Muzzle, LeftGrip) = (body, muzzle, leftGrip);
        _bodyOutline = new(() => MeshBuilder.OutlineOf(body, $"{body.Name} outline"));
        _rotorOutline = new(() => Rotor is { } rotor ? MeshBuilder.OutlineOf(rotor, $"{rotor.Name} outline") : null);
    }

    public Mesh Body { get; }

    public Vector3 Muzzle { get; }

    public Vector3 LeftGrip { get; }

    /// <summary>The parts in team paint. A gun with none has its paint as the body's second sub-mesh.</summary>
    public Mesh[] Tanks { get; init; } = [];

    /// <summary>A part that spins, made around its own origin and placed at <see cref="RotorCentre"/>.</summary>
    public Mesh? Rotor { get; init; }

    public Vector3 RotorCentre { get; init; }

    /// <summary>The body without the details that wear no outline, for its outline to be drawn from.</summary>
    public Mesh BodyOutline => _bodyOutline.Value;

    /// <summary>The same for <see cref="Rotor"/>.</summary>
    public Mesh? RotorOutline => _rotorOutline.Value;

    /// <summary>Builds the gun alone, with nothing that fires, as a new child of <paramref name="parent"/>.</summary>
    public Gun Build(Node? parent)
    {
        var root = new Node(Body.Name, parent);
        var body = root.Add(
            new MeshRenderer(Body, GunMaterials.Shell, GunMaterials.Shell) { OutlineMesh = BodyOutline }
        );
        MeshRenderer[] tanks =
        [
            .. Tanks.Select(tank => root.Child("Tank").Add(new MeshRenderer(tank, GunMaterials.Tank))),
        ];
        var rotor = Rotor is null
            ? null
            : root.Child("Rotor", RotorCentre)
                .Add(new MeshRenderer(Rotor, GunMaterials.Shell) { OutlineMesh = RotorOutline });
        return new Gun(
            root,
            body,
            tanks,
            rotor,
            root.Child("Muzzle", Muzzle),
            root.Child("Left grip", LeftGrip),
            root.Child("Right grip", RightGrip)
        );
    }
}

/// <summary>A built <see cref="GunModel"/>.</summary>
public sealed record Gun(
    Node Root,
    MeshRenderer Body,
    MeshRenderer[] Tanks,
    MeshRenderer? Rotor,
    Node Muzzle,
    Node LeftGrip,
    Node RightGrip
)
{
    /// <summary>Fills a gun that is only for show. In a match its weapon renderer does this.</summary>
    public Gun Filled(Color paint)
    {
        Body.Materials[1].Color = paint;
        foreach (var tank in Tanks)
            tank.Material.With("_Color", paint)
                .With("_EdgrColor", paint.Lighter(0.2f))
                .With("_UpColor", paint.Lighter(0.45f));
        return this;
    }
}

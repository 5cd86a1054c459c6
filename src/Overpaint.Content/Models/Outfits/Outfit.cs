using Overpaint.Content.Models.Robots;
using Overpaint.Engine.Animation;
using Overpaint.Engine.Modelling;
using Overpaint.Engine.Rendering;

namespace Overpaint.Content.Models.Outfits;

/// <summary>How hard an outfit is to come by. The values are the loot's rarity indices.</summary>
public enum Rarity
{
    Common,
    Rare,
}

/// <summary>A hat or a body.</summary>
/// <param name="id">What saves store, so it never changes.</param>
public sealed class Outfit(int id, string name, Rarity rarity, Func<MeshBuilder, MeshBuilder> model)
{
    private static readonly Clip Spin = new Clip("Spin", loop: true).TurnY("", (0, 0), (0.45f, 360, Pace.Linear));

    private readonly Lazy<Mesh> _mesh = new(() => model(new MeshBuilder()).Build(name));

    // Studs, buttons and trims that wear no outline of their own are left out of the outline's draw.
    private readonly Lazy<Mesh> _outline = new(() => model(new MeshBuilder()).BuildOutline($"{name} outline"));

    public int Id { get; } = id;
    public string Name { get; } = name;
    public Rarity Rarity { get; } = rarity;
    public Mesh Mesh => _mesh.Value;

    /// <summary>What the outline is drawn from: <see cref="Mesh"/> without the parts that have no outline.</summary>
    public Mesh OutlineMesh => _outline.Value;

    /// <summary>A part that whirls about the y axis.</summary>
    public Mesh? Rotor { get; init; }

    public Node Build(Node parent)
    {
        var node = parent.Child(Name);
        node.Add(new MeshRenderer(Mesh, RobotMaterials.Plastic) { OutlineMesh = OutlineMesh });
        if (Rotor is not null)
        {
            var rotor = node.Child("Rotor");
            rotor.Add(new MeshRenderer(Rotor, RobotMaterials.Plastic));
            rotor.Add(new ClipPlayer(Spin) { PlayOnEnable = true });
        }
        return node;
    }
}

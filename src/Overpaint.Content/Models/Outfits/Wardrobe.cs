/*
 * Lists every hat and body with its id, name, rarity and recipe, and so fixes what can be worn.
 * The recipes are only stored here; Outfit runs them when a mesh is first asked for.
 * OutfitPictures looks an outfit up in Hats to decide whether to show it on a head, so a hat must
 * be in that list to be pictured as one. Outfits are compared by reference, so use the instances
 * held here.
 */
using static Overpaint.Content.Models.Outfits.Rarity;

namespace Overpaint.Content.Models.Outfits;

/// <summary>The catalogue of everything a robot can wear. Hats and bodies share one range of ids.</summary>
public static class Wardrobe
{
    /// <summary>As a body, the one that every robot starts with; as a hat, none.</summary>
    public const int DefaultId = 0;

    /// <summary>
    /// Ids run from 101 to 120 and are not list positions: the first hat is 101 at index 0. No hat
    /// has DefaultId, which leaves 0 free to mean none. Ids are saved, so give a new hat an unused
    /// one and leave the rest alone. The propeller's blades, unlike the other models, are built as
    /// soon as this list is.
    /// </summary>
    public static IReadOnlyList<Outfit> Hats { get; } =
    [
        new(101, "Road Cone", Common, CommonHats.RoadCone),
        new(102, "Ball Cap", Common, CommonHats.BallCap),
        new(103, "Beret", Common, CommonHats.Beret),
        new(104, "Chef", Common, CommonHats.Chef),
        new(105, "Party", Common, CommonHats.Party),
        new(106, "Beanie", Common, CommonHats.Beanie),
        new(107, "Sprout", Common, CommonHats.Sprout),
        new(108, "Bunny", Common, CommonHats.Bunny),
        new(109, "Plunger", Common, CommonHats.Plunger),
        new(110, "Sun Hat", Common, CommonHats.SunHat),
        new(111, "Toadstool", Common, CommonHats.Toadstool),
        new(112, "Kitten", Common, CommonHats.Kitten),
        new(113, "Crown", Rare, RareHats.Crown),
        new(114, "Propeller", Rare, RareHats.Propeller) { Rotor = RareHats.PropellerBlades() },
        new(115, "Antlers", Rare, RareHats.Antlers),
        new(116, "Viking", Rare, RareHats.Viking),
        new(117, "Wizard", Rare, RareHats.Wizard),
        new(118, "Top Hat", Rare, RareHats.TopHat),
        new(119, "Pirate", Rare, RareHats.Pirate),
        new(120, "Ducky", Rare, RareHats.Ducky),
    ];

    /// <summary>The first is the default body.</summary>
    public static IReadOnlyList<Outfit> Bodies { get; } =
    [
        new(DefaultId, "Painter", Common, CommonBodies.Painter),
        new(201, "Overalls", Common, CommonBodies.Overalls),
        new(202, "Sailor", Common, CommonBodies.Sailor),
        new(203, "Bumblebee", Common, CommonBodies.Bumblebee),
        new(204, "Barrel", Common, CommonBodies.Barrel),
        new(205, "Lifeguard", Common, CommonBodies.Lifeguard),
        new(206, "Cupcake", Common, CommonBodies.Cupcake),
        new(207, "Parcel", Common, CommonBodies.Parcel),
        new(208, "Knight", Rare, RareBodies.Knight),
        new(209, "Tuxedo", Rare, RareBodies.Tuxedo),
        new(210, "Dino", Rare, RareBodies.Dino),
        new(211, "Rocket", Rare, RareBodies.Rocket),
        new(212, "Champion", Rare, RareBodies.Champion),
    ];
}

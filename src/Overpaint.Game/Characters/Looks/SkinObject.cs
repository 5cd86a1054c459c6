namespace Overpaint.Game.Characters.Looks;

/// <summary>One cosmetic part on a character model, and the shop item it stands for.</summary>
public sealed class SkinObject
{
    public Node? Skin { get; set; }
    public int SkinID { get; set; }
}

using Overpaint.Engine.Physics;

namespace Overpaint.Game.Modes.Tokens;

/// <summary>A match's pool of power tokens, and the two ways of dropping them.</summary>
public sealed class RbTokenContainer : Component
{
    private const int MaxTries = 5;
    private const float MinScatter = 2f;
    private const float MaxScatter = 5f;
    private const float RayStartHeight = 20f;
    private const float RayLength = 30f;
    private const float ArcHeight = 6f;

    public required KorvanPool<RBBoxToken> TokenPool { get; init; }

    public void GenerateTokens() => TokenPool.GenerateItems(OnTokenInstantiated, Node);

    /// <summary>Drops one token through each of a box's first drop points.</summary>
    public void DropTokens(int count, TokenDropPoint[] dropPoints)
    {
        for (var i = 0; i < count; i++)
            DropToken(dropPoints[i].TokenDropData);
    }

    /// <summary>Scatters tokens over the floor around a position.</summary>
    public void DropTokens(int count, Vector3 position)
    {
        for (var i = 0; i < count; i++)
            DropToken(new TokenDropData(position.Y + ArcHeight, position, FindDropPoint(0, position)));
    }

    public void DropToken(TokenDropData data)
    {
        var token = TokenPool.RequestItem();
        token.SetOnStartPosition(data.StartPosition);
        token.Activate();
        token.Node.SetActive(true);
        token.RBTokenDrop.DropToken(data);
    }

    /// <summary>A random spot of open floor near the start, or the start itself when none is found.</summary>
    public static Vector3 FindDropPoint(int iteration, Vector3 start)
    {
        for (; iteration < MaxTries; iteration++)
        {
            var offset = Rng.Game.OnUnitCircle * Rng.Game.Range(MinScatter, MaxScatter);
            var origin = start + new Vector3(offset.X, RayStartHeight, offset.Y);
            if (
                Collisions.Raycast(origin, Vector3.Down, out var hit, RayLength, LayerMask.All)
                && hit.Collider.Node.Layer == Layers.PaintablePlatform
            )
                return hit.Point;
        }

        return start;
    }

    private void OnTokenInstantiated(RBBoxToken token)
    {
        token.OnTokenPickUp(OnTokenPickUp);
        token.Node.SetActive(false);
    }

    private void OnTokenPickUp(RBBoxToken token) => TokenPool.ReturnItem(token);
}

/*
 * Keeps the motion state of one node and supplies the small steps from which effect components
 * build their animations. The owner advances AnimationTime and calls the steps on each update, and
 * the random setters pick new values. Some choices show later: a random size at the next SetSize,
 * a speed at the next Move or MoveForward.
 */
using Overpaint.Engine.UI;

namespace Overpaint.Game.UI.Decor;

/// <summary>One particle image of a menu effect, and how it moves.</summary>
public sealed class ParticleItem(Node item)
{
    private float _size = 1;
    private Vector3 _vectorMove;
    private Vector2 _sizeDelta;
    private float _speedMove;

    public Node Item { get; } = item;
    public Picture? Image { get; } = item.Get<Picture>();
    public float AnimationTime { get; set; }

    public void SetSize(float size) => Item.LocalScale = new Vector3(_size * size);

    public void SetColor(Color color)
    {
        if (Image != null)
            Image.Color = color;
    }

    public void SetRotate(float speed)
    {
        // The turn grows with age: at speed 90 and AnimationTime 0.5 the rate is 45 degrees per
        // second, and a negative age turns it backwards.
        var angles = Item.LocalEulerAngles;
        Item.LocalEulerAngles = angles with { Z = angles.Z + AnimationTime * Time.Delta * speed };
    }

    public void Move(float gravity)
    {
        // The pull builds up in the stored vector: a Y of 0.5 with gravity 0.02 reaches 0 after 25
        // calls, and then the item falls.
        _vectorMove.Y -= gravity;
        Item.LocalPosition += _vectorMove * _speedMove;
    }

    /// <summary>
    /// Travel follows the item's own right axis, so its rotation sets the heading.
    /// </summary>
    public void MoveForward() => Item.Position += Item.Right * Time.Delta * _speedMove;

    public void AddToWidth(float value) => UiRect.Of(Item).Size = new Vector2(_sizeDelta.X, _sizeDelta.Y + value);

    public void SetRandomPosition(float min, float max)
    {
        var direction = Rng.Decor.OnUnitCircle;
        var radius = Rng.Decor.Range(min, max);
        Item.LocalPosition = new Vector3(direction * radius, 0);
    }

    public void SetRandomRotate(float range) =>
        Item.LocalEulerAngles = new Vector3(0, 0, Rng.Decor.Range(-range, range));

    public void SetRandomDirectionMove(float min, float max)
    {
        var point = Rng.Decor.InsideUnitCircle;
        // Folding Y to positive keeps launches out of the lower half, and the fresh vector drops
        // the pull gathered by Move.
        _vectorMove = new Vector3(point.X, MathF.Abs(point.Y), 0);
        _speedMove = Rng.Decor.Range(min, max);
    }

    public void SetSpeed(float min, float max) => _speedMove = Rng.Decor.Range(min, max);

    public void SetRandomSize(float min, float max) => _size = Rng.Decor.Range(min, max);

    public void SetRandomSizeDelta(float x, float y)
    {
        _sizeDelta = new Vector2(x + Rng.Decor.Range(-10, 50), y + Rng.Decor.Range(-5, 5));
        UiRect.Of(Item).Size = _sizeDelta;
    }

    public void OnAnimationFinish(float minRadius, float maxRadius, float rotate, bool loop)
    {
        SetRandomPosition(minRadius, maxRadius);
        SetRandomRotate(rotate);
        if (loop)
            AnimationTime = 0;
    }
}

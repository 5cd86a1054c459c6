using Overpaint.Engine.Maths;

namespace Overpaint.Game.Meta.Opening.Stage;

/// <summary>
/// Blends the wall pieces below it toward their swollen shape together. <see cref="Terraform"/> is written last in
/// every frame, so a clip that drives it has the final say over the curve.
/// </summary>
public sealed class ShapeTransmutation : Component
{
    private ExtendBox[] _extendBoxes = [];
    private float _time;
    private bool _isAnimation;

    public float Terraform { get; set; }
    public required Curve AnimationCurve { get; init; }
    public float Speed { get; init; } = 1;

    public bool IsAnimating => _isAnimation;
    public IReadOnlyList<ExtendBox> ExtendBoxes => _extendBoxes;

    protected override void OnCreate()
    {
        var found = new List<ExtendBox>();
        foreach (var child in Node.Children)
        {
            var piece =
                child.Get<ExtendBox>() ?? (child.Children.Count > 0 ? child.Children[0].Get<ExtendBox>() : null);
            if (piece is not null)
                found.Add(piece);
        }
        _extendBoxes = [.. found];
    }

    protected override void OnUpdate()
    {
        if (_isAnimation)
        {
            _time += Time.Delta * Speed;
            var value = MathF.Abs(AnimationCurve.Evaluate(_time));
            foreach (var piece in _extendBoxes)
                piece.ChangeShapeOnValue(value);
            if (_time >= 1)
                (_isAnimation, _time) = (false, 0);
        }
        foreach (var piece in _extendBoxes)
            piece.ChangeShapeOnValue(Terraform);
    }

    public void StartExtend() => _isAnimation = true;
}

/*
 * Shrinks a circle over time, hurts characters outside it and takes swallowed crates and move
 * points away from the bots. Crates and paintables are registered first, then PreparePoison sets
 * the full circle and EnablePoison starts the clock. From then on OnUpdate settles the radius,
 * passes it to PoisonRender and only then tests positions, so fog and damage go by the same
 * circle.
 */
using Overpaint.Game.Characters;
using Overpaint.Game.Characters.Bots.Strategy;
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Core.Levels;
using Overpaint.Game.Modes.Boxes;
using Overpaint.Game.Paint;

namespace Overpaint.Game.Modes.Poison;

/// <summary>The shrinking safe circle of Royal Battle, and what happens to whatever is left outside it.</summary>
public sealed class PoisonController : Component
{
    private const float HitCharacterFrequency = 1f;
    private const int DamagePercent = 10;

    private readonly List<Character> _characters = [];
    private readonly List<Character> _charactersThisFrame = [];
    private readonly List<RBBox> _lootBoxes = [];
    private readonly List<MovePoint> _movePoints = [];
    private Vector3 _centre;
    private float _currentRadius;
    private float _compressTime;
    private bool _enablePoison;

    public required Node CentrePoint { get; init; }
    public required PoisonRender PoisonRender { get; init; }
    public float MaxRadius { get; init; }
    public float MinRadius { get; init; }

    /// <summary>Seconds from the largest circle to the smallest.</summary>
    public float Duration { get; init; }
    public bool EnableCompression { get; init; } = true;

    public float CurrentRadius => _currentRadius;

    protected override void OnUpdate()
    {
        if (!_enablePoison)
            return;

        if (EnableCompression)
        {
            // Capped at Duration, so the circle stops at MinRadius. With MaxRadius 50, MinRadius
            // 10 and Duration 80, 20 seconds give 50 - 40 * 0.25 = 40. With EnableCompression off
            // the radius holds, but the poison still hurts.
            _compressTime = MathF.Min(_compressTime + Time.Delta, Duration);
            _currentRadius = Scalar.Lerp(MaxRadius, MinRadius, _compressTime / Duration);
        }

        RaduisChanged();
        PoisonCharacters();
        DropSwallowedTargets();
    }

    public void AddCharacter(Character character) => _characters.Add(character);

    public void RemoveCharacter(Character character) => _characters.Remove(character);

    public void AddRbLootBoxes(List<RBBox> boxes)
    {
        _lootBoxes.Clear();
        _lootBoxes.AddRange(boxes);
        PoisonRender.AddLootBoxes(boxes);
    }

    public void RemoveLootBox(RBBox box) => _lootBoxes.Remove(box);

    public void AddMovePoints(List<MovePoint> points)
    {
        _movePoints.Clear();
        _movePoints.AddRange(points);
    }

    public void AddPaintables(List<PaintableObject> paintables) => PoisonRender.AddPaintables(paintables);

    public void PreparePoison()
    {
        _centre = CentrePoint.Position;
        _currentRadius = MaxRadius;
        _compressTime = 0f;
        RaduisChanged();
        // Covers only the renderers registered so far, so crates and paintables have to be added
        // before this call.
        PoisonRender.WarmUp();
    }

    public void EnablePoison() => _enablePoison = true;

    /// <summary>
    /// Freezes the circle and stops the damage; EnablePoison resumes from the same moment, and
    /// PreparePoison rewinds it.
    /// </summary>
    public void DisablePoison() => _enablePoison = false;

    /// <summary>
    /// A point exactly on the edge is spared: at radius 10, an offset of (6, 0, 8) lies 10 away and
    /// isn't in poison. Height counts too, as the distance is three-dimensional.
    /// </summary>
    public bool IsPointInPoison(Vector3 point) => _currentRadius < Vector3.Distance(_centre, point);

    public void HitCharacterByPoison(Character character)
    {
        character.HitCharacterByPoison(DamagePercent);
        character.CharacterPoisonHandler.OnHit();
        // Nothing here resets this when a character leaves the circle, so stepping out and back in
        // brings no earlier hit.
        character.CharacterPoisonHandler.TimeToHit = Time.Now + HitCharacterFrequency;

        if (character.IsPlayer || CameraViewport.Main.IsPointInViewport(character.GetTargetPosition()))
            SoundController.Sounds.PlayHitByPoisonSound();
    }

    private void RaduisChanged() => PoisonRender.UpdateRadius(_currentRadius);

    private void PoisonCharacters()
    {
        // Poison can kill, and a death edits the list, so walk a copy.
        _charactersThisFrame.Clear();
        _charactersThisFrame.AddRange(_characters);
        foreach (var character in _charactersThisFrame)
        {
            var poison = character.CharacterPoisonHandler;
            poison.IsCharacterInPoison = IsPointInPoison(character.GetTargetPosition());
            if (poison.IsCharacterInPoison && Time.Now > poison.TimeToHit)
                HitCharacterByPoison(character);
        }
    }

    private void DropSwallowedTargets()
    {
        // Walks backwards, because RemoveAt shifts later items down and a forward walk would skip
        // one.
        for (var i = _lootBoxes.Count - 1; i >= 0; i--)
        {
            if (!IsPointInPoison(_lootBoxes[i].GetTargetPosition()))
                continue;

            // Only the bots lose the crate as a target; it still stands and can be broken for its
            // token.
            BotAiController.Instance.RemoveTarget(_lootBoxes[i]);
            _lootBoxes.RemoveAt(i);
        }

        for (var i = _movePoints.Count - 1; i >= 0; i--)
        {
            if (!IsPointInPoison(_movePoints[i].Position))
                continue;

            BotAiController.Instance.RemoveMovePoint(_movePoints[i]);
            _movePoints.RemoveAt(i);
        }
    }
}

/*
 * Moves a token through the stages Drop, Wait and Pick, leaving the work of each to a helper
 * component that it updates itself. Activate starts the cycle, and a finished pick-up switches the
 * token off and reports it through the callback. If the chosen character dies during the flight,
 * the token goes back to waiting. Bots know of it as a target only in the Wait stage.
 */
using Overpaint.Game.Characters;
using Overpaint.Game.Characters.Bots.Strategy;

namespace Overpaint.Game.Modes.Tokens;

/// <summary>A power token: it drops, waits on the floor, and flies into the first character that comes near.</summary>
public sealed class RBBoxToken : Component, ITargetable
{
    private TokenStage _currentStage;
    private bool _isActive;
    private Action<RBBoxToken>? _onPickUp;

    public required RBTokenDrop RBTokenDrop { get; init; }
    public required RBTokenPicker RBTokenPicker { get; init; }
    public required RBTokenTaget RBTokenTaget { get; init; }

    public TokenStage CurrentStage => _currentStage;

    protected override void OnUpdate()
    {
        if (!_isActive)
            return;

        // A token can pass through several stages in one frame.
        if (_currentStage == TokenStage.Drop)
            Drop();
        if (_currentStage == TokenStage.Wait)
            WaitForCharacter();
        if (_currentStage == TokenStage.Pick)
            Pick();
    }

    public void Activate()
    {
        // Resets the drop first, so a token that has been used before can fall again.
        RBTokenDrop.ToDefault();
        _currentStage = TokenStage.Drop;
        _isActive = true;
    }

    public void OnTokenPickUp(Action<RBBoxToken> callback) => _onPickUp = callback;

    public void SetOnStartPosition(Vector3 position) => Node.Position = position;

    public TargetType GetTargetType() => TargetType.RBToken;

    public void InitTarget(TargetType type) { }

    public Vector3 GetTargetPosition() => Node.Position;

    public Team GetTeam() => Team.Neutral;

    public Vector3 GetForward() => Node.Forward;

    public bool CanBeTargetForTeam(Team team) => _isActive;

    public void TergetOfPlayer() { }

    public void UndoAsPlayerTarget() { }

    public Node GetTargetTransform() => Node;

    public bool IsPriorityTarget() => false;

    private void Drop()
    {
        RBTokenDrop.OnUpdate();
        if (RBTokenDrop.IsDropDone)
            StartWaiting();
    }

    /// <summary>
    /// Entered after the drop and again after a broken-off flight. Each AddTarget here is matched
    /// by the RemoveTarget in WaitForCharacter.
    /// </summary>
    private void StartWaiting()
    {
        BotAiController.Instance.AddTarget(this);
        _currentStage = TokenStage.Wait;
        RBTokenTaget.StartWaitForTarget();
    }

    private void WaitForCharacter()
    {
        RBTokenTaget.OnUpdate();
        if (RBTokenTaget.Target is not { } target)
            return;

        _currentStage = TokenStage.Pick;
        BotAiController.Instance.RemoveTarget(this);
        RBTokenPicker.Pick(target);
    }

    private void Pick()
    {
        // Checked before the flight moves on, so a token cannot be credited to a character that
        // has just died.
        if (!RBTokenTaget.IsTargetAlive())
        {
            RBTokenPicker.StopPick();
            StartWaiting();
            return;
        }

        RBTokenPicker.OnUpdate();
        if (!RBTokenPicker.IsPickDone)
            return;

        _isActive = false;
        RBTokenTaget.OnTokenPickUp();
        Node.SetActive(false);
        // Comes last, so a callback that activates the token again does not have its work undone
        // by the lines above.
        _onPickUp?.Invoke(this);
    }
}

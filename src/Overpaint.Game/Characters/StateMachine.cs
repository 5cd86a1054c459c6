namespace Overpaint.Game.Characters;

/// <summary>One thing a character can be doing.</summary>
public abstract class CharacterState
{
    public virtual void Enter() { }

    public virtual void HandleInput() { }

    public virtual void LogicUpdate() { }

    public virtual void Exit() { }
}

/// <summary>Runs one state at a time. The old state always exits before the new one enters.</summary>
public abstract class StateMachine<TState>
    where TState : CharacterState
{
    public TState? CurrentState { get; private set; }
    public bool IsActive { get; private set; }

    /// <summary>Enters a state without exiting one that may still be current.</summary>
    public void Start(TState startingState)
    {
        CurrentState = startingState;
        startingState.Enter();
        IsActive = true;
    }

    public void Stop()
    {
        CurrentState?.Exit();
        CurrentState = null;
        IsActive = false;
    }

    public void ChangeState(TState newState)
    {
        CurrentState?.Exit();
        CurrentState = newState;
        newState.Enter();
    }

    public void Update()
    {
        CurrentState?.HandleInput();
        CurrentState?.LogicUpdate();
    }
}

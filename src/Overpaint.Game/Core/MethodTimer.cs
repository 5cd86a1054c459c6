namespace Overpaint.Game.Core;

/// <summary>The game's one delayed call. A call with a flag ends a match, so it outranks a plain one.</summary>
public sealed class MethodTimer : Component
{
    private Action? _invokeFunction;
    private Action<bool>? _invokeFunctionBool;
    private bool _bool;
    private bool _isTimerEnable;
    private float _invokeTime;

    public static MethodTimer Timer { get; private set; } = null!;

    protected override void OnCreate() => Timer = this;

    protected override void OnUpdate()
    {
        if (!_isTimerEnable || Time.Now < _invokeTime)
            return;

        _isTimerEnable = false;
        RunPlainCall();
        _invokeFunctionBool?.Invoke(_bool);
        _invokeFunctionBool = null;
    }

    /// <summary>Calls after some seconds, or at once if another call is already waiting.</summary>
    public void InvokeFunction(Action invokeFunction, float time)
    {
        if (_isTimerEnable)
        {
            invokeFunction();
            return;
        }

        _invokeFunction = invokeFunction;
        StartWaiting(time);
    }

    /// <summary>Calls after some seconds. A waiting plain call runs now; a waiting call with a flag is dropped.</summary>
    public void InvokeFunction(Action<bool> invokeFunction, float time, bool trueFalse)
    {
        if (_isTimerEnable)
            RunPlainCall();

        _invokeFunctionBool = invokeFunction;
        _bool = trueFalse;
        StartWaiting(time);
    }

    private void StartWaiting(float time)
    {
        _invokeTime = Time.Now + time;
        _isTimerEnable = true;
    }

    private void RunPlainCall()
    {
        _invokeFunction?.Invoke();
        _invokeFunction = null;
    }
}

using System.Reflection;
using System.Runtime.CompilerServices;

namespace Overpaint.Engine.Scenes;

/// <summary>A component's hooks, each named as its method. Those that run in every step come first.</summary>
internal enum Hook
{
    OnPhysicsStep,
    OnUpdate,
    OnLateUpdate,
    OnPreRender,
    OnCreate,
    OnEnable,
    OnStart,
    OnDisable,
    OnDestroy,
    OnAppPause,
    OnAppQuit,
}

/// <summary>Which of the per-step hooks a component type overrides; it is never called for the others.</summary>
internal readonly record struct HookSet(int Bits)
{
    public const int PerStepCount = (int)Hook.OnPreRender + 1;

    private static readonly Dictionary<Type, HookSet> Known = [];

    public bool Contains(Hook hook) => (Bits & (1 << (int)hook)) != 0;

    public static HookSet Of(Type type)
    {
        if (Known.TryGetValue(type, out var set))
            return set;

        var bits = 0;
        for (var i = 0; i < PerStepCount; i++)
        {
            var method = type.GetMethod(((Hook)i).ToString(), BindingFlags.Instance | BindingFlags.NonPublic, []);
            if (method?.DeclaringType != typeof(Component))
                bits |= 1 << i;
        }
        return Known[type] = new(bits);
    }
}

/// <summary>Where a component stands in each <see cref="HookList"/>.</summary>
[InlineArray(HookSet.PerStepCount)]
internal struct HookSlots
{
    private int _first;
}

/// <summary>The components that take one per-step hook, in the order in which they were switched on.</summary>
internal sealed class HookList(Hook hook)
{
    private static readonly string[] HookNames = Enum.GetNames<Hook>();

    private readonly List<Component?> _components = new(1024);
    private bool _hasGaps;

    public void Add(Component component)
    {
        if (!component.Hooks.Contains(hook))
            return;
        component.Slots[(int)hook] = _components.Count;
        _components.Add(component);
    }

    // Leaves a gap, because the list may be in the middle of a walk.
    public void Remove(Component component)
    {
        if (!component.Hooks.Contains(hook))
            return;
        _components[component.Slots[(int)hook]] = null;
        _hasGaps = true;
    }

    public void Run(bool standingStill)
    {
        if (_hasGaps)
            CloseGaps();

        // Whoever joins during the walk waits for the next step.
        var profile = StepProfile.Active;
        for (int i = 0, count = _components.Count; i < count; i++)
        {
            if (_components[i] is not { } component || (standingStill && !component.Node.IgnoresPause))
                continue;
            if (profile is null)
            {
                component.Run(hook);
                continue;
            }
            var startedAt = StepProfile.Now();
            component.Run(hook);
            profile.Charge(component.GetType(), HookNames[(int)hook], startedAt);
        }
    }

    private void CloseGaps()
    {
        var kept = 0;
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is not { } component)
                continue;
            component.Slots[(int)hook] = kept;
            _components[kept++] = component;
        }
        _components.RemoveRange(kept, _components.Count - kept);
        _hasGaps = false;
    }
}

namespace Overpaint.Game.Core;

/// <summary>A component of which one lives in the game, reached through <see cref="Instance"/>.</summary>
public abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>
{
    private static T? _instance;

    /// <summary>The one created last. When there is none, this logs an error and gives null.</summary>
    public static T Instance
    {
        get
        {
            if (_instance.Exists())
                return _instance;

            Log.Error($"{typeof(T).FullName} is null");
            return null!;
        }
    }

    protected override void OnCreate() => _instance = (T)this;
}

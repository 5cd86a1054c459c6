using System.Reflection;
using System.Runtime.CompilerServices;

namespace Overpaint.Engine;

/// <summary>
/// Compiles the game's own code on a quiet thread while the game boots, so that the first shot of each weapon and
/// every other first call in a match does not hold up a step while it is compiled.
/// </summary>
public static class CodeWarmup
{
    // Their code comes compiled ahead of time already.
    private static readonly string[] Precompiled = ["System", "Microsoft", "netstandard", "mscorlib"];

    private static int _started;
    private static volatile bool _isDone;

    /// <summary>Whether the warm-up has compiled all it could, or was never started.</summary>
    public static bool IsDone => _isDone || Volatile.Read(ref _started) == 0;

    /// <summary>Starts once per process, from the assembly that holds the game and everything it refers to.</summary>
    public static void Begin(Assembly game)
    {
        if (Interlocked.Exchange(ref _started, 1) == 0)
            new Thread(() => Compile(game))
            {
                Name = "Code warm-up",
                IsBackground = true,
                Priority = ThreadPriority.Lowest,
            }.Start();
    }

    // Warming only saves time, so nothing that goes wrong here may reach the game.
    private static void Compile(Assembly game)
    {
        try
        {
            foreach (var assembly in InPlayOrder(Gather(game)))
            {
                foreach (var type in TypesOf(assembly))
                {
                    if (!type.ContainsGenericParameters)
                        Compile(type);
                }
            }
        }
        catch (Exception error)
        {
            Log.Warning($"Code warm-up stopped: {error.Message}");
        }
        finally
        {
            _isDone = true;
        }
    }

    private static List<Assembly> Gather(Assembly game)
    {
        var found = new List<Assembly> { game };
        var names = new HashSet<string> { game.GetName().Name! };
        for (var i = 0; i < found.Count; i++)
        {
            foreach (var name in found[i].GetReferencedAssemblies())
            {
                if (IsPrecompiled(name.Name!) || !names.Add(name.Name!))
                    continue;
                try
                {
                    found.Add(Assembly.Load(name));
                }
                catch (Exception error) when (error is IOException or BadImageFormatException)
                {
                    // A reference that the game never loads needs no warming.
                }
            }
        }
        return found;
    }

    /// <summary>
    /// The game's own code first, then the libraries that the engine calls in every step, then the rest, which the
    /// game mostly uses while it boots or draws, and which hold far more than the game ever calls.
    /// </summary>
    private static List<Assembly> InPlayOrder(List<Assembly> found)
    {
        var engine = typeof(CodeWarmup).Assembly;
        var engineName = engine.GetName().Name;
        var usedByEngine = engine.GetReferencedAssemblies().Select(name => name.Name).ToHashSet();
        return
        [
            .. found.OrderBy(assembly =>
                assembly == engine || assembly.GetReferencedAssemblies().Any(name => name.Name == engineName) ? 0
                : usedByEngine.Contains(assembly.GetName().Name) ? 1
                : 2
            ),
        ];
    }

    private static bool IsPrecompiled(string name)
    {
        foreach (var prefix in Precompiled)
        {
            if (name == prefix || name.StartsWith(prefix + ".", StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return [.. partly.Types.OfType<Type>()];
        }
    }

    // Preparing a constructor or a static method of a type with a static constructor of its own may run that, which
    // must happen on the game's thread and at the game's time; such a type keeps only its instance methods here.
    private static void Compile(Type type)
    {
        const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var isInitialisedEarly =
            type.TypeInitializer is not null && !type.Attributes.HasFlag(TypeAttributes.BeforeFieldInit);
        var flags = isInitialisedEarly
            ? Declared | BindingFlags.Instance
            : Declared | BindingFlags.Instance | BindingFlags.Static;
        foreach (var method in type.GetMethods(flags))
            Prepare(method);
        if (!isInitialisedEarly)
        {
            foreach (var constructor in type.GetConstructors(Declared | BindingFlags.Instance))
                Prepare(constructor);
        }
    }

    private static void Prepare(MethodBase method)
    {
        if (
            method.IsAbstract
            || method.ContainsGenericParameters
            || method.CallingConvention.HasFlag(CallingConventions.VarArgs)
            || method.GetMethodBody() is null
        )
            return;
        try
        {
            // Without an entry point of its own, a method that implements an interface is passed over by the
            // preparation and compiled at its first call after all; asking for the pointer gives it one.
            var handle = method.MethodHandle;
            handle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(handle);
        }
        catch (Exception)
        {
            // Whatever cannot be compiled alone is compiled when first called, as it would be without warming.
        }
    }
}

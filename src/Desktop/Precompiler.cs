/*
 * Start launches a low-priority thread that walks the listed assemblies and has the runtime
 * compile their methods. Nothing waits for it, and as a background thread it does not keep the
 * process alive.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Desktop;

/// <summary>
/// Compiles code ahead of its first use on a spare core, so that the first blast is as smooth as the second.
/// </summary>
public static class Precompiler
{
    /// <summary>
    /// DeclaredOnly keeps an inherited method from being visited again for each subclass.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic;

    private static readonly string[] Assemblies = ["Engine", "Game", "Content", "Jitter2"];

    public static void Start() =>
        new Thread(CompileAll) { IsBackground = true, Priority = ThreadPriority.BelowNormal }.Start();

    private static void CompileAll()
    {
        foreach (
            Type type in Assemblies
                .SelectMany(name => Assembly.Load(name).GetTypes())
                .Where(type => !type.IsSubclassOf(typeof(Delegate)))
        )
        {
            foreach (MethodBase method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            {
                // Abstract and extern methods have no body to compile, and an open generic cannot
                // be prepared without its type arguments, so generic code still compiles on first
                // use.
                if (
                    method is { IsAbstract: false, ContainsGenericParameters: false }
                    && method.GetMethodBody() is not null
                )
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
            }
        }
    }
}

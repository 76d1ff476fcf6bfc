using System.Reflection;
using System.Runtime.CompilerServices;

namespace PartyDeck.Desktop.Startup;

/// <summary>
/// Compiles the game's and the desktop's methods on worker threads while the window opens, so the first
/// frame does not wait for the JIT. Purely a head start: anything missed is compiled when first called.
/// </summary>
internal static class JitWarmUp
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.DeclaredOnly;

    public static void Run(params Assembly[] assemblies)
    {
        var methods = new List<RuntimeMethodHandle>();
        foreach (var assembly in assemblies)
        {
            foreach (var type in assembly.GetTypes())
            {
                if (type.ContainsGenericParameters)
                {
                    continue;
                }

                foreach (var method in type.GetMethods(Declared))
                {
                    if (!method.IsAbstract && !method.ContainsGenericParameters && method.GetMethodBody() != null
                        && method.GetCustomAttribute<System.Runtime.InteropServices.UnmanagedCallersOnlyAttribute>() == null)
                    {
                        methods.Add(method.MethodHandle);
                    }
                }

                foreach (var constructor in type.GetConstructors(Declared))
                {
                    if (!constructor.IsStatic && constructor.GetMethodBody() != null)
                    {
                        methods.Add(constructor.MethodHandle);
                    }
                }
            }
        }

        // A few threads are enough to stay ahead of the window opening; more only crowd a busy machine.
        var threads = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 3) };
        Parallel.ForEach(methods, threads, static handle =>
        {
            try
            {
                RuntimeHelpers.PrepareMethod(handle);
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException or TypeLoadException or BadImageFormatException)
            {
                // A method the runtime will not compile ahead (for example one with a special signature) is compiled when called.
            }
        });
    }
}

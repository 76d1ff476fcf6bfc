using System.Reflection;
using System.Runtime.Loader;

namespace PartyDeck.Tests.Support;

/// <summary>
/// The game's and the development assemblies loaded a second time, on their own, so that their classes are
/// untouched: what a new process would find in them.
/// </summary>
public sealed class FreshCopy : AssemblyLoadContext, IDisposable
{
    private readonly Dictionary<string, Assembly> loaded = new(StringComparer.Ordinal);

    public FreshCopy(params Assembly[] assemblies)
        : base("fresh copy", isCollectible: true)
    {
        foreach (var assembly in assemblies)
        {
            loaded[assembly.GetName().Name!] = LoadFromAssemblyPath(assembly.Location);
        }
    }

    /// <summary>The fresh twin of a type of those assemblies, generic arguments included.</summary>
    public Type Of(Type type)
    {
        if (type.IsConstructedGenericType)
        {
            return Of(type.GetGenericTypeDefinition()).MakeGenericType([.. type.GenericTypeArguments.Select(Of)]);
        }

        return loaded.TryGetValue(type.Assembly.GetName().Name!, out var twin) ? twin.GetType(type.FullName!, throwOnError: true)! : type;
    }

    public void Dispose() => Unload();

    protected override Assembly? Load(AssemblyName name) => loaded.GetValueOrDefault(name.Name!);
}

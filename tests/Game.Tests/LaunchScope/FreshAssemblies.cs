using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Game.Tests.LaunchScope;

/// <summary>
/// The engine and game assemblies loaded a second time into their own context, with every type
/// initialiser run and nothing else: the static fields as a process that just started has them.
/// </summary>
internal sealed class FreshAssemblies : AssemblyLoadContext
{
    readonly Dictionary<string, string> _paths;

    public FreshAssemblies(IEnumerable<Assembly> ours) : base("fresh-launch", isCollectible: true)
    {
        _paths = ours.ToDictionary(a => a.GetName().Name!, a => a.Location);
        foreach (var name in _paths.Keys) LoadFromAssemblyName(new AssemblyName(name));
        foreach (var assembly in Assemblies)
            foreach (var type in StaticFieldWalk.TypesOf(assembly))
                RuntimeHelpers.RunClassConstructor(type.TypeHandle);
    }

    /// <summary>The same type in this context.</summary>
    public Type? Counterpart(Type type)
    {
        var assembly = Assemblies.FirstOrDefault(a => a.GetName().Name == type.Assembly.GetName().Name);
        return assembly?.GetType(type.FullName!, throwOnError: false);
    }

    // Our assemblies load here again; everything else (the runtime, Jitter2) is shared.
    protected override Assembly? Load(AssemblyName name) =>
        name.Name is { } n && _paths.TryGetValue(n, out var path) ? LoadFromAssemblyPath(path) : null;
}

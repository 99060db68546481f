using System.Reflection;

namespace Zestra.Workbench;

/// <summary>Finds the pieces of a command, each a static method that lies beside the others of its feature.</summary>
internal static class Marked
{
    /// <summary>The methods with an attribute, in order of name; with <c>--only</c>, those whose name holds its text.</summary>
    public static IEnumerable<(string Name, Action<TContext> Run)> With<TMark, TContext>(Arguments arguments)
        where TMark : Attribute =>
        typeof(Marked).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public))
            .Where(method => method.IsDefined(typeof(TMark)))
            .Where(method => NameOf(method).Contains(arguments.Text("--only") ?? "", StringComparison.OrdinalIgnoreCase))
            .OrderBy(NameOf, StringComparer.Ordinal)
            .Select(method => (NameOf(method), method.CreateDelegate<Action<TContext>>()));

    private static string NameOf(MethodInfo method) => $"{method.DeclaringType!.Name}.{method.Name}";
}

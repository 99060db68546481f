using System.Reflection;
using System.Text;
using System.Xml.Linq;
using Zestra.StandIns;

namespace Tolvane.Tests;

/// <summary>
/// A game compiled to native code has compiled only the generic types that its code names. The ones that the JSON reader
/// and the message wires make from a field's type at run time must be listed for the compiler.
/// </summary>
public sealed class NativeBuildTests
{
    private const string Listed = "Instantiations.rd.xml";

    [Fact]
    public void Every_generic_type_that_the_game_makes_only_at_run_time_is_listed_for_the_native_build()
    {
        var listed = XDocument.Load(Path.Combine(AppContext.BaseDirectory, Listed)).Descendants().Where(element => element.Name.LocalName == "Type")
            .Select(element => (string)element.Attribute("Name")!).ToHashSet();
        var needed = MadeAtRunTime().ToLookup(type => type.Assembly.GetName().Name!, NameOf);

        var missing = needed.SelectMany(assembly => assembly.Where(name => !listed.Contains(name))).ToList();
        var lines = string.Join("\n", needed.OrderBy(assembly => assembly.Key, StringComparer.Ordinal).Select(assembly =>
            $"    <Assembly Name=\"{assembly.Key}\">\n" + string.Concat(assembly.Order(StringComparer.Ordinal).Select(name =>
                $"      <Type Name=\"{name}\" Dynamic=\"Required All\" />\n")) + "    </Assembly>"));
        Assert.True(missing.Count == 0, $"{Listed} lacks {string.Join(", ", missing)}. In all it needs:\n{lines}");
    }

    /// <summary>Every generic type over a value type that a field or property of the game's holds, to any depth.</summary>
    private static HashSet<Type> MadeAtRunTime()
    {
        var made = new HashSet<Type>();
        var seen = new HashSet<Type>();
        var assemblies = new[] { typeof(Message), typeof(Stage), typeof(OutsideWorld) }
            .Select(type => type.Assembly).ToList();
        foreach (var type in assemblies.SelectMany(assembly => assembly.GetTypes()).Where(type => !IsGenerated(type)))
        {
            Visit(type);
            if (type.IsAssignableTo(typeof(IMessage)) && !type.IsAbstract && !type.ContainsGenericParameters)
            {
                foreach (var member in MessageLayout.Of(type).Members)
                {
                    Visit(IMemberWire.TypeFor(member.Type));
                }
            }
        }

        return made;

        void Visit(Type type)
        {
            if (type.ContainsGenericParameters && !type.IsGenericTypeDefinition || !seen.Add(type))
            {
                return;
            }

            if (type.HasElementType)
            {
                Visit(type.GetElementType()!);
                return;
            }

            if (type.IsConstructedGenericType)
            {
                if (type.GenericTypeArguments.Any(argument => argument.IsValueType) && MadeAs(type) is { } madeAs)
                {
                    made.Add(madeAs);
                }

                type.GenericTypeArguments.ToList().ForEach(Visit);
            }

            const BindingFlags all = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public |
                                     BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            // What lies inside the framework's own types is the framework's to compile.
            if (type.IsGenericTypeDefinition || !assemblies.Contains(type.Assembly))
            {
                return;
            }

            foreach (var field in type.GetFields(all))
            {
                Visit(field.FieldType);
            }

            foreach (var property in type.GetProperties(all))
            {
                Visit(property.PropertyType);
            }

            if (type.BaseType is { } baseType)
            {
                Visit(baseType);
            }
        }
    }

    /// <summary>What a reader makes for a field of a type: the type itself, or the list or dictionary behind an interface.</summary>
    private static Type? MadeAs(Type type)
    {
        var definition = type.GetGenericTypeDefinition();
        if (type.IsInterface)
        {
            return type.GenericTypeArguments switch
            {
                [var item] when type.IsAssignableFrom(typeof(List<>).MakeGenericType(item)) => typeof(List<>).MakeGenericType(item),
                [var key, var value] when type.IsAssignableFrom(typeof(Dictionary<,>).MakeGenericType(key, value)) =>
                    typeof(Dictionary<,>).MakeGenericType(key, value),
                _ => null,
            };
        }

        return type.IsValueType || type.IsAssignableTo(typeof(Delegate)) || definition.Namespace == "R3" ? null : type;
    }

    private static bool IsGenerated(Type type) =>
        type.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)) ||
        type.DeclaringType is { } declaring && IsGenerated(declaring);

    /// <summary>A type's name as the compiler's list writes it, with the assembly of each argument.</summary>
    private static string NameOf(Type type)
    {
        if (!type.IsConstructedGenericType)
        {
            return type.FullName!;
        }

        var arguments = type.GenericTypeArguments.Select(argument => $"[{NameOf(argument)},{argument.Assembly.GetName().Name}]");
        return new StringBuilder(type.GetGenericTypeDefinition().FullName).Append('[').AppendJoin(',', arguments).Append(']')
            .ToString();
    }
}

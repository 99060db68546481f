using System.Reflection;
using System.Text;
using System.Xml.Linq;
using Newtonsoft.Json.Serialization;
using Zestra.StandIns;

namespace Tolvane.Tests;

/// <summary>
/// A game compiled to native code has compiled only the generic types that its code names. The ones that the JSON reader,
/// the message wires and the service wires make from a declared type at run time must be listed for the compiler, and
/// the list holds nothing else.
/// </summary>
public sealed class NativeBuildTests
{
    private const string Listed = "Instantiations.rd.xml";

    /// <summary>The assemblies whose types may be handed to the JSON reader. The engine's are not, but may lie in them.</summary>
    private static readonly Assembly[] Game =
        [typeof(Message).Assembly, typeof(OutsideWorld).Assembly, Assembly.Load("ZestraSolitaire")];

    /// <summary>Those whose records the reader is followed into; this one for its fixture.</summary>
    private static readonly Assembly[] Ours = [.. Game, typeof(Stage).Assembly, typeof(NativeBuildTests).Assembly];

    [Fact]
    public void The_native_build_lists_exactly_the_generic_types_that_the_game_makes_at_run_time()
    {
        var listed = XDocument.Load(Path.Combine(AppContext.BaseDirectory, Listed)).Descendants()
            .Where(element => element.Name.LocalName == "Type").Select(element => (string)element.Attribute("Name")!).ToHashSet();
        var needed = MadeAtRunTime();
        var names = needed.Keys.Select(NameOf).ToHashSet();

        var faults = needed.Where(entry => !listed.Contains(NameOf(entry.Key)))
            .Select(entry => $"{Listed} lacks {NameOf(entry.Key)}, which {entry.Value} makes")
            .Concat(listed.Where(name => !names.Contains(name)).Select(name => $"{Listed} lists {name}, which nothing makes"))
            .ToList();
        var lines = string.Join("\n", needed.Keys.GroupBy(type => type.Assembly.GetName().Name!)
            .OrderBy(assembly => assembly.Key, StringComparer.Ordinal)
            .Select(assembly => $"    <Assembly Name=\"{assembly.Key}\">\n" + string.Concat(assembly.Select(NameOf)
                .Order(StringComparer.Ordinal).Select(name => $"      <Type Name=\"{name}\" Dynamic=\"Required All\" />\n")) +
                "    </Assembly>"));
        Assert.True(faults.Count == 0, $"{string.Join(";\n", faults)}.\nIn all it needs:\n{lines}");
    }

    [Fact]
    public void An_array_is_read_through_a_list_and_an_interface_through_what_the_reader_makes_for_it()
    {
        var needed = MadeAtRunTime(typeof(Holder));

        Assert.Equal(
            new[]
                {
                    typeof(List<ItemType>), typeof(Dictionary<ItemType, int>), typeof(Dictionary<int, long>), typeof(List<long>),
                    typeof(System.Collections.ObjectModel.ReadOnlyCollection<long>), typeof(Column<ItemType>),
                }
                .Select(NameOf).Order(StringComparer.Ordinal),
            needed.Keys.Select(NameOf).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// What is made at run time, and for what: for every type of the game and every field of a request or a reply, each
    /// generic type over a value type that the JSON reader makes for it, to any depth, and each wire of a message.
    /// </summary>
    private static Dictionary<Type, string> MadeAtRunTime(params Type[] roots)
    {
        var made = new Dictionary<Type, string>();
        var seen = new HashSet<Type>();
        if (roots is [])
        {
            foreach (var type in Game.SelectMany(assembly => assembly.GetTypes()).Where(IsReadable))
            {
                Read(type, type.FullName!);
                if (type.IsSubclassOf(typeof(Message)))
                {
                    foreach (var member in MessageLayout.Of(type).Members)
                    {
                        Make(IMemberWire.TypeFor(member.Type), $"the wire of {type.Name}.{member.Name}");
                    }
                }
            }

            Type[] services =
                [typeof(IServerService), typeof(IClientService), typeof(IServerNetworkService), typeof(IClientNetworkService)];
            foreach (var method in services.SelectMany(service => service.GetMethods()))
            {
                foreach (var field in method.GetParameters())
                {
                    Read(field.ParameterType, $"the field {field.Name} of {method.Name}");
                }
            }
        }

        foreach (var root in roots)
        {
            Read(root, root.Name);
        }

        return made;

        void Make(Type type, string by)
        {
            if (type.GenericTypeArguments.Any(argument => argument.IsValueType))
            {
                made.TryAdd(type, by);
            }
        }

        // Reads as the game's JSON does, which asks its contracts what to make.
        void Read(Type type, string by)
        {
            if (!seen.Add(type))
            {
                return;
            }

            switch (ReflectedContracts.Instance.ResolveContract(type))
            {
                case JsonArrayContract list when list.CollectionItemType is { } item:
                    MakeCollection(list, "Collection", "CreateTemporaryCollection", by, item);
                    Read(item, by);
                    break;
                case JsonDictionaryContract dictionary when dictionary.DictionaryValueType is { } value:
                    var key = dictionary.DictionaryKeyType!;
                    MakeCollection(dictionary, "Dictionary", "CreateTemporaryDictionary", by, key, value);
                    Read(key, by);
                    Read(value, by);
                    break;
                case JsonObjectContract record when Ours.Contains(type.Assembly):
                    Make(record.CreatedType, by);
                    foreach (var property in record.Properties.Where(property => !property.Ignored))
                    {
                        Read(property.PropertyType!, $"{type.Name}.{property.PropertyName}");
                    }

                    break;
            }
        }

        // The reader fills what the contract creates; an array or a collection that cannot grow it first reads into one
        // that it makes for the purpose, and one that it cannot fill as it is it wraps.
        void MakeCollection(JsonContainerContract contract, string kind, string makeTemporary, string by, params Type[] items)
        {
            var isArray = contract is JsonArrayContract && Asked(contract, "IsArray");
            if (!isArray)
            {
                Make(contract.CreatedType, by);
            }

            if (isArray || Asked(contract, "IsReadOnlyOrFixedSize"))
            {
                Make(contract.GetType().GetMethod(makeTemporary, NonPublic)!.Invoke(contract, null)!.GetType(), by);
            }

            if (Asked(contract, "ShouldCreateWrapper"))
            {
                Make(typeof(JsonContract).Assembly.GetType($"Newtonsoft.Json.Utilities.{kind}Wrapper`{items.Length}")!
                    .MakeGenericType(items), by);
            }
        }
    }

    private const BindingFlags NonPublic = BindingFlags.Instance | BindingFlags.NonPublic;

    /// <summary>What the JSON library knows of a contract and keeps to itself.</summary>
    private static bool Asked(JsonContract contract, string member) =>
        (bool)(contract.GetType().GetProperty(member, NonPublic)?.GetValue(contract) ??
               typeof(JsonContract).GetField(member, NonPublic)!.GetValue(contract)!);

    /// <summary>A type that the JSON reader could be given: one of the game's own, but not a part of a scene.</summary>
    private static bool IsReadable(Type type) =>
        !type.ContainsGenericParameters && !IsGenerated(type) && !type.IsAssignableTo(typeof(Component));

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

    private sealed class Holder
    {
        public ItemType[] Kinds { get; set; } = [];

        public Dictionary<ItemType, int> Counts { get; set; } = [];

        public IDictionary<int, long> Totals { get; set; } = new Dictionary<int, long>();

        public IReadOnlyList<long> Days { get; set; } = [];

        public List<string> Names { get; set; } = [];

        public Column<ItemType> Column { get; set; } = new();
    }

    private sealed class Column<T>
    {
        public List<T> Rows { get; set; } = [];
    }
}

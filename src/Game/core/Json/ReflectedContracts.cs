using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Tolvane;

/// <summary>
/// How the game's JSON reaches members and makes objects: through reflection. Left alone, the serializer writes a small
/// method for each member that it sets or reads and for each type that it makes, which the runtime must then compile as
/// well: hundreds of them before the first screen, for documents that are read once and written now and then.
/// </summary>
public sealed class ReflectedContracts : DefaultContractResolver
{
    /// <summary>One for the whole process, so that each type's contract is made once.</summary>
    public static ReflectedContracts Instance { get; } = new();

    /// <summary>Has every serializer of the process that does not name a resolver of its own use these contracts.</summary>
    public static void Install() =>
        JsonConvert.DefaultSettings = static () => new JsonSerializerSettings { ContractResolver = Instance };

    /// <summary>
    /// Makes on another thread the contracts of some types and of every type that their members hold, as a reading of them
    /// would, so that the first reading need not: in a game compiled to native code, learning a type's members costs far
    /// more than reading its values.
    /// </summary>
    public static void Prepare(params Type[] roots) => Task.Run(() => Log.Guard(roots, PrepareAll));

    private static void PrepareAll(Type[] roots)
    {
        var (seen, pending) = (new HashSet<Type>(), new Stack<Type>(roots));
        while (pending.TryPop(out var type))
        {
            if (!seen.Add(type))
            {
                continue;
            }

            switch (Instance.ResolveContract(type))
            {
                case JsonArrayContract { CollectionItemType: { } item }:
                    pending.Push(item);
                    break;
                case JsonDictionaryContract { DictionaryKeyType: { } key, DictionaryValueType: { } value }:
                    pending.Push(key);
                    pending.Push(value);
                    break;
                case JsonObjectContract record:
                    foreach (var property in record.Properties)
                    {
                        if (!property.Ignored && property.PropertyType is { } member)
                        {
                            pending.Push(member);
                        }
                    }

                    break;
            }
        }
    }

    protected override IValueProvider CreateMemberValueProvider(MemberInfo member) => new ReflectionValueProvider(member);

    protected override JsonContract CreateContract(Type objectType)
    {
        var contract = base.CreateContract(objectType);
        if (contract.DefaultCreator is not null)
        {
            var (type, nonPublic) = (contract.CreatedType, contract.DefaultCreatorNonPublic);
            contract.DefaultCreator = () => Activator.CreateInstance(type, nonPublic)!;
        }

        return contract;
    }
}

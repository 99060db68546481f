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

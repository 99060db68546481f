namespace Tolvane.Korrin;

/// <summary>An object that both ends of a connection know by one number.</summary>
public interface INetworkObject
{
    int InstanceID { get; set; }
}

/// <summary>Numbers network objects, and files them by their numbers.</summary>
public static class NetworkObjectUtility
{
    public const int UniqueKeyMaxIterationCount = 10;

    /// <summary>A random number that is not among the given ones.</summary>
    public static int GenerateUniqueKey(ICollection<int> keys)
    {
        for (var tries = 0; tries < UniqueKeyMaxIterationCount; tries++)
        {
            var key = Utility.GenerateRandomInt32();
            if (!keys.Contains(key))
            {
                return key;
            }
        }

        throw new InvalidOperationException("Key generation failed");
    }

    public static T Create<T>(int instanceID)
        where T : INetworkObject, new() => new() { InstanceID = instanceID };

    /// <summary>The same objects, each under the number that it has now.</summary>
    public static Dictionary<int, T> Rebuild<T>(IDictionary<int, T> objects)
        where T : INetworkObject => objects.Values.ToDictionary(item => item.InstanceID);
}

using System.Collections;
using System.Reflection;

namespace Zestra.Engine;

/// <summary>
/// Puts static state back as it was at first, so that a game can start again in the same process.
/// A class with mutable static fields calls <see cref="Track"/> from its static constructor.
/// </summary>
public static class Statics
{
    private const BindingFlags OwnStatics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly List<Action> Resets = [];

    /// <summary>
    /// Remembers the present value of each assignable static field, and which read-only collections are empty.
    /// A reset restores the first and empties the second; it does not look inside other objects.
    /// </summary>
    public static void Track(Type type)
    {
        foreach (var field in type.GetFields(OwnStatics).Where(field => !field.IsLiteral))
        {
            var initial = field.GetValue(null);
            Action? reset = initial switch
            {
                _ when !field.IsInitOnly => () => field.SetValue(null, initial),
                IList { Count: 0, IsFixedSize: false } list => list.Clear,
                IDictionary { Count: 0, IsFixedSize: false } map => map.Clear,
                _ => null,
            };

            if (reset is not null)
            {
                lock (Resets)
                {
                    Resets.Add(reset);
                }
            }
        }
    }

    internal static void Reset()
    {
        lock (Resets)
        {
            Resets.ForEach(reset => reset());
        }
    }
}

/*
 * Searches an assembly by reflection for types that hold changeable static fields but have no
 * static constructor of their own, and fails with their names. Such a constructor is where a type
 * is expected to call Statics.Track.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zestra.Tests;

public sealed class StaticStateTests
{
    private const BindingFlags OwnStatics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Theory]
    [InlineData("Zestra.Engine")]
    [InlineData("Zestra.Game")]
    [InlineData("Zestra.StandIns")]
    public void Nothing_static_outlives_a_run(string assembly)
    {
        // Generated types, such as those that cache lambdas, have '<' in their names and are
        // passed over. Constants and readonly fields do not count, but the hidden field behind a
        // settable static property does.
        var untracked = Assembly.Load(assembly).GetTypes()
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.FullName!.Contains('<'))
            .Where(type => type.GetFields(OwnStatics).Any(field => !field.IsInitOnly && !field.IsLiteral) && !IsTracked(type));

        Assert.Empty(untracked.Select(type => $"{type} lacks Statics.Track"));
    }

    /// <summary>
    /// C# leaves BeforeFieldInit off only when a static constructor is written out; field
    /// initialisers alone do not pass.
    /// </summary>
    private static bool IsTracked(Type type) =>
        type.TypeInitializer is not null && !type.Attributes.HasFlag(TypeAttributes.BeforeFieldInit);
}

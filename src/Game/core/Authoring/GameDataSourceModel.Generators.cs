using System.Reflection;

namespace Tolvane;

// Source text for a developer to paste in, after adding a parameter or a sound.
public sealed partial class GameDataSourceModel
{
    /// <summary>
    /// Logs and returns <see cref="ModifyDataType"/> and the cases of its accessor, as the float fields imply them.
    /// </summary>
    public static string OutputTypeField()
    {
        var fields = typeof(GameDataSourceModel).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(member => member.FieldType == typeof(float))
            .OrderBy(member => member.IsPublic).ThenBy(member => member.MetadataToken)
            .Select(member => member.Name).ToList();
        var cases = fields.Select(name => $"case {nameof(ModifyDataType)}.{Identifier(name)}: return ref {name};\n");
        return Output(Enumeration(nameof(ModifyDataType), fields.Prepend(nameof(ModifyDataType.None))) + string.Concat(cases));
    }

    /// <summary>Logs and returns an enumeration of the packaged sounds.</summary>
    public static string OutputAudioEnum() => Output(Enumeration(nameof(AudioName), AudioClip.Names()));

    private static string Enumeration(string name, IEnumerable<string> members) =>
        $"public enum {name}\n{{\n{string.Concat(members.Select(member => $"    {Identifier(member)},\n"))}}}\n";

    private static string Identifier(string name) => string.Concat(
        name.Split(['_', '-', '/', ' '], StringSplitOptions.RemoveEmptyEntries)
            .Select(word => char.ToUpperInvariant(word[0]) + word[1..]));

    private static string Output(string source)
    {
        Log.Info(source);
        return source;
    }
}

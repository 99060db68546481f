/*
 * Turns model text into a template whose faces are grouped by material. The MTL text is read
 * first, because the OBJ lines refer to its materials by name. ReadParts then goes through the
 * lines in order, where each face uses the corners read so far and the material named last; kinds
 * of line that it does not know are skipped. All text is read before the template is made, so
 * malformed input fails in Parse and not when nodes are built.
 */
using System.Globalization;

namespace Zestra.Engine;

/// <summary>Reads the corners, faces and materials of an OBJ file, and the plain colours of its MTL file.</summary>
public static class ModelFile
{
    private static readonly Material Plain = new("Default", Color.White);

    /// <summary>A template with one child, which carries a <see cref="MeshRenderer"/>, for each material in use.</summary>
    /// <exception cref="InvalidDataException">A line is malformed.</exception>
    public static Template Parse(string name, string obj, string mtl = "")
    {
        try
        {
            var parts = ReadParts(obj, ReadMaterials(mtl));
            return new Template(name, () => new Node(
                name, [.. parts.Select(part => new Node(part.Key.Name).With(new MeshRenderer(new Mesh(part.Value), part.Key)))]));
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentOutOfRangeException)
        {
            // Bad numbers and corner indexes out of range end up here, so callers have one
            // exception to handle.
            throw new InvalidDataException($"The model \"{name}\" is malformed: {error.Message}", error);
        }
    }

    private static OrderedDictionary<Material, List<Vector3[]>> ReadParts(string obj, Dictionary<string, Material> materials)
    {
        var parts = new OrderedDictionary<Material, List<Vector3[]>>();
        var corners = new List<Vector3>();
        var material = Plain;
        foreach (var words in Lines(obj))
        {
            switch (words)
            {
                case ["v", var x, var y, var z, ..]:
                    // In the file z points at the viewer; here it points away.
                    corners.Add(new Vector3(Number(x), Number(y), -Number(z)));
                    break;
                case ["usemtl", var name]:
                    // An unknown name gets plain white. Materials are records and compare by
                    // value, so repeated uses of that name still share one part.
                    material = materials.GetValueOrDefault(name) ?? Plain with { Name = name };
                    break;
                case ["f", _, _, _, ..]:
                    // Added with the first face, so a material without faces makes no child, and
                    // the parts keep the order of their first use.
                    parts.TryAdd(material, []);
                    parts[material].Add([.. words.Skip(1).Select(word => Corner(word, corners))]);
                    break;
                // Reached only by lines that the longer patterns above did not match, so it must
                // stay below them.
                case ["v" or "f", ..]:
                    throw new FormatException($"\"{string.Join(' ', words)}\" is too short.");
            }
        }

        return parts;
    }

    private static Dictionary<string, Material> ReadMaterials(string mtl)
    {
        var materials = new Dictionary<string, Material>();
        var current = "";
        foreach (var words in Lines(mtl))
        {
            if (words is ["newmtl", var name])
            {
                current = name;
            }
            else if (words is ["Kd", var red, var green, var blue])
            {
                // A material is recorded only here, so one without a Kd line counts as unknown to
                // ReadParts.
                materials[current] = new Material(current, new Color(Number(red), Number(green), Number(blue)));
            }
        }

        return materials;
    }

    /// <summary>Corners are counted from 1, or backwards from the latest.</summary>
    private static Vector3 Corner(string word, List<Vector3> corners)
    {
        // Only the part before the first slash is used: "7/1/3" means corner 7.
        var number = int.Parse(word.Split('/')[0], CultureInfo.InvariantCulture);
        // With 8 corners read, both 8 and -1 give index 7. A 0 gives -1, which the list rejects.
        return corners[number < 0 ? corners.Count + number : number - 1];
    }

    /// <summary>
    /// The invariant culture keeps the point as decimal sign whatever the device's language.
    /// </summary>
    private static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);

    /// <summary>
    /// Drops comments from # onwards and treats a carriage return as a space. A blank line gives an
    /// empty array, which matches no pattern.
    /// </summary>
    private static IEnumerable<string[]> Lines(string text) =>
        text.Split('\n').Select(line => line.Split('#')[0].Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries));
}

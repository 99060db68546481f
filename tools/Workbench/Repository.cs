namespace Zestra.Workbench;

/// <summary>The checkout that the Workbench was built in.</summary>
internal static class Repository
{
    /// <exception cref="DirectoryNotFoundException">The Workbench was built elsewhere.</exception>
    public static string PathOf(string file)
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Zestra.slnx")))
        {
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The Workbench was not built inside the repository.");
        }

        return Path.Combine(folder.FullName, file);
    }
}

namespace Tolvane.DataBinding;

/// <summary>Binds any properties of any object.</summary>
public sealed class CustomizedBinder : ViewBinder
{
    public object? target;
    public Config[] configs = [];

    protected override void CreateBindings()
    {
        if (target is null)
        {
            ReportFault("target is null");
            return;
        }

        foreach (var (path, targetPath, converterName) in configs)
        {
            Bind(path, target, targetPath, converterName);
        }
    }

    /// <summary>One binding, from a path of the source to a path of the target.</summary>
    public sealed record Config(string path, string targetPath, string converterName = "");
}

/*
 * Copies values between two properties that are found by path. The constructor resolves the target
 * side once, while Bind resolves the source side anew for each source, subscribes to announcements
 * and copies the first value. After that, OnSourceChanged and OnTargetChanged lead to UpdateTarget
 * and UpdateSource, which callers may also invoke themselves, as binders do on widget events.
 * Unbind detaches the handlers, clears a side if the flags ask for it and forgets the source.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tolvane.DataBinding;

/// <summary>Joins one property of a source object with one property of a target, through a converter.</summary>
public sealed class Binding : IBinding
{
    private readonly string sourcePath = "";
    private readonly string sourcePropertyName = "";
    private readonly object? target;
    private readonly string targetPath = "";
    private readonly BindingMode mode;
    private readonly IValueConverter? converter;
    private readonly PropertyHandle? targetPropertyInfo;

    /// <summary>
    /// The object that owns the bound property, which need not be the root given to Bind. Null
    /// means unbound.
    /// </summary>
    private object? source;
    private PropertyHandle? sourcePropertyInfo;

    public Binding(string? sourcePath, object? target, string? targetPath, BindingMode mode = BindingMode.OneWay)
        : this(sourcePath, target, targetPath, mode, ValueConverterProvider.Instance.DefaultConverter)
    {
    }

    public Binding(string? sourcePath, object? target, string? targetPath, IValueConverter? converter)
        : this(sourcePath, target, targetPath, BindingMode.OneWay, converter)
    {
    }

    /// <summary>A binding whose target or paths are missing says so in the log, and then never binds.</summary>
    public Binding(string? sourcePath, object? target, string? targetPath, BindingMode mode, IValueConverter? converter)
    {
        if (target is null || string.IsNullOrEmpty(sourcePath) || string.IsNullOrEmpty(targetPath))
        {
            Log.Error(target is null ? "target is null"
                : string.IsNullOrEmpty(sourcePath) ? "sourcePath is null"
                : "targetPath is null");
            // Leaving here keeps targetPropertyInfo null, and that is what makes each later Bind
            // stop early.
            return;
        }

        this.mode = mode;
        this.converter = converter;
        this.sourcePath = sourcePath;
        sourcePropertyName = BindingUtility.GetPropertyName(sourcePath);
        this.target = BindingUtility.GetBindingObject(target, targetPath);
        this.targetPath = BindingUtility.GetPropertyName(targetPath);
        targetPropertyInfo = this.target is null ? null : PropertyHandle.Find(this.target.GetType(), this.targetPath);
        if (targetPropertyInfo is null)
        {
            Log.Error($"Invalid target path {targetPath}");
        }
    }

    public enum BindingMode
    {
        OneWay,
        TwoWay,
        OneWayToSource,
    }

    /// <summary>Which side is cleared when the binding is undone.</summary>
    [Flags]
    public enum ControlFlags
    {
        None = 0,
        ResetSourceValue = 1,
        ResetTargetValue = 2,
    }

    /// <summary>
    /// Read only by Unbind, so it may be set at any time before that.
    /// </summary>
    public ControlFlags Flags { get; set; }

    /// <summary>
    /// Testing the source alone is enough: Bind goes no further without a target property, and
    /// Resolve sets the source only after its property is found.
    /// </summary>
    [MemberNotNullWhen(true, nameof(source), nameof(sourcePropertyInfo), nameof(target), nameof(targetPropertyInfo))]
    public bool IsBound => source is not null;

    private bool FollowsSource => mode is BindingMode.OneWay or BindingMode.TwoWay;

    private bool FollowsTarget => mode is BindingMode.TwoWay or BindingMode.OneWayToSource;

    public void Bind(object source)
    {
        if (source is null)
        {
            throw new ArgumentException("source is null");
        }

        // Lets go of the previous source first, resets included, so a failed Resolve leaves the
        // binding unbound rather than on the old source.
        Unbind();
        if (targetPropertyInfo is null || !Resolve(source))
        {
            return;
        }

        Subscribe();
        // TwoWay falls in this branch, so its first value comes from the source; only
        // OneWayToSource starts from the target.
        if (FollowsSource)
        {
            UpdateTarget();
        }
        else if (FollowsTarget)
        {
            UpdateSource();
        }
        else
        {
            Log.Error($"Invalid mode {mode}");
        }
    }

    public void Unbind()
    {
        if (!IsBound)
        {
            return;
        }

        // Must come before the resets. Otherwise, in TwoWay mode, a null written to an announcing
        // target could travel on to the source.
        Unsubscribe();
        // A reset flag counts only if the mode writes to that side: ResetTargetValue does nothing
        // under OneWayToSource. The null bypasses the converter.
        if (FollowsSource && (Flags & ControlFlags.ResetTargetValue) != 0)
        {
            targetPropertyInfo.Write(target, null);
        }

        if (FollowsTarget && (Flags & ControlFlags.ResetSourceValue) != 0)
        {
            sourcePropertyInfo.Write(source, null);
        }

        // Cleared last, because the steps above still need both the object and its property.
        source = null;
        sourcePropertyInfo = null;
    }

    public void UpdateTarget()
    {
        if (!IsBound)
        {
            Log.Warning("Unbound");
            return;
        }

        var value = sourcePropertyInfo.Read(source);
        targetPropertyInfo.Write(target, converter is null ? value : converter.Convert(value, targetPropertyInfo.Type));
    }

    public void UpdateSource()
    {
        if (!IsBound)
        {
            Log.Warning("Unbound");
            return;
        }

        var value = targetPropertyInfo.Read(target);
        sourcePropertyInfo.Write(source, converter is null ? value : converter.ConvertBack(value, sourcePropertyInfo.Type));
    }

    public override string ToString() => $"Binding ({GetHashCode():X8})";

    private bool Resolve(object root)
    {
        if (BindingUtility.GetBindingObject(root, sourcePath) is not { } owner)
        {
            Log.Error("bindingSource is null");
            return false;
        }

        // Looked up on the owner's runtime type, so one binding can serve sources of different
        // classes in turn.
        sourcePropertyInfo = PropertyHandle.Find(owner.GetType(), sourcePropertyName);
        if (sourcePropertyInfo is null)
        {
            Log.Error($"Invalid source path {sourcePath}");
            return false;
        }

        source = owner;
        return true;
    }

    private void Subscribe()
    {
        // An owner that cannot announce changes gives its value on Bind, and later ones only when
        // UpdateTarget is called.
        if (FollowsSource && source is INotifyPropertyChanged announcingSource)
        {
            announcingSource.PropertyChanged += OnSourceChanged;
        }

        if (FollowsTarget && target is INotifyPropertyChanged announcingTarget)
        {
            announcingTarget.PropertyChanged += OnTargetChanged;
        }
    }

    private void Unsubscribe()
    {
        // Repeats the tests of Subscribe while the source is still set, so that whatever was
        // attached is detached.
        if (FollowsSource && source is INotifyPropertyChanged announcingSource)
        {
            announcingSource.PropertyChanged -= OnSourceChanged;
        }

        if (FollowsTarget && target is INotifyPropertyChanged announcingTarget)
        {
            announcingTarget.PropertyChanged -= OnTargetChanged;
        }
    }

    private void OnSourceChanged(object sender, string? propertyName)
    {
        if (BindingUtility.Concerns(source, sourcePropertyName, sender, propertyName))
        {
            UpdateTarget();
        }
    }

    private void OnTargetChanged(object sender, string? propertyName)
    {
        // An announcement already under way can still reach a handler removed during it, so the
        // binding may be undone by now.
        if (IsBound && BindingUtility.Concerns(target, targetPath, sender, propertyName))
        {
            UpdateSource();
        }
    }
}

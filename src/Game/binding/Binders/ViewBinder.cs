namespace Tolvane.DataBinding;

/// <summary>Marks a component that joins a part of a view with the view's source.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class BinderAttribute : Attribute;

/// <summary>Marks a field that holds the path of a property.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PropertyNamePopupAttribute : Attribute;

/// <summary>
/// The base of all binders. Before its first frame a binder makes its bindings and hands them to the nearest data context;
/// when it is destroyed it takes them back.
/// </summary>
[Binder]
public abstract class ViewBinder : Component
{
    private readonly List<IBinding> bindingList = [];
    private IDataContext? dataContext;

    /// <summary>Where the search for the data context starts.</summary>
    protected virtual Node ContextNode => Node;

    /// <summary>Makes the bindings, with <see cref="Bind"/> and its kin. A binder that makes none stays idle.</summary>
    protected abstract void CreateBindings();

    protected override void OnFirstFrame()
    {
        CreateBindings();
        if (bindingList.Count > 0)
        {
            BindingUtility.AddBinding(bindingList, ContextNode, out dataContext);
        }
    }

    protected override void OnDestroy() => BindingUtility.RemoveBinding(bindingList, dataContext);

    protected T Keep<T>(T binding)
        where T : IBinding
    {
        bindingList.Add(binding);
        return binding;
    }

    protected Binding Bind(string path, object target, string property, string? converterName = null) =>
        Keep(new Binding(path, target, property, ValueConverterProvider.Instance.GetValueConverter(converterName)));

    /// <summary>Binds a path that may have been left empty.</summary>
    protected Binding? BindOptional(string path, object target, string property) =>
        string.IsNullOrEmpty(path) ? null : Bind(path, target, property);

    /// <summary>Binds a property of the binder that must not hold on to anything of a source that has gone.</summary>
    protected Binding BindBorrowed(string path, string property) =>
        Keep(new Binding(path, this, property) { Flags = Binding.ControlFlags.ResetTargetValue });

    /// <summary>Gives the source a property of the binder, for as long as the two are bound.</summary>
    protected Binding Lend(string path, string property) =>
        Keep(new Binding(path, this, property, Binding.BindingMode.OneWayToSource)
        {
            Flags = Binding.ControlFlags.ResetSourceValue,
        });

    protected void ReportFault(string message) => BindingUtility.ReportFault(message, Node);
}

/// <summary>A binder that serves a widget on its own node.</summary>
/// <param name="widgetName">What the log calls the widget if it is missing.</param>
public abstract class WidgetBinder<TWidget>(string widgetName) : ViewBinder
    where TWidget : class
{
    /// <summary>The widget. It is there from <see cref="BindWidget"/> on.</summary>
    protected TWidget Target { get; private set; } = null!;

    protected abstract void BindWidget();

    /// <summary>Stops listening to the widget.</summary>
    protected virtual void ReleaseWidget()
    {
    }

    protected virtual TWidget? FindWidget() => Node.Get<TWidget>();

    protected sealed override void CreateBindings()
    {
        if (FindWidget() is not { } widget)
        {
            ReportFault($"Require {widgetName} Component");
            return;
        }

        Target = widget;
        BindWidget();
    }

    protected sealed override void OnDestroy()
    {
        if (Target is not null)
        {
            ReleaseWidget();
        }

        base.OnDestroy();
    }
}

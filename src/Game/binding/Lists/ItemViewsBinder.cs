namespace Tolvane.DataBinding;

/// <summary>The base of the binders that make a view for each item, from a template or from that template's pool.</summary>
public abstract class ItemViewsBinder : ViewBinder
{
    /// <summary>Draws the views from the <see cref="ViewPool"/> of their template.</summary>
    public bool usePool;

    protected ViewPool? Pool { get; private set; }

    /// <summary>Checks that the template can show an item, and finds its pool if one is wanted.</summary>
    protected bool Prepare(Template? template)
    {
        if (template?.Build().Get<IDataContext>() is null)
        {
            ReportFault("ViewTemplate need IDataContext component");
            return false;
        }

        Pool = usePool ? ViewPoolManager.Instance?.GetPool(template) : null;
        return true;
    }

    /// <summary>Gives a view back to the pool, or destroys it if there is none.</summary>
    protected void Discard(Node view)
    {
        if (Pool.Alive() is not { } pool)
        {
            view.Destroy();
            return;
        }

        // Left where it was, a parked view would keep its place in the list's layout.
        view.SetParent(pool.Node);
        pool.ReleaseViewItem(view);
    }
}

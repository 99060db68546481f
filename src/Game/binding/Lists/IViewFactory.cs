namespace Tolvane.DataBinding;

/// <summary>Provides the views of a collection's items. Each view carries its own data context.</summary>
public interface IViewFactory
{
    Node CreateViewItem();

    void ReleaseViewItem(Node view);
}

/// <summary>Provides the views of a list of which only the visible items have one.</summary>
public interface IDynamicViewFactory : IViewFactory
{
    /// <summary>The indexes of the items that can be seen.</summary>
    List<int> GetDynamicList();

    /// <summary>Puts each view in its place.</summary>
    void RefreshView();
}

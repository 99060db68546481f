/*
 * Shows lists through the collection binders and checks which views exist, in what order, and what
 * a pool does with those no longer needed. ShowList binds the items through the model and keeps
 * the node that holds the rows; the Rows property runs a frame and then reads the active views
 * from top to bottom. ShowPool adds the event manager and the pool manager and is called before a
 * list that may use them.
 */
namespace Zestra.Tests.DataBinding;

public sealed class ListBinderTests : BoundViewTest
{
    private readonly ObservableList<string> items = ["a", "b"];
    private readonly Template row = new("Row", () => new Node().Sized(400, 100).At(Anchor.TopLeft, 0, 0).With(new DataContext()));
    private Node container = null!;

    private string Rows
    {
        get
        {
            // The frame lets the layout place the views before their positions are read.
            Host.Step();
            return string.Join(' ', container.Children.Where(view => view.ActiveSelf)
                .OrderByDescending(view => view.Position.Y).Select(view => view.Require<DataContext>().Source));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_views_follow_each_kind_of_change(bool usePool)
    {
        // The pool is present in both cases, so the two runs differ in nothing but usePool.
        ShowPool(capacity: 2);
        ShowList(new CollectionBinder { usePool = usePool });

        items.Insert(0, "c");
        // The inserted c is first in the list, but its new view is placed last. The replacement
        // below then brings the views into the order of the list.
        Assert.Equal("a b c", Rows);
        items[1] = "d";
        Assert.Equal("c d b", Rows);
        items.Sort();
        Assert.Equal("b c d", Rows);
        items.Remove("c");
        items.NotifyCollectionReset();
        Assert.Equal("b d", Rows);
        Model.Thing = new[] { "x" };
        // Model.Thing now holds another collection, so the binder must have let go of the old
        // list.
        items.Add("unheard");
        Assert.Equal("x", Rows);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void Equal_items_share_a_view_until_the_last_is_removed()
    {
        ShowList(new CollectionBinder());

        items.Add("a");
        // The list is now b, a, but the shared view keeps its place in front because one a is
        // left. It goes with the second removal.
        items.Remove("a");
        Assert.Equal("a b", Rows);
        items.Remove("a");
        // The list announces this removal although it never held z, so the binder has to report an
        // item it does not know instead of failing.
        items.Remove("z");
        Assert.Equal("b", Rows);
        AssertOnlyError("Unknown item z");
    }

    [Fact]
    public void The_source_filters_and_sorts_through_the_view_that_it_is_lent()
    {
        // Inner must exist before the list is shown, since the binder writes its collection view
        // to Inner.Thing.
        Model.Inner = new SampleModel();
        ShowList(new CollectionBinder { collectionViewPath = "Inner.Thing" });
        var view = Assert.IsType<CollectionView>(Model.Inner.Thing);
        view.Filter = item => !item.Equals("b");
        view.Sort = (first, second) => string.CompareOrdinal((string)second, (string)first);

        items.Add("c");

        Assert.Equal(("c a", 2), (Rows, view.Count));
    }

    [Fact]
    public void A_pool_hands_out_what_it_kept_and_announces_what_it_destroys()
    {
        var destroyed = 0;
        var pool = ShowPool(capacity: 1);
        // The instance exists because ShowPool has put an event manager on the stage.
        EventManager.Instance!.AddListener<ViewPoolDestoryObjEvent>(_ => destroyed++);
        var (kept, surplus) = (Stage.Add(pool.GetViewItem()), Stage.Add(pool.GetViewItem()));

        // With room for one, the pool keeps the first view returned and destroys the second.
        pool.ReleaseViewItem(kept);
        pool.ReleaseViewItem(surplus);
        Host.Step();

        Assert.Equal((1, true), (destroyed, surplus.IsDestroyed));
        Assert.Same(kept, pool.GetViewItem());
    }

    [Theory]
    [InlineData(Axis.Vertical, ScrollViewType.Vertical)]
    [InlineData(Axis.Horizontal, ScrollViewType.Horizontal)]
    public void A_long_list_has_views_only_for_what_is_in_sight(Axis axis, ScrollViewType type)
    {
        var numbers = Enumerable.Range(0, 100).ToList();
        var scroll = new ScrollView(axis, container = new Node());
        var binder = new ListDynamicBinder { path = "Thing", itemTemplate = row, itemSize = 100, viewType = type };
        Model.Thing = numbers;
        Show(Widget("List", scroll, binder).Sized(450, 450).With(container));
        // The view is 450 long and an item 100, so at most five items are in sight.
        Assert.Equal([0, 1, 2, 3, 4], InSight());

        scroll.Offset = 1000;
        Assert.Equal([10, 11, 12, 13, 14], InSight());
        // After the jump there are still five views, so those that left the sight were not left
        // behind.
        Assert.Equal(5, container.Children.Count);

        numbers.RemoveRange(0, 50);
        // A plain List announces nothing, so the binding has to be told. The offset stays at 1000,
        // index 10, which holds 60 now that the first fifty are gone.
        Model.NotifyAllPropertiesChanged();
        Assert.Equal([60, 61, 62, 63, 64], InSight());

        // Rows orders by height, which says nothing about a horizontal list, so the numbers are
        // sorted here.
        IEnumerable<int> InSight() => Rows.Split(' ').Select(int.Parse).Order();
    }

    private void ShowList(CollectionBinder binder)
    {
        (binder.collectionPath, binder.viewTemplate, Model.Thing) = ("Thing", row, items);
        Show(container = Widget("List", new StackLayout(Axis.Vertical), binder));
    }

    private ViewPool ShowPool(int capacity)
    {
        var pool = new ViewPool { itemTemplate = row, poolCapacity = capacity };
        Stage.Add(new Node("Pools").With(new EventManager()).With(pool).With(new ViewPoolManager { pools = [pool] }));
        return pool;
    }
}

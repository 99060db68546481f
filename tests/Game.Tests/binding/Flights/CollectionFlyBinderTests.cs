/*
 * Adds items to a bound list and checks when their views take off and where they land. ShowFlights
 * binds the list through the model and gives the binder the spots as targets and a template whose
 * flight lasts 1 second, with 0.2 before the next. Landed reads the views' horizontal centres from
 * the container, where they stay after landing.
 */
namespace Zestra.Tests.DataBinding;

public sealed class CollectionFlyBinderTests : BoundViewTest
{
    private readonly ObservableList<string> items = [];
    private readonly Node[] spots = [new Node().Sized(100, 100).At(-100, 300), new Node().Sized(100, 100).At(100, 300)];
    private readonly Node container = new();

    [Fact]
    public void Queued_items_start_one_after_another_and_the_surplus_lands_on_the_last_spot()
    {
        ShowFlights(new CollectionFlyBinder { useQueue = true });

        items.AddRange(["a", "b", "c"]);
        Host.Pass(0.3f);
        // Starts are at 0, 0.2 and 0.4, so after 0.3 seconds the third view exists but is not
        // active yet.
        Assert.Equal([true, true, false], container.Children.Select(view => view.ActiveSelf));

        Host.Pass(2);
        Assert.Equal([-100, 100, 100], Landed());
    }

    [Fact]
    public void Items_that_fly_together_land_on_spots_that_have_closed_ranks()
    {
        var layout = new StackLayout(Axis.Horizontal);
        Stage.Add(new Node("Spots").With(layout));
        ShowFlights(new CollectionFlyBinder { layoutGroup = layout });
        // ShowFlights has just put the spots into the view, so they can move under the layout only
        // after it.
        layout.Node.With(spots);

        items.Add("a");
        Host.Pass(2);
        // With one item a single spot takes part in the layout and is centred at 0. A second item
        // brings in the next spot; being 100 wide, the two stand at -50 and 50, and the first view
        // has moved along.
        Assert.Equal([0], Landed());

        items.Add("b");
        Host.Pass(2);
        Assert.Equal([-50, 50], Landed());
    }

    private IEnumerable<float> Landed() => container.Children.Select(view => MathF.Round(view.StageRect.Center.X));

    private void ShowFlights(CollectionFlyBinder binder)
    {
        (binder.collectionPath, binder.flyConfig, Model.Thing) = ("Thing", spots, items);
        binder.viewTemplate = new Template(
            "Item", () => new Node().With(new DataContext()).With(new CollectionFlyItem { duration = 1, flyNextTime = 0.2f }));
        Show([container.With(binder), .. spots]);
    }
}

/*
 * Follows a three-page view through a bound page change, a drag and a write to the property it
 * reports to. Number on the model is the wanted page, while Number on the inner model receives the
 * page where the view settles.
 */
using Zestra.Workbench;

namespace Zestra.Tests.DataBinding;

public sealed class HorizontalScrollSnapBinderTests : BoundViewTest
{
    [Fact]
    public void The_view_glides_to_the_first_wanted_page_jumps_to_later_ones_and_reports_where_it_settles()
    {
        var settled = Model.Inner = new SampleModel();
        Model.Number = 2;
        Show(Kit.Pages(400, 200, new Node(), new Node(), new Node()).Having(out PageView view)
            .With(new HorizontalScrollSnapBinder { sourcePath = "Inner.Number", changeSourcePath = "Number" }));
        Assert.InRange(view.Offset, 0, 400);
        Host.Settle();
        // Pages are 400 wide, so page 2 lies at offset 800.
        Assert.Equal((800, 2), (view.Offset, settled.Number));

        Model.Number = 0;
        Assert.Equal(0, view.Offset);
        Host.Drag(new Vector2(150, 0), new Vector2(-150, 0));
        Host.Settle();
        Assert.Equal(1, settled.Number);
        // Reporting goes one way: writing to the reported property does not turn the page.
        settled.Number = 2;
        Assert.Equal(1, view.CurrentPage);
    }
}

/*
 * Checks when a bindable object announces a change and which handlers hear it. Handlers write to
 * the heard list, whose order is the order of the calls, and the small Purse class supplies one
 * announcing property.
 */
namespace Zestra.Tests.DataBinding;

public sealed class BindableObjectTests
{
    private readonly Purse purse = new();
    private readonly List<string> heard = [];

    [Fact]
    public void Only_a_change_is_announced_and_handlers_read_the_new_value()
    {
        purse.PropertyChanged += (_, name) => heard.Add($"{name ?? "all"}={purse.Gold}");

        purse.Gold = 5;
        purse.Gold = 5;
        // Announcing all properties passes a null name, and it does so although no value has
        // changed.
        purse.NotifyAllPropertiesChanged();

        Assert.Equal(["Gold=5", "all=5"], heard);
    }

    [Fact]
    public void Handlers_that_come_and_go_during_an_announcement_make_no_other_miss_it()
    {
        void Once(object sender, string? name)
        {
            heard.Add("once");
            // Once must leave before it raises Gold, or the nested announcement would call it
            // again without end. That inner one reaches next and late; the outer one then goes on
            // with next, skips the removed Dropped and also reaches late.
            purse.PropertyChanged -= Once;
            purse.PropertyChanged -= Dropped;
            purse.PropertyChanged += (_, _) => heard.Add("late");
            purse.Gold++;
        }

        void Dropped(object sender, string? name) => heard.Add("dropped");
        purse.PropertyChanged += Once;
        purse.PropertyChanged += (_, _) => heard.Add("next");
        purse.PropertyChanged += Dropped;

        purse.Gold = 1;

        Assert.Equal(["once", "next", "late", "next", "late"], heard);
    }

    private sealed class Purse : BindableObject
    {
        public int Gold { get; set => SetProperty(ref field, value); }
    }
}

/*
 * Builds toasts in two forms from one shared piece: a list with one toast for each item of
 * ToastController's collection, and a single window whose text comes from ToastViewModel and which
 * pops when that model fires its event.
 */
using static Zestra.Scenes.Kit;

namespace Zestra.Scenes;

/// <summary>Short messages on dark glass. They never catch the pointer.</summary>
public static class ToastViews
{
    /// <summary>
    /// Names the clip, its animator state and the trigger alike. Panel must fire the same name that
    /// Toast listens for, or nothing pops.
    /// </summary>
    private const string PopTrigger = "Pop";
    /// <summary>
    /// 240 units above the bottom for the list; the single toast uses half, 120.
    /// </summary>
    private const float Rise = 30 * Theme.Unit;

    private static readonly BoxStyle Surface = new(Theme.Night.WithAlpha(0.94f))
    {
        Radius = 32,
        Rim = Theme.Gold,
        RimWidth = 3,
        Shadow = 12,
    };

    /// <summary>The toasts that are up, the latest lowest.</summary>
    public static Node List() =>
        Column(Theme.Unit).Named("ToastList").At(0, Rise).Also(list => list.Pivot = Anchor.Bottom)
            .Listing(nameof(ToastController.ItemList), () => Toast(nameof(ToastItemModel.ItemText)))
            .BoundTo(ToastController.BindingName);

    /// <summary>The single toast that waits its turn among the message boxes.</summary>
    public static Node Panel() =>
        Window(ToastViewModel.BindingName,
                Toast(nameof(ToastViewModel.Description)).At(0, Rise / 2)
                    .AnimatedBy(nameof(ToastViewModel.GeneralPopEvent), PopTrigger)
                    .BoundTo(ToastViewModel.BindingName))
            .With(new CanvasSortingGroup())
            .With(new DataContext());

    private static Node Toast(string textPath)
    {
        // The row supplies the StackLayout that Require asks for below, and the text is kept for
        // setting its height.
        var toast = Row(0, Word(Bound(textPath), Lettering.Light, 600).Having(out Text text)).Named("Toast")
            .With(new Box(Surface));
        toast.Require<StackLayout>().Padding = new Edges(5 * Theme.Unit, 20);
        text.FitsHeight = true;

        // Grows from 0.7 to full size in 0.2 s; OutBack swings a little past 1 before it settles.
        // The trigger leads from any state, so a new message can pop a toast that is already up.
        var pop = new AnimationClip(PopTrigger).Scale(toast, new Curve(Ease.OutBack, (0, 0.7f), (0.2f, 1)));
        return toast.With(new Animator(pop) { RealTime = true }.OnTrigger(Animator.AnyState, pop.Name, PopTrigger));
    }
}

/*
 * Passes one bound flag to each widget in a list, on binding and again when the source announces a
 * change.
 */
namespace Tolvane.DataBinding;

/// <summary>Enables and disables widgets by a flag.</summary>
public sealed class InteractableBinder : ViewBinder
{
    [PropertyNamePopup] public string path = "";
    public List<Selectable> targets = [];

    public bool Interactable
    {
        set => targets.ForEach(target => target.Interactable = value);
    }

    protected override void CreateBindings() => Bind(path, this, nameof(Interactable));
}

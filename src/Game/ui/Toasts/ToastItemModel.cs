namespace Game.UI;

/// <summary>One toast on the screen.</summary>
public sealed class ToastItemModel(string text, float duration) : BindableObject
{
    /// <summary>The real seconds that the toast has left.</summary>
    public float timer = duration;

    public string ItemText { get; set => SetProperty(ref field, value, nameof(ItemText)); } = text;

    public string? ItemIcon { get; set => SetProperty(ref field, value, nameof(ItemIcon)); }
}

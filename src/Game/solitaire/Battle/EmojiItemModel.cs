/*
 * Pairs an emoji's art with a command that hands the whole entry back to the battle window, whose
 * Send shows it.
 */
namespace Zestra.Solitaire;

/// <summary>One entry of a battle's emoji picker.</summary>
public sealed class EmojiItemModel : BindableObject
{
    private readonly EmojiItem item;

    public EmojiItemModel(EmojiItem item, Action<EmojiItemModel> send)
    {
        this.item = item;
        sendCommand = new RelayCommand(() => send(this));
    }

    public string Icon => item.icon;

    public RelayCommand sendCommand { get; }
}

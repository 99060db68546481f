namespace Zestra.Scenes;

/// <summary>Where a label's text comes from. A bare string is a key of the language tables.</summary>
/// <param name="Name">Names the node that shows it.</param>
/// <param name="Wire">Sets up a node that carries a <see cref="Text"/>.</param>
public sealed record Words(string Name, Action<Node> Wire)
{
    public static implicit operator Words(string key) => new(key, node => node.Add(new TextLocalize { key = key }));
}

/// <summary>Where a picture comes from. A bare string is an address of the art.</summary>
/// <param name="Name">Names the node that shows it.</param>
/// <param name="Wire">Sets up a node that carries an <see cref="Image"/>.</param>
public sealed record Artwork(string Name, Action<Node> Wire)
{
    public static implicit operator Artwork(string address) =>
        new(address, node => node.Require<Image>().Sprite = Art.Get(address));
}

/// <summary>What a press does. A bare string is the path of a command in the view's source.</summary>
/// <param name="Wire">Gives a node its <see cref="Button"/>, and connects that.</param>
public sealed record Press(Action<Node> Wire)
{
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(command))]
    public static implicit operator Press?(string? command) =>
        command is null ? null : new(node => node.With(new Button()).With(new ButtonBinder { path = command }));
}

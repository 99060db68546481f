namespace Zestra.Meta;

/// <summary>One mark in a row of them, such as the dots under pages.</summary>
public sealed class MarkItemModel(int index) : BindableObject
{
    public int Index { get; set => SetProperty(ref field, value); } = index;
}

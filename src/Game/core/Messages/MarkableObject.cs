using Newtonsoft.Json;

namespace Tolvane;

/// <summary>Something with a change mask: bit i says that field i changed since it last wrote itself.</summary>
public interface IMarkable
{
    int DirtyFlags { get; set; }
}

/// <summary>The base of messages and documents, which keeps the change mask. A new one has every bit set.</summary>
public abstract class MarkableObject : IMarkable
{
    public const int AllFields = -1;

    private int dirtyFlags = AllFields;

    [JsonIgnore]
    public int DirtyFlags
    {
        get => dirtyFlags;
        set => dirtyFlags = value;
    }

    /// <summary>Stores a value that differs from the field's and sets the field's bit.</summary>
    protected bool SetProperty<T>(ref T storage, T value, int fieldNumber)
    {
        if (EqualityComparer<T>.Default.Equals(storage, value))
        {
            return false;
        }

        storage = value;
        dirtyFlags |= 1 << fieldNumber;
        return true;
    }

    /// <summary>The same for a value that lives elsewhere, which <paramref name="update"/> writes.</summary>
    protected bool SetProperty<T>(T current, T value, Action<T> update, int fieldNumber)
    {
        if (!SetProperty(ref current, value, fieldNumber))
        {
            return false;
        }

        update(value);
        return true;
    }
}

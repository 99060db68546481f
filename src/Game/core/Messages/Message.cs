using System.Runtime.CompilerServices;

namespace Tolvane;

/// <summary>A record that writes itself to a buffer as a delta, and reads such a delta into itself.</summary>
public interface IMessage
{
    void Deserialize(BitBuffer reader);

    void Serialize(BitBuffer writer);
}

/// <summary>
/// The one implementation of <see cref="IMessage"/>. A message class only declares its public properties, and
/// <b>their order is its wire format</b> (see <see cref="MessageLayout"/>). A scalar's setter calls <see cref="Set"/>.
/// </summary>
[MessageCodeGeneration(notifyPropertyChangedEnabled: true, markableEnabled: true)]
public abstract class Message : MarkableObject, IMessage, INotifyPropertyChanged
{
    private readonly MessageLayout layout;

    protected Message() => layout = MessageLayout.Of(GetType());

    public event Action<object, string?>? PropertyChanged;

    /// <summary>One for each nested message and collection; those of collections hold the shadow copies.</summary>
    private IMemberWire[] Wires => field ??= layout.CreateWires();

    /// <summary>Writes what changed since the write before. A new message therefore writes its full form.</summary>
    public void Serialize(BitBuffer writer)
    {
        writer.WriteBits((uint)DirtyFlags, layout.MaskWidth);
        foreach (var scalar in layout.ScalarsIn(DirtyFlags))
        {
            // Of the scalars only a text can be null, and that travels as the empty one.
            writer.WriteBoxedObject(scalar.Get(this) ?? "");
        }

        DirtyFlags = 0;
        foreach (var (member, wire) in layout.Members.Zip(Wires))
        {
            wire.Write(writer, member.Get(this)!);
        }
    }

    public void Deserialize(BitBuffer reader)
    {
        foreach (var scalar in layout.ScalarsIn((int)reader.ReadBits(layout.MaskWidth)))
        {
            scalar.Set(this, reader.ReadBoxedObject(scalar.Type));
        }

        foreach (var (member, wire) in layout.Members.Zip(Wires))
        {
            wire.Read(reader, member.Get(this)!);
        }
    }

    /// <summary>Serializes into a new buffer.</summary>
    public BitBuffer ToBuffer()
    {
        var buffer = new BitBuffer();
        Serialize(buffer);
        return buffer;
    }

    public void NotifyPropertyChanged(string? propertyName) => PropertyChanged?.Invoke(this, propertyName);

    /// <summary>Stores a scalar and marks it if it differs. Every assignment is announced, changed or not.</summary>
    protected void Set<T>(ref T storage, T value, [CallerMemberName] string propertyName = "")
    {
        SetProperty(ref storage, value, layout.NumberOf(propertyName));
        NotifyPropertyChanged(propertyName);
    }
}

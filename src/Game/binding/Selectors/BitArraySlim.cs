/*
 * Stores bits in int words: in the data field alone for up to 32 of them, otherwise in dataArray.
 * Get and Set reach the right word by reference through WordOf, which also checks the index.
 */
namespace Tolvane.DataBinding;

/// <summary>A fixed number of bits, which needs no array for up to 32 of them.</summary>
public sealed class BitArraySlim
{
    private const int WordBits = 32;

    private readonly int length;
    private readonly int[]? dataArray;
    private int data;

    public BitArraySlim(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        this.length = length;
        // Rounds up, so 33 bits give (33 + 31) / 32 = 2 words.
        dataArray = length > WordBits ? new int[(length + WordBits - 1) / WordBits] : null;
    }

    public bool this[int index]
    {
        get => Get(index);
        set => Set(index, value);
    }

    /// <summary>
    /// The mask of bit 31 is negative, so the test is for a difference from 0, not for more than 0.
    /// </summary>
    public bool Get(int index) => (WordOf(index) & MaskOf(index)) != 0;

    public void Set(int index, bool value)
    {
        ref var word = ref WordOf(index);
        word = value ? word | MaskOf(index) : word & ~MaskOf(index);
    }

    public void SetAll(bool value)
    {
        data = value ? ~0 : 0;
        // Without an array the span is empty, and data already holds the bits.
        dataArray.AsSpan().Fill(data);
    }

    private static int MaskOf(int index) => 1 << (index % WordBits);

    private ref int WordOf(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, length);
        return ref dataArray is null ? ref data : ref dataArray[index / WordBits];
    }
}

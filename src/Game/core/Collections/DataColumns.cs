namespace Tolvane;

/// <summary>A value for every row number, as the design tables embed it: a mission's target for each level, say.</summary>
public abstract class DataColumn<T>
{
    public abstract T GetValue(int row);

    public T GetValue(long row) => GetValue(unchecked((int)row));
}

/// <summary>A column that lists its values from <see cref="rowStart"/> on.</summary>
public sealed class ListDataColumn<T> : DataColumn<T>
    where T : struct
{
    public T? defaultValue;
    public int rowStart;
    public List<T>? valueList;

    public override T GetValue(int row) => valueList.ItemOr(row - rowStart, defaultValue ?? default);
}

/// <summary>A column that lists its objects from <see cref="rowStart"/> on.</summary>
public sealed class ObjectListDataColumn<T> : DataColumn<T?>
    where T : class
{
    public T? defaultValue;
    public int rowStart;
    public List<T?>? valueList;

    public override T? GetValue(int row) => valueList.ItemOr(row - rowStart, defaultValue);
}

/// <summary>A run of rows, both ends included.</summary>
public abstract class RowSpan
{
    public int rowStart;
    public int rowEnd;

    public bool Contains(int row) => rowStart <= row && row <= rowEnd;
}

/// <summary>A column with one value for each run of rows. Where runs overlap, the first holds.</summary>
public sealed class ObjectDataColumn<T> : DataColumn<T?>
{
    public T? defaultValue;
    public List<Entry>? entryList;

    public override T? GetValue(int row) =>
        entryList?.Find(entry => entry.Contains(row)) is { } found ? found.value : defaultValue;

    public sealed class Entry : RowSpan
    {
        public T? value;
    }
}

/// <summary>A column whose value moves evenly across each run of rows.</summary>
public abstract class LerpDataColumn<T> : DataColumn<T>
    where T : struct
{
    public T? defaultValue;
    public List<Entry>? entryList;

    public override T GetValue(int row) =>
        entryList?.Find(entry => entry.Contains(row)) is { } found
            ? GetInterpolatedValue(found.startValue, found.endValue, Maths.InverseLerp(found.rowStart, found.rowEnd, row))
            : defaultValue ?? default;

    protected abstract T GetInterpolatedValue(T start, T end, float t);

    public sealed class Entry : RowSpan
    {
        public T startValue;
        public T endValue;
    }
}

/// <summary>An interpolated column of whole numbers; halves go to the even neighbour.</summary>
public sealed class IntDataColumn : LerpDataColumn<int>
{
    protected override int GetInterpolatedValue(int start, int end, float t) => (int)MathF.Round(float.Lerp(start, end, t));
}

/// <summary>An interpolated column of fractions.</summary>
public sealed class FloatDataColumn : LerpDataColumn<float>
{
    protected override float GetInterpolatedValue(float start, float end, float t) => float.Lerp(start, end, t);
}

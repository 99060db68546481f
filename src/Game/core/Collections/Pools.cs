/*
 * Reuses objects through a last-in, first-out stack: Pop takes the latest one pushed, or builds a
 * new one when the stack is empty. ListPool and HashSetPool each keep one static pool per element
 * type and clear a collection on its return, so a borrower must drop its reference after Push.
 */
namespace Game;

/// <summary>Keeps objects that are done with, to hand them out again.</summary>
public sealed class CSObjectPool<T>(Action<T>? onPop = null, Action<T>? onPush = null)
    where T : class, new()
{
    private readonly Stack<T> m_ObjStack = [];
    private readonly Action<T>? m_OnPop = onPop;
    private readonly Action<T>? m_OnPush = onPush;

    public T Pop()
    {
        var item = m_ObjStack.TryPop(out var kept) ? kept : new T();
        m_OnPop?.Invoke(item);
        return item;
    }

    public void Push(T? item)
    {
        if (item is null)
        {
            return;
        }

        // Looks at the top only, so the check costs the same at any depth; the caller must push
        // each borrowed object once.
        if (m_ObjStack.TryPeek(out var top) && ReferenceEquals(top, item))
        {
            Log.Error($"CSObjectPool error. Trying to push object that is already in the pool, obj = {item}");
            return;
        }

        m_OnPush?.Invoke(item);
        m_ObjStack.Push(item);
    }
}

/// <summary>Empty lists to borrow.</summary>
public static class ListPool<T>
{
    private static readonly CSObjectPool<List<T>> m_Pools = new(onPush: list => list.Clear());

    public static List<T> Pop() => m_Pools.Pop();

    public static void Push(List<T>? list) => m_Pools.Push(list);
}

/// <summary>Empty sets to borrow.</summary>
public static class HashSetPool<T>
{
    private static readonly CSObjectPool<HashSet<T>> m_Pools = new(onPush: set => set.Clear());

    public static HashSet<T> Pop() => m_Pools.Pop();

    public static void Push(HashSet<T>? set) => m_Pools.Push(set);
}

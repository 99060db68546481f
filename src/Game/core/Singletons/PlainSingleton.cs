namespace Tolvane;

/// <summary>A plain object of which there is one, created on first use.</summary>
public abstract class PlainSingleton<T>
    where T : class, new()
{
    private static readonly string S_name = "Singleton" + typeof(T).FullName;
    private static T? m_instance;

    static PlainSingleton() => Statics.Track(typeof(PlainSingleton<T>));

    public static T Instance
    {
        get
        {
            lock (S_name)
            {
                return m_instance ??= new T();
            }
        }
    }
}

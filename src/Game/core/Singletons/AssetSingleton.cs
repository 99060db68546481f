namespace Tolvane;

/// <summary>A settings asset of which there is one: the catalogue's entry under the type's name, else an empty one.</summary>
public abstract class AssetSingleton<T>
    where T : class, new()
{
    private static T? instance;

    static AssetSingleton() => Statics.Track(typeof(AssetSingleton<T>));

    public static T Instance => instance ?? GetInstance(typeof(T).Name);

    public static T GetInstance(string name)
    {
        instance = Assets.Load<T>(name);
        if (instance is null)
        {
            Log.Info($"Creating Resources/{name}.asset");
            instance = new T();
        }

        return instance;
    }
}

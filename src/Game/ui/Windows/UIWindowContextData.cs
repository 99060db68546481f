using System.Collections;

namespace Game.UI;

/// <summary>What a window is shown, hidden or reset with: a name, one object, and values and actions by key.</summary>
public class UIWindowContextData(string? name = null, object? data = null) : IEnumerable<KeyValuePair<string, object?>>
{
    private readonly Dictionary<string, object?> m_DicDatas = [];
    private readonly Dictionary<string, Action> m_DicActions = [];

    public UIWindowContextData(string? name, object? data, IEnumerable<KeyValuePair<string, object?>>? values) : this(name, data)
    {
        foreach (var (key, value) in values ?? [])
        {
            Add(key, value);
        }
    }

    public string? name { get; set; } = name;

    public object? data { get; set; } = data;

    /// <summary>Null for a missing key. A value under an empty key is not kept.</summary>
    public object? this[string? key]
    {
        get => m_DicDatas.GetValueOrDefault(key ?? "");
        set
        {
            if (!string.IsNullOrEmpty(key))
            {
                m_DicDatas[key] = value;
            }
        }
    }

    public void Add(string? key, object? value) => this[key] = value;

    public void Remove(string? key) => m_DicDatas.Remove(key ?? "");

    public bool ContainsKey(string? key) => m_DicDatas.ContainsKey(key ?? "");

    public void AddAction(string? key, Action? action)
    {
        if (action is not null && !string.IsNullOrEmpty(key))
        {
            m_DicActions[key] = action;
        }
    }

    public void RemoveAction(string? key) => m_DicActions.Remove(key ?? "");

    public bool ContainsActionKey(string? key) => m_DicActions.ContainsKey(key ?? "");

    public Action? GetAction(string? key) => m_DicActions.GetValueOrDefault(key ?? "");

    public IEnumerator<KeyValuePair<string, object?>> GetEnumerator() => m_DicDatas.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

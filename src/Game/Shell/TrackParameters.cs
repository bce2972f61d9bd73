using System.Collections;

namespace Game.Shell;

/// <summary>
/// The named parameters of one analytics event, kept in the order they were added: the transport lists them in
/// that order. Setting a name that is already there replaces its value in place.
/// </summary>
public sealed class TrackParameters : IEnumerable<KeyValuePair<string, object?>>
{
    private readonly List<KeyValuePair<string, object?>> _pairs = [];

    public int Count => _pairs.Count;

    public object? this[string key]
    {
        get
        {
            var index = IndexOf(key);
            return index < 0 ? throw new KeyNotFoundException(key) : _pairs[index].Value;
        }
        set
        {
            var index = IndexOf(key);
            if (index < 0)
                _pairs.Add(new(key, value));
            else
                _pairs[index] = new(key, value);
        }
    }

    /// <summary>Sets the value (so a collection initializer reads as a list of pairs).</summary>
    public void Add(string key, object? value) => this[key] = value;

    public bool ContainsKey(string key) => IndexOf(key) >= 0;

    public bool Remove(string key)
    {
        var index = IndexOf(key);
        if (index < 0)
            return false;
        _pairs.RemoveAt(index);
        return true;
    }

    public IEnumerator<KeyValuePair<string, object?>> GetEnumerator() => _pairs.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private int IndexOf(string key)
    {
        for (var i = 0; i < _pairs.Count; i++)
        {
            if (string.Equals(_pairs[i].Key, key, StringComparison.Ordinal))
                return i;
        }

        return -1;
    }
}

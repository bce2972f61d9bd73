/*
 * Passes calls on to the wrapped store while noting integer writes and saves in one list, so a
 * test can assert their order. Bool writes appear there too, because they are stored as integers;
 * float and string writes and deletes go through without a note.
 */
using Engine.Storage;
using Game.Framework;

namespace Game.Tests.Rewards;

/// <summary>The host's store, with every integer write ("key=value") and every save ("save") written down in order.</summary>
internal sealed class WriteLogArchive(KeyValueStore store) : IArchive
{
    public List<string> Writes { get; } = [];

    public float GetFloat(string key) => store.GetFloat(key);
    public float GetFloat(string key, float defaultValue) => store.GetFloat(key, defaultValue);
    public int GetInt(string key) => store.GetInt(key);
    public int GetInt(string key, int defaultValue) => store.GetInt(key, defaultValue);
    /// <summary>
    /// Only a stored 1 reads as true; any other number is false.
    /// </summary>
    public bool GetBool(string key) => store.GetInt(key) == 1;
    public bool GetBool(string key, bool defaultValue) => store.GetInt(key, defaultValue ? 1 : 0) == 1;
    public string GetString(string key) => store.GetString(key);
    public string GetString(string key, string defaultValue) => store.GetString(key, defaultValue);
    public void SetFloat(string key, float value) => store.SetFloat(key, value);

    public void SetInt(string key, int value)
    {
        Writes.Add(key + "=" + value);
        store.SetInt(key, value);
    }

    public void SetString(string key, string value) => store.SetString(key, value);
    /// <summary>
    /// Goes through this class's SetInt, so true is noted as "key=1" and false as "key=0".
    /// </summary>
    public void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);
    public void DeleteAll() => store.DeleteAll();
    public void DeleteKey(string key) => store.DeleteKey(key);
    public bool HasKey(string key) => store.HasKey(key);

    public void Save()
    {
        Writes.Add("save");
        store.Save();
    }
}

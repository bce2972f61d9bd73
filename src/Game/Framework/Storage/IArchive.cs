/*
 * Lets a replacement store take over all of Archive's operations once passed to
 * SetArchiveInterface; Archive then forwards each call with its arguments unchanged.
 */
namespace Game.Framework;

/// <summary>A storage back-end for <see cref="Archive"/>: 32-bit integers, floats, strings and booleans by key.</summary>
public interface IArchive
{
    float GetFloat(string key);
    float GetFloat(string key, float defaultValue);
    int GetInt(string key);
    int GetInt(string key, int defaultValue);
    /// <summary>
    /// Booleans arrive as booleans, so the implementation picks their stored form; Archive's 1 and
    /// 0 apply only to the engine's store.
    /// </summary>
    bool GetBool(string key);
    bool GetBool(string key, bool defaultValue);
    string GetString(string key);
    string GetString(string key, string defaultValue);
    void SetFloat(string key, float value);
    void SetInt(string key, int value);
    void SetString(string key, string value);
    void SetBool(string key, bool value);
    void DeleteAll();
    void DeleteKey(string key);
    bool HasKey(string key);
    void Save();
}

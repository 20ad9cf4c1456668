namespace Skyvane.Data;

/// <summary>Typed access to the saved state: booleans as 1/0 and int lists as a count plus one entry per index.</summary>
public interface IPrefsStore
{
    int GetInt(string key, int defaultValue);

    bool GetBool(string key, bool defaultValue);

    float GetFloat(string key, float defaultValue);

    string GetString(string key, string defaultValue);

    /// <summary>
    /// A saved count of entries kept under their own keys; the default when the key is missing, and 0 (with a
    /// warning) when it is negative or more than the saved state holds.
    /// </summary>
    int GetCount(string key, int defaultValue = 0);

    /// <summary>The list saved under the key; the default serves both for the count and for every entry.</summary>
    List<int> GetListInt(string key, int defaultValue);

    void SetInt(string key, int value);

    void SetBool(string key, bool value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    /// <summary>Writes every entry and then the count; entries of a longer earlier list stay behind unread.</summary>
    void SetListInt(string key, List<int> list);
}

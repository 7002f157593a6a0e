namespace Zorvik.Engine;

/// <summary>
/// The persistent key-value store: integers, floats and strings by key. A key holds one
/// value of one kind; reading it as another kind gives the default. Every write is
/// durable when the call returns.
/// </summary>
public interface IKeyValueStore : IDisposable
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    float GetFloat(string key, float defaultValue = 0f);
    void SetFloat(string key, float value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>
    /// Runs <paramref name="writes"/> as one commit where the store can (all of them land, or
    /// none does, for one disk sync); a store without transactions simply runs them. Reads
    /// inside see the unit's own writes; a transaction inside a transaction joins the outer one.
    /// </summary>
    void InTransaction(Action writes) => writes();
}

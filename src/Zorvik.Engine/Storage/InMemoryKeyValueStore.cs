/*
 * Boxes each value in one dictionary, where its runtime type serves as its kind, and undoes a
 * failed transaction by swapping back a copy taken before the writes.
 */
namespace Zorvik.Engine;

/// <summary>A store that lives as long as the process: for tests and the headless host.</summary>
public sealed class InMemoryKeyValueStore : IKeyValueStore
{
    private Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private int _batchDepth;

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public void SetInt(string key, int value) => _values[key] = value;
    public float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public void SetFloat(string key, float value) => _values[key] = value;
    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    /// <summary>
    /// A null is stored as an empty string, so the key exists and GetString does not return the
    /// default.
    /// </summary>
    public void SetString(string key, string value) => _values[key] = value ?? "";
    public bool HasKey(string key) => _values.ContainsKey(key);
    public void DeleteKey(string key) => _values.Remove(key);
    public void DeleteAll() => _values.Clear();

    public void InTransaction(Action writes)
    {
        ArgumentNullException.ThrowIfNull(writes);
        if (_batchDepth > 0)
        {
            // A nested call takes no copy, so if the outer action catches its exception, the
            // nested writes stay.
            writes();
            return;
        }
        // A failed unit puts every value back as it was, as the file store's rollback does.
        var before = new Dictionary<string, object>(_values, StringComparer.Ordinal);
        _batchDepth++;
        try
        {
            writes();
        }
        catch
        {
            // A shallow copy is enough, as the stored ints, floats and strings are immutable.
            _values = before;
            throw;
        }
        finally
        {
            // Without this after a failure, later transactions would count as nested and lose
            // their rollback.
            _batchDepth--;
        }
    }

    public void Dispose() { }
}

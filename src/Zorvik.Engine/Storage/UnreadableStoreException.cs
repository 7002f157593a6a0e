namespace Zorvik.Engine;

/// <summary>
/// The database file is there but is not a store we can read: not a database, a damaged
/// page, or tables of another shape. The store moves such a file aside and starts afresh.
/// </summary>
internal sealed class UnreadableStoreException(string reason, Exception? inner = null) : Exception(reason, inner);

using System.Security.Cryptography;
using System.Text;

namespace Zorvik.Art;

/// <summary>
/// The version of the drawing code. Bump <see cref="Number"/> whenever a drawing changes:
/// the cache keys change with it, so every player's cached atlases are drawn afresh once.
/// </summary>
public static class ArtVersion
{
    public const int Number = 3;

    /// <summary>The cache key of one atlas: a hash of the version and the atlas name.</summary>
    public static string CacheKey(string atlasName, int version = Number)
    {
        byte[] hash = SHA256.HashData(Encoding.UTF8.GetBytes($"zorvik-art|{version}|{atlasName}"));
        return Convert.ToHexStringLower(hash, 0, 8);
    }
}

using System.Security.Cryptography;
using System.Text;

namespace Gummora.Server;

/// <summary>Who a request's "x-api-key" belongs to, compared in constant time so its timing tells nothing.</summary>
public sealed class ApiKeys(string gameKey, string adminKey)
{
    public const string Header = "x-api-key";

    readonly byte[] game = Hash(gameKey);
    readonly byte[] admin = Hash(adminKey);
    readonly bool hasGame = gameKey.Length > 0;
    readonly bool hasAdmin = adminKey.Length > 0;

    /// <summary>The caller's role, or null for a missing or wrong key.</summary>
    public Caller? Identify(string? presented)
    {
        if (string.IsNullOrEmpty(presented)) return null;
        // Hashing first gives both sides one length, so the comparison's time does not depend on the key.
        byte[] offered = Hash(presented);
        bool isAdmin = CryptographicOperations.FixedTimeEquals(offered, admin) & hasAdmin;
        bool isGame = CryptographicOperations.FixedTimeEquals(offered, game) & hasGame;
        return isAdmin ? Caller.Admin : isGame ? Caller.Game : null;
    }

    static byte[] Hash(string key) => SHA256.HashData(Encoding.UTF8.GetBytes(key));
}

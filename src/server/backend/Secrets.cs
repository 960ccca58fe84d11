using System.Security.Cryptography;
using System.Text;

namespace Vardelin.Server.Backend;

/// <summary>Random tokens and the one-way hashes under which tokens and device ids are stored.</summary>
public static class Secrets
{
    public static string NewToken() => Base64Url(RandomNumberGenerator.GetBytes(32));

    /// <summary>The stored form of a secret; the purpose keeps a device id and a token of equal text apart.</summary>
    public static string Hash(string purpose, string secret) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(purpose + "\n" + secret)));

    /// <summary>Compares two secrets in time that does not depend on where they differ.</summary>
    public static bool Same(string a, string b) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(a), Encoding.UTF8.GetBytes(b));

    private static string Base64Url(byte[] bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}

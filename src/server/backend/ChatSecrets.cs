using System.Security.Cryptography;
using System.Text;

namespace Vardelin.Server.Backend;

/// <summary>
/// The chat secret of an account is worked out from the account's id and the server's key whenever it is needed,
/// so no file holds it: the account id, a dot, and a keyed digest of the id. Only the key is kept, outside the
/// database.
/// </summary>
public sealed class ChatSecrets
{
    public const string KeyFileName = "chat-secret.key";
    private const int DigestChars = 32;

    private readonly byte[] _key;

    public ChatSecrets(byte[] key)
    {
        if (key.Length < 16)
            throw new ArgumentException("A chat secret key has at least 16 bytes.", nameof(key));
        _key = key;
    }

    /// <summary>
    /// The key given as base64 in the settings, or else the one kept in the data folder, made there with the
    /// first start and readable by the server's user only.
    /// </summary>
    public static ChatSecrets Load(string? configuredKey, string dataFolder)
    {
        if (configuredKey is { Length: > 0 })
        {
            try
            {
                return new ChatSecrets(Convert.FromBase64String(configuredKey));
            }
            catch (FormatException)
            {
                throw new FormatException("The chat secret key setting is not base64.");
            }
        }

        var path = Path.Combine(dataFolder, KeyFileName);
        if (!File.Exists(path))
        {
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            try
            {
                using var file = new FileStream(path, options);
                file.Write(RandomNumberGenerator.GetBytes(32));
            }
            catch (IOException) when (File.Exists(path))
            {
                // Another start made it first; its key is the one.
            }
        }

        return new ChatSecrets(File.ReadAllBytes(path));
    }

    public string For(string accountId) => accountId + "." + Digest(accountId);

    /// <summary>The account whose secret this is, or null for anything else.</summary>
    public string? AccountOf(string secret)
    {
        var dot = secret.IndexOf('.');
        if (dot <= 0 || secret.Length - dot - 1 != DigestChars)
            return null;
        var accountId = secret[..dot];
        return Secrets.Same(Digest(accountId), secret[(dot + 1)..]) ? accountId : null;
    }

    private string Digest(string accountId) => Convert.ToHexString(
        HMACSHA256.HashData(_key, Encoding.UTF8.GetBytes("chat\n" + accountId)))[..DigestChars];
}

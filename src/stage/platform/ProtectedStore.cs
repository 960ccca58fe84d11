using System.Security.Cryptography;
using Microsoft.AspNetCore.DataProtection;
using Microsoft.AspNetCore.DataProtection.KeyManagement;
using Microsoft.Extensions.DependencyInjection;

namespace Stage;

/// <summary>
/// Protected storage for secrets such as access tokens: text encrypted and signed with keys from a key ring in the
/// profile folder ("keys"), whose files only their owner can read. Each purpose gives its own protection.
/// </summary>
public static class ProtectedStore
{
    public const string KeyFolderName = "keys";

    private static readonly Lock Gate = new();
    private static IDataProtectionProvider? _provider;
    private static string? _providerFolder;

    public static string Protect(string purpose, string plaintext)
    {
        ArgumentNullException.ThrowIfNull(plaintext);
        return Provider().CreateProtector(purpose).Protect(plaintext);
    }

    /// <summary>The text protected under the purpose; null, with a warning, when it is damaged or the key is gone.</summary>
    public static string? Unprotect(string purpose, string protectedText)
    {
        ArgumentNullException.ThrowIfNull(protectedText);
        try
        {
            return Provider().CreateProtector(purpose).Unprotect(protectedText);
        }
        catch (CryptographicException exception)
        {
            EngineLog.Warning($"A protected value could not be read ({exception.Message}).");
            return null;
        }
    }

    /// <summary>Forgets the key ring in use, so the next call opens the current profile's; for tests.</summary>
    internal static void Reset()
    {
        lock (Gate)
        {
            _provider = null;
            _providerFolder = null;
        }
    }

    private static IDataProtectionProvider Provider()
    {
        lock (Gate)
        {
            var folder = Path.Combine(Paths.PersistentData, KeyFolderName);
            if (_provider is not null && _providerFolder == folder)
                return _provider;
            var services = new ServiceCollection();
            services.AddDataProtection().SetApplicationName(Application.ProductName);
            services.Configure<KeyManagementOptions>(options =>
                options.XmlRepository = new OwnerOnlyXmlRepository(folder));
            _provider = services.BuildServiceProvider().GetRequiredService<IDataProtectionProvider>();
            _providerFolder = folder;
            return _provider;
        }
    }
}

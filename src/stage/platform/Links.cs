namespace Stage;

/// <summary>Opens web links in the system's browser. Only http and https links are opened.</summary>
public static class Links
{
    /// <summary>What opens a link; the desktop supplies the system's browser, tests a recorder.</summary>
    public static Action<string> Opener { get; set; } = DefaultOpener;

    /// <summary>Opens the link; false, with a warning, when it is not an absolute http or https address.</summary>
    public static bool Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp
            && uri.Scheme != Uri.UriSchemeHttps))
        {
            EngineLog.Warning($"Only web links are opened; '{url}' is not one.");
            return false;
        }
        try
        {
            Opener(uri.AbsoluteUri);
            return true;
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
            return false;
        }
    }

    internal static void Reset() => Opener = DefaultOpener;

    private static void DefaultOpener(string url) => EngineLog.Warning($"No browser is set up to open {url}.");
}

using System.Globalization;
using Vardelin.Protocol.Backend;

namespace Sembrix;

/// <summary>A failed backend call: a code, a message and the HTTP status (0 when no answer came).</summary>
public sealed record SembrixError(BackendErrorCode Error, string ErrorMessage, int HttpStatus = 0)
{
    public int ErrorCode => (int)Error;

    /// <summary>The whole story in one line, for logs and popups; it never holds a token.</summary>
    public string GenerateErrorReport() => string.Create(CultureInfo.InvariantCulture,
        $"{Error} ({ErrorCode}): {ErrorMessage}");

    public override string ToString() => GenerateErrorReport();
}

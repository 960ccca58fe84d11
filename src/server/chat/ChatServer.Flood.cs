using System.Globalization;
using Microsoft.Extensions.Logging;
using Vardelin.Protocol.Chat;

namespace Vardelin.Server.Chat;

public sealed partial class ChatServer
{
    /// <summary>
    /// With flood protection on, whether a chat line may go out; a sender that this line mutes hears for how many
    /// seconds. Its lines are dropped until the mute ends.
    /// </summary>
    private bool AdmitLine(ChatConnection sender, int bytes)
    {
        if (!_options.FloodProtection)
            return true;
        var identity = sender.Identity!;
        identity.Flood ??= new ChatFlood();
        if (identity.Flood.Admit(Now, bytes, out var muteSeconds))
            return true;
        if (muteSeconds > 0)
        {
            Send(sender, new ChatProtocol(CommandType.StopFlood, UtcNow)
            {
                Body = muteSeconds.ToString(CultureInfo.InvariantCulture),
            });
            _log.LogInformation("{Name} is muted for {Seconds} s for flooding, at level {Level}", identity.Name,
                muteSeconds, identity.Flood.Level);
        }

        return false;
    }
}

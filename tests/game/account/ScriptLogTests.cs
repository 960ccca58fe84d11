/*
 * Pins the text that ScriptLog builds: the function name, then each statement as level and
 * message, joined by semicolons, with an inner line break turned into one space and a trailing one
 * dropped.
 */
using Sembrix;
using Tovik.Vardelin;

namespace Game.Tests.Account;

public sealed class ScriptLogTests
{
    [Fact]
    public void A_friend_script_log_is_written_on_one_line()
    {
        var text = PlayerNetDataService.ScriptLog("SendFriendRequest",
        [
            new LogStatement { Level = "Info", Message = "looking up\r\nann" },
            new LogStatement { Level = "Debug", Message = "request stored\n" },
        ]);

        Assert.Equal("SendFriendRequest: Info: looking up ann; Debug: request stored", text);
    }
}

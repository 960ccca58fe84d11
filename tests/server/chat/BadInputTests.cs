/*
 * Sends broken, unknown and premature packets over a raw chat link, then logs in on that same link
 * to show that it survived. Ann, an ordinary client, is the witness: her member list and the lines
 * she hears show what got through.
 */
using Vardelin.Protocol.Chat;

namespace Vardelin.Server.Tests.Chat;

[Collection(ChatCollection.Name)]
public class BadInputTests
{
    [Fact]
    public void Nonsense_and_anything_before_a_login_are_ignored_and_the_link_goes_on()
    {
        using var world = new ChatWorld();
        var ann = world.LoggedIn("Ann");
        var raw = new RawChatPeer(world.Port);
        world.Track(raw);
        // Another program's connect, and one that names no secret or a short one, are turned down.
        var strangers = new[]
        {
            new RawChatPeer(world.Port, "SomeOtherApp"), new RawChatPeer(world.Port, secret: ""),
            new RawChatPeer(world.Port, secret: "too short"),
        };
        foreach (var stranger in strangers)
            world.Track(stranger);
        // The raw peers move only when pumped, so the condition pumps them on each pass.
        world.RunUntil(() =>
        {
            raw.Pump();
            foreach (var stranger in strangers)
                stranger.Pump();
            return raw.Connected && strangers.All(stranger => stranger.Rejected);
        });

        // Both bytes say that more of the length follows, so the frame has no readable length.
        raw.Send([0xFF, 0xFF]);
        raw.SendJson("{\"CommandType\":0,");
        raw.SendJson("{\"CommandType\":999,\"ChannelName\":\"MainChannel\"}");
        raw.SendJson("{\"CommandType\":0,\"ChannelName\":\"MainChannel\",\"Body\":\"before login\"}");
        raw.SendJson("{\"CommandType\":3,\"ChannelName\":\"MainChannel\"}");
        raw.SendJson("{\"CommandType\":1,\"ChannelName\":\"MainChannel\",\"ClientInfo\":{\"Name\":\"" +
            new string('z', 5000) + "\",\"AuthData\":\"AQ==\"}}");
        // AuthData is a byte array, which JSON carries as base64; here it holds the account's
        // secret.
        var secret = Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(world.Names.Account("Raw")));
        raw.SendJson("""{"CommandType":1,"ChannelName":"MainChannel","ClientInfo":{"Name":"Raw","AuthData":""" +
            $"\"{secret}\"}}}}");
        world.RunUntil(() =>
        {
            raw.Pump();
            return ann.Lists("MainChannel", "Ann", "Raw");
        });

        // The very first packet received is the good login's result, so none of the packets before
        // it drew an answer.
        var login = raw.Received.First();
        Assert.Equal((CommandType.LoginResult, "true", "Raw"), (login.CommandType, login.Body, login.ClientInfo?.Name));
        // A line that claims another sender still goes out under the link's own name.
        raw.SendJson("""{"CommandType":0,"ChannelName":"MainChannel","Body":"hi","ClientInfo":{"Name":"Ann"}}""");
        world.RunUntil(() => ann.Heard.Count == 1);
        Assert.Equal("MainChannel Raw: hi", ann.Heard.Single());
    }
}

/*
 * Starts the whole server host in a temporary folder and checks that its chat takes identities
 * from the account backend. An account is made and named through the backend, its chat secret is
 * read from the user data, and clients then log in with that secret, as a plain guest, or under
 * names that resemble the account's. There is no ChatWorld here, so the test pumps the clients
 * itself.
 */
using System.Diagnostics;
using DalvexLib.ChatClient;
using Vardelin.Server.Backend;

namespace Vardelin.Server.Tests.Chat;

[Collection(ChatCollection.Name)]
public class HostTests
{
    [Fact]
    public async Task A_chat_login_speaks_as_the_account_of_its_secret_and_a_guest_may_not_look_like_an_account()
    {
        var folder = Directory.CreateTempSubdirectory("vardelin-chat-").FullName;
        var options = ServerOptions.Embedded(folder);
        options.Logging = _ => { };
        options.ChatRefusalDelay = TimeSpan.FromMilliseconds(100);
        await using (var host = await ServerHost.StartAsync(options))
        {
            var login = await host.Backend.LoginWithDevice(new LoginWithDeviceRequest(Guid.NewGuid().ToString(), true));
            await host.Backend.UpdateDisplayName(login.PlayerId, new UpdateDisplayNameRequest("Alice_x"));
            var secret = host.Backend.GetUserData(login.PlayerId, new GetUserDataRequest(null, ["chatSecret"]))
                .Data["chatSecret"].Value;
            // The name a client gives is its word only: the secret says who it is.
            var owner = new TestChatClient("Somebody", secret, host.ChatPort);
            // Each differs from Alice_x in one way: a trailing space, a zero-width space, a
            // no-break space, a Cyrillic A, a fullwidth underscore, and lower case.
            string[] lookAlikes =
                ["Alice_x ", "Alice\u200B_x", "Alice\u00A0_x", "\u0410lice_x", "Alice\uFF3Fx", "alice_x"];
            var impostors = lookAlikes.Select(name => new TestChatClient(name, Guid.NewGuid().ToString(), host.ChatPort))
                .ToList();
            var guest = new TestChatClient("Guest_1", "anything", host.ChatPort);
            TestChatClient[] clients = [owner, guest, .. impostors];
            foreach (var client in clients)
                client.Connect();

            var clock = Stopwatch.StartNew();
            // Waits for both outcomes together: owner and guest are listed, and every impostor has
            // been cut off.
            while (!(owner.Member("Alice_x") is not null && owner.Member("Guest_1") is not null &&
                impostors.All(i => i.Engine.State == ChatClientUdrel.STATE.DISCONNECTED)))
            {
                Assert.True(clock.ElapsedMilliseconds < 10_000, "The chat did not answer");
                foreach (var client in clients)
                    client.Engine.Update();
                await Task.Delay(1);
            }

            Assert.All(impostors, impostor => Assert.Equal(0, impostor.Logins));
            // The owner called itself "Somebody", yet is listed under the account's name.
            Assert.Equal(["Alice_x", "Guest_1"],
                owner.Engine.GetChannelUsers("MainChannel")!.Select(member => member.Name).Order());
            owner.Engine.Disconnect();
            guest.Engine.Disconnect();
        }

        // The folder goes only after the block above has disposed the host, which was started on
        // it.
        Directory.Delete(folder, recursive: true);
    }
}

using System.Diagnostics;
using DalvexLib.ChatClient;
using Vardelin.Server.Backend;

namespace Vardelin.Server.Tests.Chat;

[Collection(ChatCollection.Name)]
public class HostTests
{
    [Fact]
    public async Task The_host_serves_the_chat_where_an_account_name_needs_its_secret()
    {
        var folder = Directory.CreateTempSubdirectory("vardelin-chat-").FullName;
        var options = ServerOptions.Embedded(folder);
        options.Logging = _ => { };
        options.ChatRefusalDelay = TimeSpan.FromMilliseconds(100);
        await using (var host = await ServerHost.StartAsync(options))
        {
            var login = await host.Backend.LoginWithDevice(new LoginWithDeviceRequest(Guid.NewGuid().ToString(), true));
            await host.Backend.UpdateDisplayName(login.PlayerId, new UpdateDisplayNameRequest("Annie"));
            var secret = host.Backend.GetUserData(login.PlayerId, new GetUserDataRequest(null, ["chatSecret"]))
                .Data["chatSecret"].Value;
            var owner = new TestChatClient("Annie", secret, host.ChatPort);
            var impostor = new TestChatClient("annie", "guess", host.ChatPort);
            var guest = new TestChatClient("Guest_1", "anything", host.ChatPort);
            TestChatClient[] clients = [owner, impostor, guest];
            foreach (var client in clients)
                client.Connect();

            var clock = Stopwatch.StartNew();
            while (!(owner.Logins == 1 && guest.Logins == 1 &&
                impostor.Engine.State == ChatClientUdrel.STATE.DISCONNECTED))
            {
                Assert.True(clock.ElapsedMilliseconds < 10_000, "The chat did not answer");
                foreach (var client in clients)
                    client.Engine.Update();
                Thread.Sleep(1);
            }

            Assert.Equal(0, impostor.Logins);
            owner.Engine.Disconnect();
            guest.Engine.Disconnect();
        }

        Directory.Delete(folder, recursive: true);
    }
}

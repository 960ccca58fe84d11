using System.Text;
using DalvexLib.ChatClient;
using Vardelin.Protocol.Chat;

namespace Vardelin.Server.Tests.Chat;

/// <summary>A real chat client engine, set up as the game sets it up, that writes down what it hears.</summary>
internal sealed class TestChatClient
{
    public TestChatClient(string name, string secret, int port)
    {
        Name = name;
        Secret = secret;
        Engine.Init(name, "127.0.0.1", port);
        Engine.UpdateChannelList = true;
        Engine.HistoryAsEvents = true;
        Engine.FailedAttemptTime = TimeSpan.FromMilliseconds(200);
        Engine.OnConnected += () => Logins++;
        Engine.OnDisconnected += () =>
        {
            Disconnects++;
            if (Reconnects)
                Engine.Connect();
        };
        Engine.OnReceiveChannelMessage += line => Heard.Add($"{line.Channel} {line.FromName}: {line.Message}");
        Engine.OnReceivePrivateMessage += line =>
        {
            Heard.Add($"private {line.FromName}: {line.Message}");
            Assert.Equal(Engine.ClientInfo?.Token, line.ToToken);
        };
        Engine.OnChannelHistory += (channel, lines) => History[channel] = lines.Select(Text).ToList();
        Engine.OnReceivePrivateMessageHistory += (_, lines) => PrivateHistory.Add(lines.Select(Text).ToList());
        Engine.OnJoinChannel += channel => Joined.Add(channel);
    }

    public ChatClientUdrel Engine { get; } = new();

    public string Name { get; }

    public string Secret { get; }

    /// <summary>Connects again whenever the connection ends, as the game's chat service does.</summary>
    public bool Reconnects { get; set; }

    public int Logins { get; private set; }

    public int Disconnects { get; private set; }

    /// <summary>Live lines: "CHANNEL NAME: TEXT" or "private NAME: TEXT".</summary>
    public List<string> Heard { get; } = [];

    public Dictionary<string, List<string>> History { get; } = [];

    public List<List<string>> PrivateHistory { get; } = [];

    public List<string> Joined { get; } = [];

    public void Connect(string channel = "MainChannel") => Engine.Connect(channel, Encoding.UTF8.GetBytes(Secret));

    /// <summary>The member of the channel with the name, from the list the server last sent.</summary>
    public ClientInfo? Member(string name, string channel = "MainChannel") =>
        Engine.GetChannelUsers(channel)?.FirstOrDefault(member => member.Name == name);

    public bool Lists(string channel, params string[] names) =>
        Engine.GetChannelUsers(channel)?.Select(member => member.Name).Order().SequenceEqual(names.Order()) == true;

    private static string Text(ChatMessage line) => $"{line.FromName}: {line.Message}";
}

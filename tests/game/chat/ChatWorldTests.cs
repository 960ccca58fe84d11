/*
 * Plays two whole games against a test world and checks that private, friend and room lines arrive
 * once and in order, though the links lose datagrams and the chat service restarts midway. Each
 * game's agent records what it hears as strings with "|" between the fields. Heard picks them by
 * prefix and Numbered builds the expected run, so one array comparison catches loss, repeats and
 * wrong order. The steps build on each other: names must be known before private lines, and both
 * players must be in the room before SayInRoom.
 */
using System.Globalization;
using System.Text;
using DalvexLib.ChatClient;
using Vardelin.Testing;

namespace Game.Tests.Chat;

public sealed class ChatWorldTests
{
    /// <summary>
    /// Lines per sender in each run, numbered 0 to 5. The waits and Numbered both rely on it.
    /// </summary>
    const int Lines = 6;

    [Fact]
    public void Players_exchange_private_friend_and_room_lines_once_and_in_order_over_lossy_links_and_a_restart()
    {
        using var world = TestWorld.Start();
        var ann = world.StartGame("ann");
        var bob = world.StartGame("bob");
        var annLink = world.Relay(world.Server.ChatPort, seed: 11);
        var bobLink = world.Relay(world.Server.ChatPort, seed: 12);
        foreach (var (player, link) in new[] { (ann, annLink), (bob, bobLink) })
        {
            // Routing and listening are set before PlayAsGuest, so the chat uses the relay and is
            // recorded from the start.
            player.Agent.RouteChatThrough(link.Port);
            player.Agent.ListenToChat();
        }
        var annName = ann.PlayAsGuest();
        var bobName = bob.PlayAsGuest();
        var lossy = new LinkConditions { Loss = 0.15, Jitter = TimeSpan.FromMilliseconds(30) };
        annLink.Conditions = bobLink.Conditions = lossy;
        // Private lines are addressed by name, so each player must know the other before the first
        // is sent.
        world.RunUntil(() => Knows(ann, bobName) && Knows(bob, annName));

        for (var i = 0; i < Lines; i++)
        {
            ann.Agent.SendPrivate(bobName, "to bob " + i.ToString(CultureInfo.InvariantCulture));
            bob.Agent.SendPrivate(annName, "to ann " + i.ToString(CultureInfo.InvariantCulture));
        }
        ann.Agent.AskFriend(bobName);
        world.RunUntil(() => Count(bob, "private|") == Lines && Count(ann, "private|") == Lines
            && Count(bob, "system|") == 1);
        Assert.Equal(Numbered("private|" + annName + "|to bob "), Heard(bob, "private|"));
        Assert.Equal(Numbered("private|" + bobName + "|to ann "), Heard(ann, "private|"));
        // The fields after "system" are the notice's kind, its sender and its payload. A friend
        // request carries the asker's name, so Ann's stands twice.
        Assert.Equal(["system|RequestNotification|" + annName + "|" + annName], Heard(bob, "system|"));
        // Without a lost datagram, the checks above would say nothing about lossy links.
        Assert.True(annLink.Dropped + bobLink.Dropped > 0, "the links lost datagrams");

        // Bob goes in once Ann's room is open, so both play in the same battle.
        ann.Agent.EnterArena("TestArena_1");
        world.RunUntil(() => InRoom(ann), worldSeconds: 60);
        bob.Agent.EnterArena("TestArena_1");
        world.RunUntil(() => InRoom(bob), worldSeconds: 60);
        Assert.Equal(ann.Agent.ChatRoom(), bob.Agent.ChatRoom());
        SayInRoom(world, ann, bob, annName, bobName, "before");

        // The chat service restarts while the battle goes on: both come back by themselves, room included.
        annLink.Conditions = bobLink.Conditions = LinkConditions.Clear;
        world.Server.RestartChat();
        // The disconnect is awaited first. Otherwise InRoom could still be true from the old
        // connection, and the next wait would end before the restart was noticed.
        world.RunUntil(() => Count(ann, "line||Disconnected from chat server") > 0
            && Count(bob, "line||Disconnected from chat server") > 0, worldSeconds: 60);
        world.RunUntil(() => InRoom(ann) && InRoom(bob) && Knows(ann, bobName), worldSeconds: 60);
        Assert.Equal("BattleArenaGameState", ann.State);
        annLink.Conditions = bobLink.Conditions = lossy;
        SayInRoom(world, ann, bob, annName, bobName, "after");

        // Someone who knows Ann's name but not her secret is turned away, and her lines stay hers.
        // A free name, set up the same way, is let in: the refusal is the name's, not the link's.
        var (impostor, visitor) = (Outsider(world, annName), Outsider(world, "Visitor"));
        // The outsiders are bare engines that the world does not step, so the condition pumps them
        // each time it is evaluated.
        world.RunUntil(() =>
        {
            impostor.Update();
            visitor.Update();
            return impostor.State == ChatClientUdrel.STATE.DISCONNECTED && visitor.IsConnected;
        }, worldSeconds: 30);
        visitor.Disconnect();
        SayInRoom(world, ann, bob, annName, bobName, "still");

        foreach (var player in new[] { ann, bob })
        {
            var secret = player.Agent.ChatSecret();
            Assert.True(secret.Length > 0);
            Assert.DoesNotContain(world.Log, line => line.Text.Contains(secret, StringComparison.Ordinal));
        }
    }

    // Each says a numbered run of lines in the room; each hears both runs, its own included, once and in order.
    static void SayInRoom(TestWorld world, TestClient ann, TestClient bob, string annName, string bobName,
        string tag)
    {
        for (var i = 0; i < Lines; i++)
        {
            ann.Agent.SendRoom(tag + " from ann " + i.ToString(CultureInfo.InvariantCulture));
            bob.Agent.SendRoom(tag + " from bob " + i.ToString(CultureInfo.InvariantCulture));
        }
        string[] FromAnn(TestClient p) => Heard(p, "line|" + annName + "|" + tag + " from ann ");
        string[] FromBob(TestClient p) => Heard(p, "line|" + bobName + "|" + tag + " from bob ");
        // The waits use >= so that a repeated line ends the wait and then fails the exact
        // comparison, instead of running into the time limit.
        world.RunUntil(() => FromAnn(ann).Length >= Lines && FromAnn(bob).Length >= Lines
            && FromBob(ann).Length >= Lines && FromBob(bob).Length >= Lines, worldSeconds: 60);
        // One more second lets a late repeat arrive before the runs are compared.
        world.Run(1);
        foreach (var player in new[] { ann, bob })
        {
            // For the tag "before", Ann's run goes from "before from ann 0|False" to "before from
            // ann 5|False", after "line|" and her name.
            Assert.Equal(Numbered("line|" + annName + "|" + tag + " from ann ", "|False"), FromAnn(player));
            Assert.Equal(Numbered("line|" + bobName + "|" + tag + " from bob ", "|False"), FromBob(player));
        }
    }

    /// <summary>
    /// Connects straight to the chat port, not through a lossy relay, and with the same secret for
    /// every name, so two outsiders differ only in name. The caller must call Update, or the engine
    /// makes no progress.
    /// </summary>
    static ChatClientUdrel Outsider(TestWorld world, string name)
    {
        var engine = new ChatClientUdrel
        {
            FailedAttemptTime = TimeSpan.FromMilliseconds(200),
            Network = world.Network!.Client(),
            Stepped = true,
        };
        engine.Init(name, "127.0.0.1", world.Server.ChatPort);
        engine.Connect("MainChannel", Encoding.UTF8.GetBytes("a guess"));
        return engine;
    }

    static bool Knows(TestClient player, string name) => player.Agent.ChatKnows(name);

    /// <summary>
    /// Both parts are needed: the battle state can hold while the chat is still on its way back to
    /// the room.
    /// </summary>
    static bool InRoom(TestClient player) =>
        player.State == "BattleArenaGameState" && player.Agent.InRoomChannel();

    static string[] Heard(TestClient player, string prefix) =>
        [.. player.Agent.ChatHeard().Where(l => l.StartsWith(prefix, StringComparison.Ordinal))];

    static int Count(TestClient player, string prefix) => Heard(player, prefix).Length;

    /// <summary>
    /// Numbered("a ", "|x") gives "a 0|x" up to "a 5|x".
    /// </summary>
    static string[] Numbered(string prefix, string suffix = "") =>
        [.. Enumerable.Range(0, Lines).Select(i => prefix + i.ToString(CultureInfo.InvariantCulture) + suffix)];
}

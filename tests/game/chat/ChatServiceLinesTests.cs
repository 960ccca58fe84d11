/*
 * Feeds one chat message at a time to ChatService and checks which global events come out, and in
 * what order. Each row of Lines gives a text, its private and history flags and the expected
 * events. The test writes every event it hears into one list, so a missing, extra or misplaced
 * event fails the same comparison.
 */
using DalvexLib.ChatClient;
using Stage;
using Tovik.Vardelin;
using Vorn;

namespace Game.Tests.Chat;

[Collection(ChatStageCollection.Name)]
public class ChatServiceLinesTests
{
    public static TheoryData<string, bool, bool, string[]> Lines => new()
    {
        // A live friend notice is a system event only; the payload ends at a second ':'.
        { "!##RequestNotification:Bob", true, false, ["system RequestNotification Ann Bob"] },
        { "!##t:p:q", true, false, ["system t Ann p"] },
        { "!##nocolon", true, false, [] },
        // In a history the same text is only a line to show.
        { "!##RequestNotification:Bob", true, true, ["line Ann !##RequestNotification:Bob True"] },
        { "hi", true, false, ["line Ann hi True", "private Ann hi"] },
        { "!#", true, true, ["line Ann !# True", "private Ann !#"] },
        { "hello all", false, false, ["line Ann hello all False"] },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Received_lines_become_the_right_global_events(string text, bool isPrivate, bool history,
        string[] expected)
    {
        // Comes before the service is made, because the chat tests share the engine's statics.
        Engine.ResetForTests();
        var service = new SceneObject("chat").AddComponent<ChatService>();
        var heard = new List<string>();
        var events = GlobalEventManager.Get;
        // No frame runs between the call and the comparison, so the events must be raised inside
        // ProccessMessage itself.
        events.GetEvent<ChatMessageEvent>().Subscribe(m => heard.Add($"line {m.A} {m.B} {m.C}"));
        events.GetEvent<ChatPrivateMessageEvent>().Subscribe(m => heard.Add($"private {m.A} {m.B}"));
        events.GetEvent<SystemChatMessageEvent>().Subscribe(m => heard.Add($"system {m.A} {m.B} {m.C}"));

        service.ProccessMessage(new ChatMessage { FromName = "Ann", Message = text, Private = isPrivate }, history);

        Assert.Equal(expected, heard);
    }
}

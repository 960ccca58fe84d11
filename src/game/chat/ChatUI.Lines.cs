/*
 * Handlers that ChatUI subscribes to the chat client's events when it starts; they turn an event
 * into text and pass it to AddLine, which puts it on top of the label. Histories go through
 * ShowMessage one line at a time, so the last message of the array ends up highest.
 * ShowChannelUsers also refreshes the member array and drop-down that Send later uses to pick a
 * recipient.
 */
using System.Collections.Generic;
using System.Globalization;
using Stage.Interface;
using Vardelin.Protocol.Chat;
using static Stage.Text.RichText;

namespace DalvexLib.ChatClient;

// What the window shows of each chat event. Names, channels and lines come from other players, so they are shown
// literally, never read as colour tags.
public sealed partial class ChatUI
{
    private void ShowAutoBan(float seconds) =>
        AddLine("Muted for " + seconds.ToString("G7", CultureInfo.InvariantCulture) + "secs");

    private void ShowConnected() => AddLine("Connected to chat server");

    private void ShowDisconnected() => AddLine("Disconnected from chat server");

    private void ShowJoinChannel(string channel) => AddLine(Format("Joined channel '{0}'", Escape(channel)));

    private void ShowLeaveChannel(string channel) => AddLine(Format("Left channel '{0}'", Escape(channel)));

    private void ShowChannelUsers(string channel, ClientInfo[] users)
    {
        AddLine(Format("Listing channel '{0}' users", Escape(channel)));
        // Send looks up the chosen drop-down name in this array, so the array and the options must
        // come from the same list.
        _clients = users;
        if (_dropdownUsers is { } dropdown && IsAlive(dropdown))
        {
            // Index 0 means the whole channel to Send, so members start at 1.
            var names = new List<string>(users.Length + 1) { "All" };
            foreach (var user in users)
                names.Add(user.Name ?? "");
            dropdown.ClearOptions();
            dropdown.AddOptions(names);
        }

        foreach (var user in users)
            AddLine(Escape(user.Name) + ":" + Escape(user.Token));
    }

    private void ShowChannelHistory(string channel, ChatMessage[] messages)
    {
        AddLine(Format("Received channel '{0}' history. Size={1}", Escape(channel), messages.Length));
        foreach (var message in messages)
            ShowMessage(message);
    }

    private void ShowPrivateHistory(ClientInfo info, ChatMessage[] messages)
    {
        AddLine(Format("Private channel '{0}:{1}' history", Escape(info.Name), Escape(info.Token)));
        foreach (var message in messages)
            ShowMessage(message);
    }

    /// <summary>
    /// A public line leaves the marker empty and so has two spaces between time and name.
    /// </summary>
    private void ShowMessage(ChatMessage message) => AddLine(string.Format(CultureInfo.CurrentCulture,
        "{0} {1} {2}: {3}", message.Time.ToLocalTime().ToString(CultureInfo.CurrentCulture),
        message.Private ? "PRIVATE" : "", Escape(message.FromName), Escape(message.Message)));

    /// <summary>Puts a line, already safe to show, on top of the others.</summary>
    private void AddLine(string line)
    {
        // Chat events can arrive with no live label, and the line is then dropped.
        if (_chatText is { } label && IsAlive(label))
            label.Text = line + "\n" + label.Text;
    }

    private static string Format(string format, params object?[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);
}

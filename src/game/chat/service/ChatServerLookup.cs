using System;

namespace Tovik.Vardelin;

/// <summary>Where the chat server is: the backend's answer, asked for each time the chat logs in.</summary>
public static class ChatServerLookup
{
    public static void Resolve(Action<string, int> onResolved) => throw new NotImplementedException();
}

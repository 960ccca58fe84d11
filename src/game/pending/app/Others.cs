// Stand-ins for the chat service and the developer panel, which no branch builds yet.
using System;
using Tovik.Core;
using Vorn;

namespace Tovik.Vardelin;

public sealed class ChatService : MonoSingleton<ChatService>
{
    public void JoinRoomChanel() => throw new NotImplementedException();

    public void LeaveRoomChanel() => throw new NotImplementedException();
}

public sealed class DebugPanel
{
    public void Initialize(GameContext context) => throw new NotImplementedException();

    public void OnGUI() => throw new NotImplementedException();

    public void HandleApplicationQuit() => throw new NotImplementedException();
}

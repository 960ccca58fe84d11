namespace Vardelin.Server.Tests.Chat;

/// <summary>The chat tests read the engine's one log, so they run one after another.</summary>
[CollectionDefinition(Name)]
public sealed class ChatCollection
{
    public const string Name = "Chat";
}

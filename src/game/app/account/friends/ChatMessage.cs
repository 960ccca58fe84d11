namespace Tovik.UI.Screens.InGame;

/// <summary>One line of a private conversation: who wrote it, and what.</summary>
public readonly record struct ChatMessage(string User, string Text);

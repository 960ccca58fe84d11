namespace Tovik.UI.Screens.InGame;

/// <summary>One stored private line: who said it ("You" for the player's own lines) and what.</summary>
public readonly record struct ChatMessage(string User, string Text);

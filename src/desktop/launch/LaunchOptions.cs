namespace Vardelin.Desktop;

/// <summary>What the command line asked for, checked and complete.</summary>
public sealed record LaunchOptions(string ProfileFolder, Uri? Server, bool Dev, bool ChatTest);

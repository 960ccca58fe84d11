using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>The player's name and picture on the social network; the account owns the picture.</summary>
public readonly record struct UserSocialNetInfo(string Name, Sprite? Icon);

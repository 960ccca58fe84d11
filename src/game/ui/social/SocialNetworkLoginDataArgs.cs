using System;

namespace Tovik.Vardelin;

/// <summary>What to do with the sign-in mode the player chooses.</summary>
public sealed record SocialNetworkLoginDataArgs(Action<AuthMode>? OnChooseMode);

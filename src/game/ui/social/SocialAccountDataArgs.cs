using System;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>The signed-in social account to show, and what its log-out and unlink buttons do.</summary>
public sealed record SocialAccountDataArgs(
    Sprite? UserIcon, string UserName, AuthMode SocialNetwork, Action? OnUnlinkClick, Action? OnLogoutClick);

namespace Tovik.Vardelin;

/// <summary>Published after the interface has adapted to a new orientation, resolution or safe area.</summary>
public sealed class ChangeSafeAreaEvent : GlobalEvent<object?>
{
}

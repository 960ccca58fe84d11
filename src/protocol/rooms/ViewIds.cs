namespace Vardelin.Protocol.Rooms;

/// <summary>
/// How view ids are shared out, so that every client makes its own without asking: player N owns
/// N × <see cref="PerOwner"/> + 1 up to the next multiple; ids below <see cref="PerOwner"/> belong to the room,
/// with views placed in a scene counted up from 1 and room objects counted down from the top.
/// </summary>
public static class ViewIds
{
    public const int PerOwner = 1000;

    /// <summary>The highest player id whose views still fit an int.</summary>
    public const int MaxOwner = int.MaxValue / PerOwner - 1;

    /// <summary>The owner an id belongs to; 0 is the room.</summary>
    public static int OwnerOf(int viewId) => viewId / PerOwner;

    /// <summary>Whether an id is one its owner may hand out.</summary>
    public static bool IsValid(int viewId) => viewId > 0 && viewId % PerOwner != 0;
}

namespace Bench.Hostile;

/// <summary>Where the server under measure listens.</summary>
internal sealed record ServerAddress(Uri Backend, int RoomPort, int ChatPort);

namespace Vardelin.Content.Sounds;

/// <summary>A rendered sound with the frames where its notes and segments start and end.</summary>
public sealed record RenderedSound(SoundBuffer Buffer, IReadOnlyList<int> Boundaries);

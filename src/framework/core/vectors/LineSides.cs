using System;

namespace Vorn;

/// <summary>Where a point lies against a directed segment; <see cref="Vector2Util.Classify"/> gives exactly one.</summary>
[Flags]
public enum LineSides
{
    Left = 1,
    Right = 2,
    Beyond = 4,
    Behind = 8,
    Between = 16,
    Origin = 32,
    Destination = 64,
}

namespace Stage.Text;

/// <summary>
/// One visible glyph of a laid-out text. Positions are in the text rectangle's own units, from its lower left
/// corner, y up: <see cref="X"/> and <see cref="Y"/> are the pen on the baseline, the box is the glyph's outline.
/// </summary>
public readonly record struct LaidGlyph(int Codepoint, Font Font, float X, float Y, float Size, Color Color,
    float XMin, float YMin, float XMax, float YMax);

/// <summary>One line of a laid-out text: its characters (indices into the text as shown) and where it stands.</summary>
public readonly record struct LaidLine(int Start, int End, float X, float Baseline, float Width);

namespace Vardelin.Content.Animals;

public enum Tail
{
    /// <summary>Thick and full along its length, low-carried.</summary>
    Brush,

    /// <summary>Full but slimmer, hanging.</summary>
    Bushy,

    /// <summary>A stub.</summary>
    Short,

    /// <summary>Long and thin, curving up at the end.</summary>
    Long,

    /// <summary>Thin, with a dark tuft at the end.</summary>
    Tuft,

    /// <summary>Short and thin, curled.</summary>
    Curly,

    /// <summary>A round ball.</summary>
    Puff,

    /// <summary>A broad flat paddle.</summary>
    Flat,

    /// <summary>Huge and full, carried up over the back.</summary>
    Plume,
}

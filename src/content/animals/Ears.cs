namespace Vardelin.Content.Animals;

public enum Ears
{
    /// <summary>Upright triangles, as a fox's or a wolf's.</summary>
    Pointed,

    /// <summary>Tall, with a dark tuft at the tip.</summary>
    Tufted,

    /// <summary>Small half-rounds on top of the head.</summary>
    Round,

    /// <summary>Long and upright, longer than the head.</summary>
    Long,

    /// <summary>Leaf-shaped, standing out to the sides, as on deer and cattle.</summary>
    Side,

    /// <summary>Hanging down beside the head.</summary>
    Floppy,

    /// <summary>Barely there.</summary>
    Small,
}

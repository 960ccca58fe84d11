namespace Vardelin.Content.Animals;

public enum Mane
{
    None,

    /// <summary>A great ring of hair round the face and neck.</summary>
    Full,

    /// <summary>A crest of bristles along the neck.</summary>
    Ridge,

    /// <summary>Deep shaggy hair over the neck and shoulders.</summary>
    Shaggy,

    /// <summary>Cheek ruffs either side of the face.</summary>
    Ruff,

    /// <summary>A beard under the chin.</summary>
    Beard,
}

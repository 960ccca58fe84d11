namespace Vardelin.Content.Animals;

/// <summary>Teeth that show from outside the mouth.</summary>
public enum Teeth
{
    None,

    /// <summary>Short tusks curving up from the snout.</summary>
    Tusks,

    /// <summary>Huge ivory tusks sweeping out and up.</summary>
    GreatTusks,

    /// <summary>Long fangs hanging from the upper jaw.</summary>
    Sabres,

    /// <summary>Two broad front teeth.</summary>
    Buck,
}

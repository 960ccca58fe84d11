/*
 * Selects a species' kind of foot; Paws is the zero value.
 */
namespace Vardelin.Content.Animals;

public enum Feet
{
    Paws,
    Hooves,
}

// Placeholders for the interface helpers' types; deleted at integration.
namespace Tovik.Vardelin;

public enum TouchDirection
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
}

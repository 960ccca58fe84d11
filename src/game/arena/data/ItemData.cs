using Vorn.Serialization;

namespace Tovik.Vardelin;

/// <summary>An item by name; declared for completeness, no table fills it.</summary>
public class ItemData : DataBase
{
    public string Name { get; set; } = "";
}

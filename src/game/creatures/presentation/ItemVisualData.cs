/*
 * Finds an item's model record by name, so an item named Sword loads SwordItem from the items
 * folder and a renamed item needs its asset renamed too.
 */
using Stage;
using Vorn.Velto;

namespace Tovik.Vardelin;

/// <summary>The presentation of an item: its model.</summary>
public class ItemVisualData : ScriptableObjectLocationAwared
{
    [Authored]
    internal GameObjectReference? _itemPrefab;

    public GameObjectReference? ItemPrefab => _itemPrefab;

    public static ItemVisualData? GetVisualData(ItemData data) =>
        Assets.Load<ItemVisualData>(VisualKeys.ItemsFolder + data.Name + "Item");
}

namespace Stage.Interface;

/// <summary>Named sprites cut from one texture, so a view can ask for an icon by name.</summary>
public sealed class SpriteAtlas : Asset
{
    [Authored]
    private Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public int Count => _sprites.Count;

    public void Add(string name, Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        sprite.Name = name;
        _sprites[name] = sprite;
    }
}

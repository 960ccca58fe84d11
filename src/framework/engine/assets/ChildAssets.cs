using Stage;

namespace Vorn.Velto;

/// <summary>A data asset that knows its own project path.</summary>
public abstract class ScriptableObjectLocationAwared : Asset
{
    [Authored] internal string _assetPath = "";

    public string AssetPath => _assetPath;

    protected override void OnLoaded() => OnEnabled();

    protected virtual void OnEnabled()
    {
    }
}

/// <summary>A list of sub-assets kept inside a data asset.</summary>
public class ChildAssetProperty
{
    [Authored] internal Asset?[]? _items;

    public Asset?[]? Items
    {
        get => _items;
        set => _items = value;
    }
}

/// <summary>The sub-asset list viewed as T; an item of another type is an invalid-cast error.</summary>
public class ChildAssetProperty<T> : ChildAssetProperty
    where T : class
{
    public new T?[]? Items
    {
        get
        {
            if (_items == null)
            {
                return null;
            }
            var items = new T?[_items.Length];
            for (var i = 0; i < items.Length; i++)
            {
                items[i] = (T?)(object?)_items[i];
            }
            return items;
        }
    }
}

public interface IEventCallback<T>
{
    void Invoke(T driver);
}

/// <summary>Calls every set sub-asset with the argument, in list order.</summary>
public class BaseChildAssetEvent<T> : ChildAssetProperty<IEventCallback<T>>
{
    public void Invoke(T driver)
    {
        if (Items is not { } items)
        {
            return;
        }
        foreach (var item in items)
        {
            item?.Invoke(driver);
        }
    }
}

/// <summary>The child-asset event whose argument is an animator.</summary>
public class AnimatorEvent : BaseChildAssetEvent<Animator>;

using System;
using Stage;
using Stage.Interface;

namespace Vorn.Velto;

/// <summary>A project asset named by its identifier and its project path.</summary>
public class AssetReference
{
    [Authored] internal string _guid = "";
    [Authored] internal string _path = "";

    public AssetReference()
    {
    }

    public AssetReference(string guid, string path)
    {
        _guid = guid;
        _path = path;
    }

    public string Guid => _guid;

    public string Path => _path;

    /// <summary>Equal when both path and identifier are.</summary>
    public bool Equals(AssetReference? reference) =>
        reference != null && string.Equals(_path, reference._path, StringComparison.Ordinal) &&
        string.Equals(_guid, reference._guid, StringComparison.Ordinal);
}

/// <summary>A reference to an asset of type T, loadable from the resources.</summary>
public class AssetReference<T> : AssetReference
    where T : class
{
    public AssetReference()
    {
    }

    public AssetReference(string guid, string path) : base(guid, path)
    {
    }

    /// <summary>The asset at the path under the resources folder, less its extension; null when there is none.</summary>
    public T? LoadFromResources()
    {
        if (string.IsNullOrEmpty(Path))
        {
            LogUtil.DebugLogWarning("No assetReference linked to this BundleAssetReference");
            return null;
        }
        var resource = ProjectUtil.LocalPathToResourcePath(Path);
        var slash = resource.LastIndexOf('/');
        var dot = resource.LastIndexOf('.');
        return Assets.Load<T>(dot > slash ? resource[..dot] : resource);
    }
}

public class AudioClipReference : AssetReference<AudioClip>;

public class GameObjectReference : AssetReference<SceneObject>;

public class ScriptableObjectReference : AssetReference<Asset>;

public class SpriteReference : AssetReference<Sprite>;

public class TextAssetReference : AssetReference<TextAsset>;

public class TextureReference : AssetReference<Texture2D>;

/// <summary>A scene by its path, as the scene loaders take it.</summary>
public class SceneReference : AssetReference;

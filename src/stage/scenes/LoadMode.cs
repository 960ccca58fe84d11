namespace Stage;

public enum LoadMode
{
    /// <summary>The new scene replaces every loaded scene; only objects kept across loads survive.</summary>
    Single,

    /// <summary>The new scene is added beside the loaded ones.</summary>
    Additive,
}

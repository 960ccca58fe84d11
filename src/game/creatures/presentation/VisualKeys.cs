namespace Tovik.Vardelin;

/// <summary>The resource keys by which impacts find their presentation.</summary>
public static class VisualKeys
{
    public const string ActsFolder = "VisualData/Acts/";
    public const string EffectsFolder = "VisualData/Effects/";
    public const string CharactersFolder = "VisualData/Characters/";
    public const string MobsFolder = "VisualData/Mobs/";
    public const string ItemsFolder = "VisualData/Items/";

    /// <summary>The impact's name and the suffix, or the class name when the name is blank.</summary>
    public static string KeyOf(Impact impact, string suffix) =>
        string.IsNullOrWhiteSpace(impact.Name) ? impact.GetType().Name : impact.Name + suffix;
}

using System;
using System.Collections.Generic;
using Stage;

namespace Vorn.Velto;

/// <summary>One shared configuration asset per type, loaded on first use by the resource name its type declares.</summary>
public abstract class ScriptableObjectSingleton<T> : Asset
    where T : ScriptableObjectSingleton<T>
{
    private static T? _instance;

    /// <summary>The loaded asset; null, and tried again next time, when the type has no resource or it is missing.</summary>
    public static T? Instance
    {
        get
        {
            if (_instance == null && SingletonResources.FileName(typeof(T)) is { } fileName)
            {
                _instance = Assets.Load<T>(fileName);
            }
            return _instance;
        }
    }

    /// <summary>Forgets the loaded asset; the next use loads it again. For tests.</summary>
    internal static void Unload() => _instance = null;
}

/// <summary>The resource file and editor menu names of the configuration singletons, by type.</summary>
public static class SingletonResources
{
    private static readonly Dictionary<Type, (string FileName, string MenuName)> _names = new()
    {
        [typeof(VersionInfo)] = ("VersionInfo", "Data/VersionInfo"),
        [typeof(Localization.LocalizatorConfig)] =
            (Localization.LocalizatorConfig.FileName, Localization.LocalizatorConfig.MenuName),
    };

    /// <summary>Declares where the singleton of a type is loaded from.</summary>
    public static void Register<T>(string fileName, string menuName)
        where T : ScriptableObjectSingleton<T> =>
        _names[typeof(T)] = (fileName, menuName);

    public static string? FileName(Type type) => _names.TryGetValue(type, out var names) ? names.FileName : null;

    public static string? MenuName(Type type) => _names.TryGetValue(type, out var names) ? names.MenuName : null;
}

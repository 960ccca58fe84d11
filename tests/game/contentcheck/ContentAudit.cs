using System.Collections;
using System.Globalization;
using System.Reflection;
using Stage;
using Stage.Interface;
using Vorn.Velto;
using Vorn.Velto.Localization;

namespace Game.Tests.ContentCheck;

/// <summary>
/// Walks loaded content and gathers every fault in one list: an editor-set reference left unset, a reference
/// whose resource path is not registered, a text key missing from a language of the loaded table, and a shown
/// text that is a raw key or does not read. Only the game's own types are walked; the engine's are trusted.
/// </summary>
internal sealed class ContentAudit
{
    private static readonly string[] OwnAssemblies = ["Tovik", "Vorn", "Content"];

    private readonly NullabilityInfoContext _nullability = new();
    private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);

    public List<string> Faults { get; } = [];

    /// <summary>Every path whose factory must give an object.</summary>
    public void Paths(IEnumerable<string> paths)
    {
        foreach (var path in paths)
        {
            if (Assets.Load(path) is { } found)
                Object(path, found);
            else
                Faults.Add($"{path}: nothing is registered there");
        }
    }

    public void Object(string where, EngineObject found)
    {
        if (!_seen.Add(found))
            return;
        if (found is SceneObject template)
            Template(where, template);
        else
            Fields(where, found, 0, strict: true);
    }

    /// <summary>A text key: present, with a text, in every language of the loaded table.</summary>
    public void Key(string where, string key)
    {
        if (key.Length == 0)
            return;
        var missing = Localizator.Languages.Where(language => language.GetString(key).Length == 0)
            .Select(language => language.Tag).ToList();
        if (missing.Count > 0)
            Faults.Add($"{where}: text key \"{key}\" has no text in {string.Join(", ", missing)}");
    }

    /// <summary>A text shown as it stands: not a raw key and free of broken characters.</summary>
    public void Shown(string where, string text)
    {
        if (text.Contains('\uFFFD', StringComparison.Ordinal))
            Faults.Add($"{where}: text \"{text}\" holds a broken character");
        else if (LooksLikeKey(text))
            Faults.Add($"{where}: shows the raw key \"{text}\"");
    }

    private static bool LooksLikeKey(string text) =>
        text.StartsWith('#') || text.StartsWith("id_", StringComparison.Ordinal) ||
        (text.StartsWith("ID", StringComparison.Ordinal) && text.Contains('_', StringComparison.Ordinal) &&
         !text.Contains(' ', StringComparison.Ordinal));

    private void Template(string where, SceneObject template)
    {
        foreach (var component in template.GetComponentsInChildren<Component>(true))
        {
            var at = where + ":" + Trail(component.SceneObject) + " " + component.GetType().Name;
            // A label with a localized text on its object shows the key's text, not its own.
            if (component is Label label && label.SceneObject.GetComponent<LocalizedBehaviour>() is null)
                Shown(at, label.Text ?? "");
            if (_seen.Add(component))
                Fields(at, component, 0, strict: false);
        }
    }

    private static string Trail(SceneObject child)
    {
        var names = new List<string>();
        for (var t = child.Transform; t is not null; t = t.Parent)
            names.Add(t.SceneObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }

    private void Fields(string where, object owner, int depth, bool strict)
    {
        if (depth > 4)
            return;
        for (var type = owner.GetType(); type is not null && IsOwn(type); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.NonPublic |
                         BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                // Editor-set: authored, or internal (visible to the content that sets it).
                if (field.GetCustomAttribute<AuthoredAttribute>() is null && !field.IsAssembly)
                    continue;
                Field(where + "." + field.Name, field, field.GetValue(owner), depth, strict);
            }
        }
    }

    private void Field(string where, FieldInfo field, object? value, int depth, bool strict)
    {
        var type = field.FieldType;
        if (value is null)
        {
            // A record sets every reference; a view's or model's field declared nullable is optional by its
            // declaration, since the code that reads it checks.
            if ((typeof(EngineObject).IsAssignableFrom(type) || typeof(AssetReference).IsAssignableFrom(type)) &&
                (strict || _nullability.Create(field).ReadState != NullabilityState.Nullable))
                Faults.Add($"{where}: left unset");
            return;
        }
        switch (value)
        {
            case string text when IsKeyField(field.Name):
                Key(where, text);
                break;
            case AssetReference reference:
                Reference(where, reference);
                break;
            case EngineObject engine when !engine.IsAlive():
                Faults.Add($"{where}: refers to a destroyed object");
                break;
            case SceneObject or Asset when value is EngineObject engineObject && IsOwn(value.GetType()):
                Object(where, engineObject);
                break;
            case IEnumerable items and not string when IsOwnItems(type):
                var i = 0;
                foreach (var item in items)
                {
                    if (item is EngineObject engineItem && IsOwn(item.GetType()))
                        Object(string.Create(CultureInfo.InvariantCulture, $"{where}[{i}]"), engineItem);
                    else if (item is not null && IsOwn(item.GetType()) && !item.GetType().IsEnum &&
                             _seen.Add(item))
                        Fields(string.Create(CultureInfo.InvariantCulture, $"{where}[{i}]"), item, depth + 1, strict);
                    i++;
                }
                break;
            default:
                if (!type.IsValueType && value is not EngineObject && IsOwn(value.GetType()) && _seen.Add(value))
                    Fields(where, value, depth + 1, strict);
                break;
        }
    }

    private void Reference(string where, AssetReference reference)
    {
        if (string.IsNullOrEmpty(reference.Path))
        {
            Faults.Add($"{where}: left unset");
            return;
        }
        if (reference is SceneReference)
        {
            if (!Scenes.IsRegistered(reference.Path))
                Faults.Add($"{where}: refers to the scene \"{reference.Path}\", which is not registered");
            return;
        }
        if (!reference.Path.StartsWith(ProjectUtil._resourcesLocalPath, StringComparison.Ordinal))
        {
            Faults.Add($"{where}: refers to \"{reference.Path}\", outside the resources");
            return;
        }
        var resource = ProjectUtil.LocalPathToResourcePath(reference.Path);
        var slash = resource.LastIndexOf('/');
        var dot = resource.LastIndexOf('.');
        var path = dot > slash ? resource[..dot] : resource;
        if (!Assets.Exists(path))
            Faults.Add($"{where}: refers to \"{path}\", where nothing is registered");
    }

    // The text keys of the game's records and views: "_nameLocId", "_name_loc_id", "IDPopupErrorHeader", "Key"...
    private static bool IsKeyField(string name)
    {
        var bare = name.TrimStart('_');
        return bare.Contains("loc", StringComparison.OrdinalIgnoreCase) ||
               bare.StartsWith("ID", StringComparison.Ordinal) || bare.EndsWith("Key", StringComparison.Ordinal) ||
               bare.EndsWith("LocKey", StringComparison.OrdinalIgnoreCase) || bare == "key" || bare == "description";
    }

    private static bool IsOwnItems(Type type)
    {
        var item = type.IsArray ? type.GetElementType() : type.IsGenericType ? type.GetGenericArguments()[^1] : null;
        return item is not null && (IsOwn(item) || typeof(EngineObject).IsAssignableFrom(item));
    }

    private static bool IsOwn(Type type) => OwnAssemblies.Contains(type.Assembly.GetName().Name);
}

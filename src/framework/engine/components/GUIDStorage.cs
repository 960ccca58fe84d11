/*
 * Maps stored identifiers to scene objects so that an object can be found again by its identifier.
 * Init fills the map once from the open scenes, either when this singleton starts or earlier when
 * a GUIDSystem starts first. Afterwards Add, Register and Unregister change single entries, and
 * Get looks them up. Destroyed objects stay mapped until Unregister, ValidateObjects or a new
 * collection removes them.
 */
using System.Collections.Generic;
using System.Globalization;
using Stage;

namespace Vorn.Velto.Guid;

/// <summary>The registry from stored identifiers to their scene objects. Misuse is logged, never thrown.</summary>
public sealed class GUIDStorage : MonoSingleton<GUIDStorage>
{
    private const string Prefix = "[GUIDStorage] ";

    internal static readonly Color _guidSystemColor = new(0.3f, 0.5f, 0.9f, 1f);

    private readonly Dictionary<System.Guid, SceneObject> _objectsByGUID = [];

    /// <summary>The open scenes' identifiers have been collected.</summary>
    public bool isInitialized { get; private set; }

    protected override void OnStarted() => Init();

    public void Init()
    {
        // The guard lets any starting component call this, so the start order of objects doesn't
        // matter.
        if (!isInitialized)
        {
            CollectGUIDs();
            isInitialized = true;
        }
    }

    /// <summary>Maps every active identifier component of the open scenes; a repeated identifier is skipped.</summary>
    public void CollectGUIDs()
    {
        // Clearing makes a repeat call a rebuild: entries added by hand are lost unless the search
        // finds their components again.
        _objectsByGUID.Clear();
        foreach (var system in SceneObject.FindAll<GUIDSystem>())
        {
            // The first object found keeps the identifier; later ones are logged and left out.
            if (!_objectsByGUID.TryAdd(system.GUID, system.SceneObject))
            {
                LogUtil.DebugLogWarningPrefix(Prefix,
                    "Something went really wrong. Trying to add a new GUID entry, but it's not unique!", system);
            }
        }
        LogUtil.LogPrefix(Prefix, "Done collectings GUIDs. Total amount: " +
            _objectsByGUID.Count.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>False when the identifier is already mapped; else maps it and answers true.</summary>
    public bool Add(GUIDSystem guid)
    {
        // This only logs. The entry is still added, though a later Init clears the map before
        // collecting.
        WarnIfUninitialized();
        return _objectsByGUID.TryAdd(guid.GUID, guid.SceneObject);
    }

    public bool Contains(System.Guid guid) => _objectsByGUID.ContainsKey(guid);

    /// <summary>
    /// Unlike Add, this overwrites an existing entry.
    /// </summary>
    public void Register(System.Guid guid, SceneObject value) => _objectsByGUID[guid] = value;

    public void Unregister(System.Guid guid) => _objectsByGUID.Remove(guid);

    public SceneObject? Get(System.Guid guid)
    {
        WarnIfUninitialized();
        // The empty identifier means none was assigned, so it is refused before the lookup.
        if (guid == System.Guid.Empty)
        {
            LogUtil.DebugLogError("Trying to retrive object while GUID is empty or null");
            return null;
        }
        if (_objectsByGUID.TryGetValue(guid, out var found))
        {
            return found;
        }
        LogUtil.DebugLogWarning("Can't find an object with GUID " + guid.ToString("D"));
        return null;
    }

    /// <summary>Drops every entry whose object has been destroyed.</summary>
    public void ValidateObjects()
    {
        // Keys are gathered first so that the dictionary isn't changed while it is being
        // enumerated.
        var gone = new List<System.Guid>();
        foreach (var (guid, sceneObject) in _objectsByGUID)
        {
            if (!IsAlive(sceneObject))
            {
                gone.Add(guid);
            }
        }
        for (var i = gone.Count - 1; i >= 0; i--)
        {
            _objectsByGUID.Remove(gone[i]);
        }
    }

    private void WarnIfUninitialized()
    {
        if (!isInitialized)
        {
            LogUtil.DebugLogError("GUIDStorage isn't initialized yet!");
        }
    }
}

using System;
using Stage;

namespace Vorn.Velto.Guid;

/// <summary>A stored 128-bit identifier on a scene object, by which the object is found again.</summary>
public sealed class GUIDSystem : Behaviour
{
    [Authored] internal System.Guid _guid;

    public System.Guid GUID => _guid;

    /// <summary>Replaces the identifier by a new random one.</summary>
    public void GenerateNew() => _guid = System.Guid.NewGuid();

    protected override void OnStarted()
    {
        if (_guid == System.Guid.Empty)
        {
            return;
        }
        // The storage collects the open scenes' identifiers first; only one it did not find is worth a warning.
        var storage = GUIDStorage.Instance;
        storage.Init();
        if (storage.Add(this))
        {
            LogUtil.DebugLogWarningPrefix("[GUIDSystem] ",
                "GUIDSystem.Awake() is called, but GUIDStorage doesn't know about this guid: " + _guid.ToString("D"),
                this);
        }
    }
}

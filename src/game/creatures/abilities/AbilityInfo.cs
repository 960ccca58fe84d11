/*
 * Keeps a player's progress in one ability, joining values read from net data with two badge flags
 * held in device storage. The constructor that takes catalogue data loads them all once. Later
 * changes to level, unlock and selection stay in this object, while the badge methods save to
 * storage at once. The catalogue entry is looked up by name on first need, and the level and
 * requirement checks go through it.
 */
using Tovik.Core;
using Vorn.Serialization;

namespace Tovik.Vardelin;

/// <summary>The signed-in player's state of one player ability: level, unlock, slot and the "new" badge.</summary>
public class AbilityInfo : DataBase, ISerializable<VeltoStreamSerializer>
{
    public static readonly string KeyNew = "[new]";
    public static readonly string KeyWasNew = "[was_new]";

    private bool _wasNew;
    private PlayerAbilityData? _data;
    private string _keyNew = "";
    private string _keyWasNew = "";

    public AbilityInfo()
    {
    }

    public AbilityInfo(PlayerAbilityData data)
    {
        IsUnlocked = PlayerNetDataService.GetNetDataInt(nameof(PlayerNetData.AbilityUnlock) + data.Name, 0) == 1;
        // A missing entry reads as -1, so the first UpgradeLevel moves an unlearned ability to
        // index 0.
        LevelIndex = PlayerNetDataService.GetNetDataInt(nameof(PlayerNetData.AbilityLevel) + data.Name, -1);
        Name = data.Name;
        _keyNew = KeyNew + Name;
        _keyWasNew = KeyWasNew + Name;
        var storage = GameContext.Instance.StorageService;
        IsNew = storage.GetBool(_keyNew);
        _wasNew = storage.GetBool(_keyWasNew);
    }

    public string Name { get; set; } = "";

    /// <summary>The learned level index; -1 while never learned.</summary>
    public int LevelIndex { get; set; } = -1;

    public bool IsSelected { get; set; }

    public bool IsActive { get; set; }

    public bool IsUnlocked { get; set; }

    public bool IsNew { get; private set; }

    public int BufferIndex { get; set; }

    public int TypeID => 27;

    public PlayerAbilityData? GetData() => _data ??= GameData.GetPlayerAbilityData(Name);

    /// <summary>
    /// Null when the catalogue has no entry, when nothing is learned yet (index -1) or when the
    /// index lies past the last level, so callers must check before use.
    /// </summary>
    public PlayerAbilityData.AbilityDataLevel? GetLevelData()
    {
        var levels = GetData()?.Levels;
        return levels == null || LevelIndex < 0 || LevelIndex >= levels.Length ? null : levels[LevelIndex];
    }

    /// <summary>
    /// Does nothing while the badge is up or once it was dismissed. If the ability is already
    /// selected, the badge is raised and dismissed within the same call, so it counts as seen.
    /// </summary>
    public void MarkAsNew()
    {
        if (IsNew || _wasNew)
            return;
        IsNew = true;
        GameContext.Instance.StorageService.SetBool(_keyNew, true);
        if (IsSelected)
            UnmarkNew();
    }

    /// <summary>Dismisses the badge for good: it shows at most once per ability on a device.</summary>
    public void UnmarkNew()
    {
        if (!IsNew || _wasNew)
            return;
        _wasNew = true;
        IsNew = false;
        var storage = GameContext.Instance.StorageService;
        storage.SetBool(_keyNew, false);
        storage.SetBool(_keyWasNew, true);
    }

    /// <summary>
    /// A locked ability stays inactive whatever value is passed, and unlocking it later does not
    /// activate it.
    /// </summary>
    public void Active(bool value) => IsActive = IsUnlocked && value;

    public void Unlock() => IsUnlocked = true;

    public void Select()
    {
        if (IsSelected)
            return;
        UnmarkNew();
        IsSelected = true;
    }

    public void Unselect() => IsSelected = false;

    public bool UpgradeLevel()
    {
        if (IsMaxLevel())
            return false;
        LevelIndex++;
        return true;
    }

    /// <summary>
    /// LevelIndex is 0-based and MaxLevel is a count: with 5 levels, index 4 is the maximum because
    /// 4 + 1 == 5.
    /// </summary>
    public bool IsMaxLevel() => GetData()?.MaxLevel == LevelIndex + 1;

    public bool IsUnlockLevel(int playerLevel) => playerLevel >= (GetData()?.RequiredPlayerLevel ?? 0);

    public void Write(VeltoStreamSerializer writer)
    {
        writer.WriteString(Name);
        writer.WriteInt(LevelIndex);
    }

    /// <summary>
    /// Reads the name and then the level, the order in which Write puts them; change both together.
    /// </summary>
    public void Read(VeltoStreamSerializer reader)
    {
        Name = reader.ReadString() ?? "";
        LevelIndex = reader.ReadInt();
    }

    public void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker)
    {
    }
}

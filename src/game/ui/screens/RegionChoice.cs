using Quorel;
using Tovik.Core.Storage;

namespace Tovik.Vardelin;

/// <summary>
/// The stored region ("REGION_OPTION": 0 Europe, 1 United States, 2 Asia) and the room client's preferred region,
/// whose code for any other value is the best region.
/// </summary>
public static class RegionChoice
{
    public const string Key = "REGION_OPTION";

    /// <summary>The room client's code for a stored region id.</summary>
    public static RegionCode CodeOf(int id) => id is >= 0 and <= 2 ? (RegionCode)id : RegionCode.none;

    /// <summary>
    /// On the first run stores the room client's preset region (Europe unless it is the United States or Asia);
    /// afterwards gives the room client the stored one.
    /// </summary>
    public static void FixOnce(IStorageService storage)
    {
        if (!storage.Exists(Key))
        {
            var preset = QuorelNetwork.PreferredRegion;
            storage.SetInt(Key, preset is RegionCode.us or RegionCode.asia ? (int)preset : 0);
            storage.Save();
            return;
        }
        QuorelNetwork.PreferredRegion = CodeOf(storage.GetInt(Key));
    }

    /// <summary>
    /// The region's short name for people, the name of its <see cref="Region"/>: "EU", "USA" or "ASIA"; a code
    /// outside the three (the room service choosing) counts as Europe.
    /// </summary>
    public static string NameOf(RegionCode code) =>
        (code is >= RegionCode.eu and <= RegionCode.asia ? (Region)(int)code : Region.EU).ToString()
            .ToUpperInvariant();

    /// <summary>The stored region id, 0 when none is stored.</summary>
    public static int Stored(IStorageService storage) => storage.Exists(Key) ? storage.GetInt(Key) : 0;
}

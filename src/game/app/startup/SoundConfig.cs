using Stage;
using Vorn.Sound;
using Vorn.Velto;

namespace Tovik.Vardelin;

/// <summary>The shared sound settings of the game, loaded from the resource "SoundConfig".</summary>
public sealed class SoundConfig : ScriptableObjectSingleton<SoundConfig>
{
    /// <summary>The resource the asset is loaded from; content registers it with the singleton resources.</summary>
    public const string FileName = "SoundConfig";

    [Authored] internal Sound? _mobAttackHitSound;

    /// <summary>Played by a unit's visual when a mob's attack hits.</summary>
    public Sound? MobAttackHitSound => _mobAttackHitSound;
}

using Stage;
using Tovik.Vardelin;
using Vardelin.Content.Sounds;
using Vorn.Sound;

namespace Vardelin.Content.Abilities;

/// <summary>
/// How ability drivers sound: each kind of driver has its own visual data, found by class name, and a few named
/// drivers (roars, howls, auras) have their own.
/// </summary>
public static class DriverVisuals
{
    private static readonly string[] Roars = ["Roar", "SabreRoar", "PackHowl"];
    private static readonly string[] Auras = ["Vigor", "PackSpirit", "Frenzy", "Swiftness", "MudWallow"];

    public static void Register()
    {
        Add(nameof(SpecialAttackDriver), () => new SpecialAttackVisualData
        {
            _onAttackCycleStart = Event(Play(SoundCatalogue.AbilityWhoosh)),
            _onHit = Event(Play(SoundCatalogue.AbilityImpact)),
        });
        Add(nameof(ApplyOnSelfDriver), () => new ApplyOnSelfVisualData
        {
            _onStart = Event(Play(SoundCatalogue.AbilityCharge)),
            _onApply = Event(Play(SoundCatalogue.AbilityImpact)),
        });
        Add(nameof(ApplyOnSelfTargetedDriver), () => new ApplyOnSelfVisualData
        {
            _onApply = Event(Play(SoundCatalogue.AbilityImpact)),
        });
        Add(nameof(ActionJumpToTargetDriver), () => new InvokeActionDriverVisualData
        {
            _onStart = Event(Play(SoundCatalogue.AbilityWhoosh)),
        });
        Add(nameof(ForwardJumpDriver), () => new DriverVisualData { _onStart = Event(Play(SoundCatalogue.AbilityWhoosh)) });
        foreach (var name in Roars)
        {
            Add(name + "Driver", () => new ApplyOnSelfVisualData
            {
                _onStart = Event(Play(SoundCatalogue.AbilityRoar)),
            });
        }
        foreach (var name in Auras)
        {
            Add(name + "Driver", () => new ApplyOnSelfVisualData
            {
                _onStart = Event(new SoundCycleStartDriverEventCallback
                {
                    _startSound = Sound(SoundCatalogue.AbilityHeal),
                    _cycleSound = Sound(SoundCatalogue.AbilityAura),
                }),
                _onStop = Event(new SoundCycleEndDriverEventCallback { _endSound = Sound(SoundCatalogue.AbilityHeal) }),
            });
        }
    }

    private static void Add(string name, Func<DriverVisualData> build)
    {
        var path = DriverVisualData.Folder + name;
        Assets.Register(path, () =>
        {
            var data = build();
            data.Name = name;
            data._assetPath = path;
            return data;
        });
    }

    private static DriverEvent Event(params Asset[] callbacks)
    {
        var driverEvent = new DriverEvent();
        ((Vorn.Velto.ChildAssetProperty)driverEvent).Items = callbacks;
        return driverEvent;
    }

    private static PlaySoundDriverEventCallback Play(SoundEntry entry) => new() { _sound = Sound(entry) };

    private static AudioClipSound Sound(SoundEntry entry) => new()
    {
        Name = entry.Name,
        Data = new Vorn.Sound.Sound.SoundData { Clip = entry.CreateClip(), Volume = 1, IsLooping = entry.Loops },
    };
}

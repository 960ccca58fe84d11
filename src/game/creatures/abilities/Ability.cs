using System;
using Stage;
using Vorn;
using Vorn.Serialization;

namespace Tovik.Vardelin;

/// <summary>An ability a unit may use: the level record it runs and the cooldown since its last use.</summary>
public class Ability : ISerializable<VeltoStreamSerializer>
{
    /// <summary>Developer switch: while set, using an ability starts no cooldown.</summary>
    public static bool IsNoCooldown;

    private FloatRemaining _cooldown;

    public Ability()
    {
    }

    public Ability(Unit unit, IAbilityData data)
    {
        Unit = unit;
        Data = data;
        _cooldown = new FloatRemaining { Value = 0, Initial = data.Cooldown };
    }

    public event Action<Ability>? CooldownStart;

    public event Action<Ability>? CooldownPassed;

    public IAbilityData Data { get; private set; } = null!;

    public Unit Unit { get; private set; } = null!;

    public FloatRemaining Cooldown => _cooldown;

    public bool IsCooldown => _cooldown.Value > 0;

    public int BufferIndex { get; set; }

    public int TypeID => 25;

    public void StartCooldown()
    {
        if (IsNoCooldown)
            return;
        CooldownStart?.Invoke(this);
        Unit.StartCooldown(this);
        var length = Data.Cooldown;
        _cooldown = new FloatRemaining { Value = length, Initial = length };
    }

    /// <summary>One fixed step of the cooldown; announces its end once.</summary>
    public void UpdateCooldown()
    {
        if (_cooldown.Value <= 0)
            return;
        _cooldown.Value -= Time.FixedDeltaTime;
        if (_cooldown.Value > 0)
            return;
        CooldownPassed?.Invoke(this);
        Unit.CompleteCooldown(this);
    }

    public void Write(VeltoStreamSerializer writer)
    {
        writer.WriteObject(Data);
        writer.WriteRemaining(_cooldown);
    }

    public void Read(VeltoStreamSerializer reader)
    {
        Data = reader.Read<IAbilityData>()!;
        _cooldown = reader.ReadFloatRemaining();
    }

    public void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker) => linker.AddLink(Data);
}

using Vorn.Serialization;
using Vorn.Serialization.Zuq;

namespace Vorn.Tests.Serialization;

/// <summary>Puts the test records in the program's type table, as the game does with its own at start-up.</summary>
public static class Records
{
    public static void Register()
    {
        TypeRegistry.Register<Hero>();
        TypeRegistry.Register<Box>();
        TypeRegistry.Register<Lid>();
        TypeRegistry.Register<Priced>();
        TypeRegistry.Register<Burn>();
        TypeRegistry.Register(typeof(NeedsArguments));
    }
}

[Flags]
public enum Element
{
    None = 0,
    Fire = 1,
    Ice = 2,
}

/// <summary>A record with a member of every kind the readers handle, and some they do not.</summary>
public class Hero : DataBase
{
    public float Speed;
    public int Level = 7;
    public int[]? Steps;
    public float[]? HitTimes;
    public Element Elements;
    public string? Name;
    public bool Flying;
    public byte Small;
    public FInt Scale;
    public Integer2 Cell;
    public Guid Id;
    public Stage.Vector3 Facing;
    public Hero? Friend;
    public float? Optional;
    public Scalar2 Point;
    public RangedProperty Health;
    public ModifiablePropertyScalar Armour;
    public ScalarChecker Charge;
    public RangeFloat Reach;
    public RangeInt Pack;
    private int _secret = 0;

    public int ReadOnly => 3;

    public string Title { get; set; } = "";

    public int Secret => _secret;
}

/// <summary>Inherits Hero's members, but not its private field.</summary>
public class Scout : Hero;

/// <summary>A data-asset record.</summary>
public class Burn : ScriptableDataBase
{
    public float Damage;
}

/// <summary>A record that takes content through the chain symbols, keeping what it was given.</summary>
public class Box : DataBase, IZuqContainer
{
    public int X;
    public object? Y;
    public List<object> Contents { get; } = new();

    public void SetContent(object content, ZuqSerializer serializer) => Contents.Add(content);
}

public class Lid : Box;

public class Priced : DataBase
{
    public string? Name;
    public int Level;
    public int Price;
    public float Cooldown;
    public float Damage = -1;
}

public class NeedsArguments(int size, string label) : DataBase
{
    public int Size = size;
    public string Label = label;
}

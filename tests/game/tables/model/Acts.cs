/*
 * Models the acts that object text can describe, with the values that hold when the text sets
 * none. An act with content receives it through SetContent, keeps the items that are impacts and
 * exposes them as Children for a walk over the tree.
 */
using Vorn.Serialization;
using Vorn.Serialization.Zuq;

namespace Game.Tests.Tables.Model;

/// <summary>
/// Values are bits, so Friend | Enemy gives 3 and means both.
/// </summary>
[Flags]
public enum Side : byte
{
    Friend = 1,
    Enemy = 2,
}

public abstract class Impact : DataBase, INode
{
    public string? Name { get; set; }

    public virtual IEnumerable<object> Children => [];

    public int Rejected { get; protected set; }
}

public abstract class Act : Impact;

/// <summary>An act whose content is the impacts it passes on.</summary>
public abstract class ImpactAct : Act, IZuqContainer
{
    private Impact[]? _impacts;

    public Impact[] Impacts => _impacts ?? [];

    public override IEnumerable<object> Children => Impacts;

    public void SetContent(object content, ZuqSerializer serializer)
    {
        _impacts = Contents.Take<Impact>(content, serializer, out var rejected);
        // Adds instead of assigning: a second call replaces the impacts but keeps the earlier
        // count of drops.
        Rejected += rejected;
    }
}

public sealed class DamageAct : Act
{
    public float Modifier { get; set; } = 10;
}

public sealed class LifestealAct : Act
{
    public float Modifier { get; set; } = 0.5f;
}

public sealed class BoxColliderAreaAct : ImpactAct
{
    public Side Side { get; set; } = Side.Enemy;
}

public sealed class CreateEntityInFrontAct : ImpactAct
{
    public string EntityName { get; set; } = "";
    public float Distance { get; set; }
}

public sealed class RadiusAct : ImpactAct
{
    public Side Side { get; set; } = Side.Friend;
    public float Radius { get; set; } = 10;
}

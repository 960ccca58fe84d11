using System.Collections.Generic;

namespace Vorn.Velto.Settings;

/// <summary>The base of a set of stored settings; the subclass registers each in declaration order.</summary>
public abstract class AccountBase
{
    private readonly List<IAccountProperty> _properties = [];

    protected TProperty Register<TProperty>(TProperty property)
        where TProperty : IAccountProperty
    {
        _properties.Add(property);
        return property;
    }

    /// <summary>Stores every registered setting's default again, in registration order.</summary>
    public void Reset()
    {
        foreach (var property in _properties)
        {
            property.Reset();
        }
    }
}

namespace Stage;

/// <summary>
/// Marks a field or property as authored state: set by a builder or a data table, and copied when the object is
/// cloned. Everything not marked is run-time state and starts fresh in a copy.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public sealed class AuthoredAttribute : Attribute;

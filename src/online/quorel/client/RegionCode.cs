namespace Quorel;

/// <summary>The regions of the service; the text form of each names it to the server.</summary>
public enum RegionCode
{
#pragma warning disable SA1300 // The lower-case names are the regions' text forms on the wire.
    eu = 0,
    us = 1,
    asia = 2,

    /// <summary>Let the server choose.</summary>
    none = 4,
#pragma warning restore SA1300
}

using Vorn.Velto;

namespace Tovik.Vardelin;

/// <summary>One application of an impact: the impact (for an effect, the copy), its entity and who applied it.</summary>
public readonly record struct ImpactEventArgs(Impact Impact, Entity? Entity, Entity? Invoker);

/// <summary>A callback asset raised by an impact presentation.</summary>
public interface IImpactEventCallback : IEventCallback<ImpactEventArgs>;

/// <summary>An authored list of impact callbacks, called in list order.</summary>
public class ImpactEvent : BaseChildAssetEvent<ImpactEventArgs>;

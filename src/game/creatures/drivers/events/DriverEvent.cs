using Vorn.Velto;

namespace Tovik.Vardelin;

/// <summary>An ordered list of callback assets raised with a special driver.</summary>
public class DriverEvent : BaseChildAssetEvent<SpecialDriver>;

/// <summary>A callback asset of a driver event.</summary>
public interface IDriverEventCallback : IEventCallback<SpecialDriver>;

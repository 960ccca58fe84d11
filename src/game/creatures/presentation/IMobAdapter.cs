namespace Tovik.Vardelin;

/// <summary>A mob's adapter, told when the master client changes.</summary>
public interface IMobAdapter
{
    void ResetOnMasterChange();
}

using Stage;
using Vorn.Serialization;
using Vorn.States;

namespace Tovik.Vardelin;

/// <summary>
/// The base of every driver an ability runs. It plays its visual data's start and stop events; a plain one ends only
/// when ended from outside, and no unforced driver replaces it.
/// </summary>
public class SpecialDriver : UnitDriverSO
{
    /// <summary>The driver's name in the data; selects its visual data.</summary>
    [Authored]
    public override string Name
    {
        get => base.Name;
        set => base.Name = value;
    }

    public DriverVisualData? VisualData { get; set; }

    public override int TypeID => 40;

    public override void Update()
    {
    }

    protected override void OnInitialized()
    {
        base.OnInitialized();
        VisualData = DriverVisualData.GetVisualData(this);
    }

    protected override void OnBegin(IState? previous)
    {
        base.OnBegin(previous);
        if (EngineObject.IsAlive(VisualData))
            VisualData!.OnDriverStarted(this);
    }

    protected override void OnEnding(bool forced)
    {
        if (EngineObject.IsAlive(VisualData))
            VisualData!.OnDriverStopped(this);
        base.OnEnding(forced);
    }

    public override void Write(VeltoStreamSerializer writer)
    {
        base.Write(writer);
        writer.WriteString(Name);
    }

    public override void Read(VeltoStreamSerializer reader)
    {
        base.Read(reader);
        Name = reader.ReadString() ?? "";
    }
}

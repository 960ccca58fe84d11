using Quorel;
using Stage;

namespace Tovik.Vardelin;

/// <summary>
/// The place an alpha called its side to: a room object the master makes, one per side. It registers with the
/// battle once the local player exists, so the come button finds it.
/// </summary>
public sealed class AlphaGatheringPoint : Behaviour
{
    public enum AlphaPointType : byte
    {
        Simple = 0,
        Team1 = 1,
        Team2 = 2,
    }

    private QuorelView? _view;

    public AlphaPointType PointType { get; set; }

    public QuorelView? QuorelView => _view;

    protected override void OnCreated() => _view = QuorelView.Get(this);

    protected override void OnStarted()
    {
        if (_view?.InstantiationData is not [byte type, ..])
            return;
        PointType = (AlphaPointType)type;
        ArenaController.Instance?.InvokeAfterPlayerCreated(() =>
        {
            if (IsAlive(this))
                ArenaController.Instance?.SetGatheringPoint(this);
        });
    }
}

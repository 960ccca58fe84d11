using Stage;

namespace Qap;

/// <summary>Drives its host once every engine frame.</summary>
public sealed class TaskHostComponent : Behaviour
{
    public TaskHost? TaskHost;

    protected override void OnFrame() => TaskHost?.Update();
}

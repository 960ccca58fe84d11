using System.Collections;
using Quorel;
using Stage;

namespace Tovik.Vardelin;

// Each client publishes its latency and frame rate as player properties once a second while in a battle room.
public sealed partial class NetworkService
{
    public const string PING = "ping";
    public const string FPS = "fps";

    private Routine? _statisticRoutine;

    private IEnumerator UpdatePlayerStatistic()
    {
        var second = new WaitSeconds(1f);
        while (true)
        {
            PublishStatistics();
            yield return second;
        }
    }

    /// <summary>One statistics pass: in a battle room the player's "ping" and "fps"; always a fresh frame count.</summary>
    internal void PublishStatistics()
    {
        if (QuorelNetwork.InRoom && ArenaController.Instance is not null && QuorelNetwork.LocalPlayer is { } local)
            local.SetCustomProperties(QuorelNetwork.Properties((PING, QuorelNetwork.GetPing()), (FPS, doneFrames)));
        doneFrames = 0;
    }
}

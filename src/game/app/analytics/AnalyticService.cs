using System.Collections.Generic;
using Online.Analytics;
using Stage;
using Tovik.Core;
using Vorn;
using Vorn.Collections;

namespace Tovik.Vardelin;

/// <summary>
/// Sends the game's analytics events: a name with text parameters, written to the log and handed to the
/// analytics service.
/// </summary>
public sealed partial class AnalyticService : MonoSingleton<AnalyticService>
{
    public static readonly string LogPrefix = LogUtil.CreateLogPrefix("AnalyticService");

    /// <summary>The analytics service's application keys; the deployment's.</summary>
    [Authored] internal string _iosKey = "";
    [Authored] internal string _androidKey = "";

    private AnalyticsSession? _session;

    /// <summary>Whether the second analytics service has been initialised.</summary>
    public bool IsSecondServiceInitialized { get; private set; }

    public void StartSession()
    {
        _session = SceneObject.GetComponent<AnalyticsSession>() ?? SceneObject.AddComponent<AnalyticsSession>();
        _session.Start(_iosKey, _androidKey, true);
        IsSecondServiceInitialized = true;
    }

    public void LogTallyoEvent(string eventName, Dictionary<string, string> parameters)
    {
        LogUtil.LogPrefix(LogPrefix, "Tallyo:" + eventName + " " + ArrayExt.ToLogStringWithComma(parameters));
        _session?.Send(eventName, parameters);
    }
}

/// <summary>The analytics service's part on the service's object: one session, events as lines in the profile.</summary>
public sealed class AnalyticsSession : Behaviour
{
    private AnalyticsLog? _log;

    public string ApplicationKey { get; private set; } = "";

    public bool ReportsErrors { get; private set; }

    public void Start(string iosKey, string androidKey, bool reportErrors)
    {
        ApplicationKey = androidKey.Length > 0 ? androidKey : iosKey;
        ReportsErrors = reportErrors;
        _log ??= new AnalyticsLog();
        if (!_log.IsStarted)
            _log.StartSession();
    }

    public void Send(string eventName, IReadOnlyDictionary<string, string> parameters) =>
        _log?.LogEvent(eventName, parameters);

    protected override void OnDestroyed() => _log?.Dispose();
}

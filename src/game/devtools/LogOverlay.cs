using System;
using System.Collections.Generic;
using Stage;
using Stage.Immediate;
using Vorn;
using Vorn.Velto.UI;

namespace Tovik.Vardelin;

/// <summary>
/// The on-screen log console: every engine log line, from any thread, queued under one lock and shown as a
/// scrolling list with filter switches and copy and clear buttons. One instance lives for the whole run.
/// </summary>
public sealed partial class LogOverlay : GuiBehaviour
{
    /// <summary>The most messages kept; the oldest go first, so a long run cannot fill the memory.</summary>
    public const int QueueLimit = 2000;

    public enum LogAnchor
    {
        TopLeft = 0,
        TopRight = 1,
        BottomLeft = 2,
        BottomRight = 3,
    }

    [Authored] public bool ShowLog = true;
    [Authored] public bool ShowInEditor = true;
    [Authored] public float Height = 0.5f;
    [Authored] public float Width = 0.5f;
    [Authored] public int Margin = 20;
    [Authored] public LogAnchor AnchorPosition = LogAnchor.BottomLeft;
    [Authored] public int FontSize = 14;
    [Authored] public float BackgroundOpacity = 0.5f;
    [Authored] public Color BackgroundColor = Color.Black;
    [Authored] public bool LogMessages = true;
    [Authored] public bool LogWarnings = true;
    [Authored] public bool LogErrors = true;
    [Authored] public Color MessageColor = Color.White;
    [Authored] public Color WarningColor = Color.Yellow;
    [Authored] public Color ErrorColor = new(1, 0.5f, 0.5f, 1);
    [Authored] public bool StackTraceMessages;
    [Authored] public bool StackTraceWarnings;
    [Authored] public bool StackTraceErrors = true;

    public event Action? CopyPressed;
    public event Action? FullCopyPressed;

    public static bool IsPersistent = true;
    static LogOverlay? instance;
    static bool instantiated;
    static Queue<LogMessage> _queue = new();
    static GuiStyle? _styleContainer;
    static GuiStyle? _lineStyleText;
    static GuiStyle? _switchButtonStyle;
    static readonly object HandleLogLockObject = new();
    static readonly char[] _splitters = ['\n'];

    readonly int padding = 5;
    bool destroying;
    readonly GuiContent _testSizeContent = new("X");
    float _lineHeight;
    float _switchButtonHeight;
    GuiListView<LogMessage>? _guiListView;
    bool _log = true;
    bool _waring = true;
    bool _error = true;
    bool _isInited;
    bool _subscribed;

    /// <summary>The one overlay: found in the scenes, or made from its template, or made bare.</summary>
    public static LogOverlay? Instance
    {
        get
        {
            if (instantiated)
                return instance;
            var found = SceneObject.FindFirst<LogOverlay>(includeInactive: true);
            if (found is null)
            {
                var template = Assets.Load<LogOverlay>("LogOverlayPrefab");
                found = template is null ? null : EngineObject.Clone(template);
                if (found is null)
                {
                    LogUtil.DebugLog("Log overlay template not loaded");
                    found = new SceneObject("LogOverlay").AddComponent<LogOverlay>();
                }
            }
            if (found is null)
            {
                LogUtil.DebugLogError("Log overlay not created");
                return null;
            }
            instance = found;
            instantiated = true;
            return instance;
        }
    }

    /// <summary>The messages waiting in the queue, oldest first; for the panel's copy and for tests.</summary>
    public static LogMessage[] Queued()
    {
        lock (HandleLogLockObject)
            return [.. _queue];
    }

    protected override void OnCreated()
    {
        if (SceneObject.FindAll<LogOverlay>(includeInactive: true).Length > 1)
        {
            LogUtil.DebugLog("Duplicate log overlay removed");
            destroying = true;
            Destroy(SceneObject);
            return;
        }
        if (IsPersistent)
            SceneObject.KeepAcrossLoads();
    }

    protected override void OnEnabled()
    {
        // A doomed duplicate must not wipe the first overlay's queue, nor subscribe for good.
        if (destroying || (Application.IsEditor && !ShowInEditor))
            return;
        base.OnEnabled();
        lock (HandleLogLockObject)
            _queue = new Queue<LogMessage>();
        if (!_subscribed)
        {
            Log.MessageReceivedThreaded += HandleLog;
            _subscribed = true;
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (destroying || !_subscribed)
            return;
        Log.MessageReceivedThreaded -= HandleLog;
        _subscribed = false;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (_subscribed)
            Log.MessageReceivedThreaded -= HandleLog;
        _subscribed = false;
        if (instance == this)
        {
            instance = null;
            instantiated = false;
        }
    }
}

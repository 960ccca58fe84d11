/*
 * Fits an area of each canvas to the screen's safe area and detects screen changes by polling.
 * Helpers register in a shared static list on creation, and only the first one compares the screen
 * with the shared last-seen values each frame. On a phone it checks orientation and then safe
 * area; elsewhere it checks only the resolution. A difference updates the stored values and
 * isLandscape where they apply, raises the matching static event, if any, and ends with
 * ChangeSafeAreaEvent.
 */
using System.Collections.Generic;
using System.Globalization;
using Stage;
using Stage.Interface;
using Vorn;

namespace Tovik.Vardelin;

/// <summary>
/// Keeps one child area of its canvas inside the screen's safe area and watches the screen for changes of
/// orientation, safe area and resolution; after each it publishes <see cref="ChangeSafeAreaEvent"/>.
/// </summary>
public sealed partial class CanvasHelper : Behaviour
{
    /// <summary>
    /// Kept in creation order; the first entry does the polling, and when it is destroyed the next
    /// one takes over.
    /// </summary>
    private static readonly List<CanvasHelper> helpers = [];
    private static bool screenChangeVarsInitialized;
    private static ScreenOrientation lastOrientation;
    private static Vector2 lastResolution;
    private static Rect lastSafeArea;

    /// <summary>
    /// Raised before the polling helper re-anchors its area, so handlers still see the old anchors.
    /// The event is static and holds its subscribers until they unsubscribe.
    /// </summary>
    public static event System.Action? onOrientationChange;

    public static event System.Action? onResolutionChange;

    public static bool isLandscape { get; private set; } = true;

    private Canvas? canvas;
    private RectTransform? rectTransform;

    /// <summary>The area to fit; none leaves this canvas as it is.</summary>
    [Authored]
    internal RectTransform? SafeAreaRectTransform;

    protected override void OnCreated()
    {
        if (!helpers.Contains(this))
            helpers.Add(this);
        canvas = GetComponent<Canvas>();
        rectTransform = Transform as RectTransform;
        // Only the first helper records the starting values. A later one overwriting them could
        // hide a change that the polling helper has not yet seen.
        if (screenChangeVarsInitialized)
            return;
        lastOrientation = CurrentOrientation;
        lastResolution = new Vector2(Screen.Width, Screen.Height);
        lastSafeArea = Screen.SafeArea;
        screenChangeVarsInitialized = true;
    }

    protected override void OnStarted() => ApplySafeArea();

    protected override void OnDestroyed() => helpers.Remove(this);

    protected override void OnFrame()
    {
        // One poller is enough because the last-seen values are shared: the first to notice a
        // change would overwrite them for the rest.
        if (helpers.Count == 0 || helpers[0] != this)
            return;
        if (IsPhone)
        {
            if (CurrentOrientation != lastOrientation)
            {
                OrientationChanged();
                // Re-anchors this helper alone; the others follow through SafeAreaChanged if the
                // safe area differs too. In that case the event is published twice in the frame.
                ApplySafeArea();
                Publish();
            }
            if (!Screen.SafeArea.Equals(lastSafeArea))
            {
                SafeAreaChanged();
                Publish();
            }
        }
        else if (Screen.Width != lastResolution.X || Screen.Height != lastResolution.Y)
        {
            ResolutionChanged();
            Publish();
        }
    }

    private static void Publish() => GlobalEventManager.Get.GetEvent<ChangeSafeAreaEvent>().Publish(null);

    /// <summary>The size of the first helper's canvas.</summary>
    public static Vector2 GetCanvasSize() =>
        helpers.Count > 0 && helpers[0].rectTransform is { } rect ? rect.Size : Vector2.Zero;

    /// <summary>The size of the first safe area there is, else the canvas's.</summary>
    public static Vector2 GetSafeAreaSize()
    {
        foreach (var helper in helpers)
        {
            if (helper.SafeAreaRectTransform is { } area)
                return area.Size;
        }
        return GetCanvasSize();
    }

    /// <summary>Anchors the safe area inside the screen's safe area; only the notch's side is inset.</summary>
    public void ApplySafeArea()
    {
        if (SafeAreaRectTransform is null)
            return;
        var safe = Screen.SafeArea;
        var pixels = canvas?.PixelRect ?? new Rect(0, 0, Screen.Width, Screen.Height);
        // At least 1, so a canvas without size cannot cause a division by zero below.
        var (width, height) = (System.MathF.Max(1, pixels.Width), System.MathF.Max(1, pixels.Height));
        var orientation = CurrentOrientation;
        // Anchors are fractions of the canvas. With a width of 2000 and a safe area from 100 to
        // 1900, landscape-left gives 0.05 to 1, landscape-right 0 to 0.95, and other orientations
        // 0.05 to 0.95.
        var (minX, maxX) = orientation switch
        {
            ScreenOrientation.LandscapeLeft => (safe.X / width, 1f),
            ScreenOrientation.LandscapeRight => (0f, (safe.X + safe.Width) / width),
            _ => (safe.X / width, (safe.X + safe.Width) / width),
        };
        var quotient = safe.Y / height;
        // Only half the bottom inset is used: 60 of 1000 pixels gives 0.06, so the anchor is 0.03.
        // Zero or negative insets give 0, and the top is not inset at all.
        var minY = quotient > 0 ? quotient / 2 : 0;
        SafeAreaRectTransform.AnchorMin = new Vector2(minX, minY);
        SafeAreaRectTransform.AnchorMax = new Vector2(maxX, 1);
        LogUtil.DebugLog("anchorMinY: " + quotient.ToString("G7", CultureInfo.InvariantCulture));
        LogUtil.DebugLog(string.Create(CultureInfo.InvariantCulture,
            $"ApplySafeArea:\n orientation: {orientation}\n safe area: {safe.Position} {safe.Size}\n screen: {Screen.Width}x{Screen.Height}\n canvas: {width}x{height}\n anchors: {SafeAreaRectTransform.AnchorMin} {SafeAreaRectTransform.AnchorMax}"));
    }

    public static void OrientationChanged()
    {
        var orientation = CurrentOrientation;
        LogUtil.DebugLog(string.Create(CultureInfo.InvariantCulture,
            $"Orientation changed from {lastOrientation} to {orientation} at {Time.RealtimeSinceStartup}"));
        lastOrientation = orientation;
        lastResolution = new Vector2(Screen.Width, Screen.Height);
        // Set before the event is raised, so handlers read the new value.
        isLandscape = orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;
        onOrientationChange?.Invoke();
    }

    public static void SafeAreaChanged()
    {
        var safe = Screen.SafeArea;
        // Makes a direct call harmless when nothing has changed.
        if (safe.Equals(lastSafeArea))
            return;
        LogUtil.DebugLog(string.Create(CultureInfo.InvariantCulture,
            $"Safe Area changed from {lastSafeArea} to {safe.Size} at {Time.RealtimeSinceStartup}"));
        lastSafeArea = safe;
        // Loops over a copy, since a helper added or removed meanwhile would break enumeration of
        // the list itself.
        foreach (var helper in helpers.ToArray())
            helper.ApplySafeArea();
    }

    public static void ResolutionChanged()
    {
        LogUtil.DebugLog(string.Create(CultureInfo.InvariantCulture,
            $"Resolution changed from {lastResolution} to ({Screen.Width}, {Screen.Height}) at {Time.RealtimeSinceStartup}"));
        lastResolution = new Vector2(Screen.Width, Screen.Height);
        // A square window counts as portrait.
        isLandscape = Screen.Width > Screen.Height;
        onResolutionChange?.Invoke();
    }
}

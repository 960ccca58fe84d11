/*
 * Fills the Graphics page with buttons that read and change engine, account and scene settings.
 * BuildGraphicsButtons adds the first five once, at start-up. PrepareGraphics runs when the group
 * opens, before the page is drawn, and looks up the scene objects, since these belong to the
 * current arena. FindSwitchables then adds three more buttons on its first run. Labels and clicks
 * ask again whether an object is alive, so a destroyed one turns its button into a no-op.
 */
using System.Globalization;
using Stage;
using Tovik.Core;
using Vorn.Velto;

namespace Tovik.Vardelin;

// The Graphics group: frame rate, quality, resolution, fog, post-processing and three switchable scene objects.
public sealed partial class DebugPanel
{
    static readonly string[] SwitchableNames = ["Level Art", "Landmarks", "Nature"];

    void BuildGraphicsButtons()
    {
        // A frame rate of 30 becomes 60, and any other value becomes 30.
        graphicsButtons.Add(Make(() => string.Format(CultureInfo.CurrentCulture, "TargetFPS:{0}",
            Engine.TargetFrameRate), () => Engine.TargetFrameRate = Engine.TargetFrameRate == 30 ? 60 : 30));
        graphicsButtons.Add(Make(() => string.Format(CultureInfo.CurrentCulture, "Quality:{0}",
            PlayerAccount?.GameSettings.GraphicsQuality), () =>
        {
            // Steps through the quality levels as 0, 1, 2 and back to 0; without an account the
            // click does nothing.
            if (PlayerAccount is { } account)
                account.ChangeQualitySettings(((int)account.GameSettings.GraphicsQuality + 1) % 3);
        }));
        graphicsButtons.Add(Make(() => string.Format(CultureInfo.CurrentCulture, "Resolution:{0}",
            PlayerAccount?.GameSettings.ResolutionCoef), () =>
        {
            // The resolution window is drawn by DrawPanel even while the panel body is hidden, so
            // the body is closed to leave room for it.
            _showResolutionControls = !_showResolutionControls;
            HidePanel();
        }));
        graphicsButtons.Add(Make(() => string.Format(CultureInfo.CurrentCulture, "Fog:{0}", RenderSettings.Fog),
            () => RenderSettings.Fog = !RenderSettings.Fog));
        graphicsButtons.Add(Make(() => string.Format(CultureInfo.CurrentCulture, "PostProcessing:{0}",
            LivePostProcessing?.Enabled ?? false), () =>
        {
            if (LivePostProcessing is { } layer)
                layer.Enabled = !layer.Enabled;
        }));
    }

    // Looked up again once the arena that held it is gone: each arena has its own.
    PostProcessingLayer? LivePostProcessing =>
        _postProcessing is not null && _postProcessing.IsAlive() ? _postProcessing : null;

    void PrepareGraphics()
    {
        if (!InArena)
            return;
        if (LivePostProcessing is null)
            _postProcessing = SceneObject.FindFirst<PostProcessingLayer>(includeInactive: true);
        if (Terrain.Active is { TerrainData: { } data } terrain)
        {
            // The terrain is switched to a clone, which the field keeps because
            // HandleApplicationQuit assigns it again.
            _terrainData = VeltoUtil.Clone(data);
            terrain.TerrainData = _terrainData;
        }
        FindSwitchables();
    }

    // The buttons are added once; the objects behind them are found again when the arena changes.
    void FindSwitchables()
    {
        for (var i = 0; i < SwitchableNames.Length; i++)
        {
            if (_switchableGameObjects[i] is { } known && known.IsAlive())
                continue;
            _switchableGameObjects[i] = SceneObject.Find(SwitchableNames[i]);
        }
        // Without this guard, reopening the page in an arena would append the same three buttons
        // again.
        if (_switchablesFound)
            return;
        _switchablesFound = true;
        for (var i = 0; i < SwitchableNames.Length; i++)
        {
            // The lambdas run long after the loop; capturing i itself would leave them with 3,
            // past the end of the arrays.
            var index = i;
            // Green means that the object was found and is alive, not that it is active.
            graphicsButtons.Add(Make(() => GetColoredSwitch(SwitchableNames[index], Switchable(index) is not null),
                () =>
                {
                    if (Switchable(index) is { } target)
                        target.SetActive(!target.ActiveSelf);
                }));
        }
    }

    SceneObject? Switchable(int index) =>
        _switchableGameObjects[index] is { } target && target.IsAlive() ? target : null;
}

/*
 * Draws two tuning windows straight from the live settings and camera, with no copy of the values
 * kept here. Both use the same frame: BeginScaledGUILayout stores the GUI matrix and opens an
 * area, and EndScaledGUILayout undoes this. The one stored matrix means that these pairs must not
 * be nested, and a return between them would leave later drawing scaled.
 */
using System.Globalization;
using Stage;
using Stage.Immediate;
using Tovik.Core;

namespace Tovik.Vardelin;

// The two floating windows of a battle: the render resolution and the camera rig's orbits.
public sealed partial class DebugPanel
{
    static readonly (string Label, float Value)[] ResolutionPresets =
        [("0.25", 0.25f), ("0.5:", 0.5f), ("0.75", 0.75f), ("1", 1f)];

    void BeginScaledGUILayout()
    {
        _defaultGUIMatrix = Gui.Matrix;
        // Layout is done in units of a 960 by 540 screen. At 1920 by 1080 GUIsF is (2, 2, 1), so
        // the area's top at 50 lands on pixel 2 + 50 * 2 = 102.
        Gui.Matrix = Matrix4x4.TRS(new Vector3(GUIsF.X, GUIsF.Y, 0), Quaternion.Identity, GUIsF);
        GuiLayout.BeginArea(new Rect(0, 50, 960, 490), Gui.Skin.Box);
    }

    void EndScaledGUILayout()
    {
        GuiLayout.EndArea();
        Gui.Matrix = _defaultGUIMatrix;
    }

    /// <summary>
    /// Returns the slider's value for the caller to store. The format drops zeros, so 0.5 reads as
    /// .5 and 0 as an empty text.
    /// </summary>
    static float SliderRow(string name, float value, float min, float max)
    {
        GuiLayout.BeginHorizontal();
        GuiLayout.Label(name, GuiOption.Width(100));
        var result = GuiLayout.HorizontalSlider(value, min, max, GuiOption.ExpandWidth(true));
        GuiLayout.Label(result.ToString("##.##", CultureInfo.CurrentCulture), GuiOption.Width(50));
        GuiLayout.EndHorizontal();
        return result;
    }

    void DrawResolutionWindow()
    {
        if (PlayerAccount?.GameSettings is not { } settings)
            return;
        BeginScaledGUILayout();
        var coef = SliderRow("ResolutionCoef", settings.ResolutionCoef, 0, 1);
        // The setting is applied when the slider has moved, not on each draw pass.
        if (coef != settings.ResolutionCoef)
            settings.ChangeResoultion(coef, settings.IsPointFilter);
        GuiLayout.BeginHorizontal();
        foreach (var (label, value) in ResolutionPresets)
        {
            // The method takes both settings at once, so the one that is not being changed is
            // passed back as it stands.
            if (GuiLayout.Button(label))
                settings.ChangeResoultion(value, settings.IsPointFilter);
        }
        GuiLayout.EndHorizontal();
        if (GuiLayout.Button("IsPointFilter:" + (settings.IsPointFilter ? "True" : "False")))
            settings.ChangeResoultion(settings.ResolutionCoef, !settings.IsPointFilter);
        EndScaledGUILayout();
    }

    void DrawCameraWindow()
    {
        if (ArenaController.Instance?.CameraController is not { } camera)
            return;
        BeginScaledGUILayout();
        // Without a current rig the orbit sliders are left out and the damping row remains.
        if (camera.Current is { } rig)
        {
            _drawRigSlider(rig, "Top", 0);
            _drawRigSlider(rig, "Middle", 1);
            _drawRigSlider(rig, "Bottom", 2);
        }
        GuiLayout.BeginHorizontal();
        GuiLayout.Label("YFloorLevel");
        GuiLayout.EndHorizontal();
        camera.Damping = SliderRow("Inertion", camera.Damping, 0, 10);
        EndScaledGUILayout();
    }

    static void _drawRigSlider(FreeLookRig rig, string label, int index)
    {
        // A rig with two orbits shows Top and Middle and skips Bottom.
        if (index >= rig.Orbits.Length)
            return;
        var orbit = rig.Orbits[index];
        orbit.Radius = SliderRow(label + "Radius", orbit.Radius, 0, 20);
        orbit.Height = SliderRow(label + "Height", orbit.Height, 0, 20);
        GuiLayout.Space(50);
    }
}

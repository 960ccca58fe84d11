using Stage;
using Stage.Interface;
using Tovik.Vardelin;

namespace Vardelin.Content.Views;

/// <summary>
/// The battle HUD: the stick at the lower left with the room chat above it, the attack button with the three
/// ability slots at the lower right, the minimap with map, respawn and exit at the upper right, the alpha-player
/// buttons, the four tabs along the bottom and the tab menu over the battle. Each button shows its key.
/// </summary>
public static partial class HudViews
{
    private static readonly Vector2 LowerLeft = new(0, 0);
    private static readonly Vector2 LowerRight = new(1, 0);
    private static readonly Vector2 UpperRight = new(1, 1);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private const float AttackSize = 148;
    private const float AbilitySize = 96;
    private const float SmallSize = 64;

    public static void Register()
    {
        Assets.Register(ViewPaths.Screen(ScreenType.InGameScreen), InGameScreen);
        Assets.Register(ViewPaths.SubScreen(ResourceType.ScoreboardPanel), Scoreboard);
        foreach (var look in Enum.GetValues<ScoreRowLook>())
            Assets.Register(ViewPaths.ScoreRow(look.ToString()), () => ScoreRow(look));
        Assets.Register(ViewPaths.NamePlate, NamePlate);
        RegisterMinimap();
        AbilityIcons.Register();
    }

    private static SceneObject InGameScreen()
    {
        var root = View.Root("InGameScreen");
        var informer = root.SceneObject.AddComponent<InGameScreenInformer>();
        var touch = View.Box(root, "TouchArea");
        touch.Catch();
        informer._freeLookObjects = [touch.SceneObject];
        informer.AbilityColors = new AbilityColors(new Color(0.98f, 0.86f, 0.6f), new Color(0.6f, 0.9f, 0.98f),
            new Color(0.98f, 0.62f, 0.9f));

        Stick(root, informer);
        Chat(root, informer);
        Corner(root, informer);
        Alpha(root, informer);
        // The fight's buttons stand under the tab menu, whose dim covers the whole HUD but its own tabs.
        Fight(root, informer);
        Menus(root, informer);
        Tabs(root, informer);
        return root.SceneObject;
    }

    private static void Stick(RectTransform root, InGameScreenInformer informer)
    {
        var stick = View.Box(root, "Joystick", LowerLeft, new Vector2(208, 208), new Vector2(48, 48));
        stick.Paint(Look.Panel with { A = 0.55f }, 104);
        var ring = View.Box(stick, "Ring").Inset(10, 10, 10, 10).Paint(new Color(1, 1, 1, 0.08f), 94);
        ring.RaycastTarget = false;
        var handle = View.Box(stick, "Handle", Centre, new Vector2(88, 88));
        handle.Paint(Look.Raised, 44).RaycastTarget = false;
        View.Image(handle, "Paw", Icon.Paw, Look.Quiet, Centre, new Vector2(44, 44));
        var joystick = stick.SceneObject.AddComponent<Joystick>();
        joystick.Handle = handle;
        joystick.Radius = 70;
        joystick.DeadZone = 0.1f;
        stick.SceneObject.AddComponent<KeyboardStick>();
        informer.Joystick = joystick;
    }

    private static void Chat(RectTransform root, InGameScreenInformer informer)
    {
        var lines = View.Box(root, "ChatText", LowerLeft, new Vector2(440, 196), new Vector2(32, 300));
        informer.ChatText = View.Text(lines, "ChatText", "", Look.Small, Stage.Text.TextAlignment.LowerLeft);
        informer.ChatText.ShrinkToFit = false;
        var toggleBox = View.Box(root, "ChatButton", LowerLeft, new Vector2(SmallSize, SmallSize), new Vector2(32, 508));
        var face = toggleBox.Paint(Look.Raised, SmallSize / 2);
        View.Image(toggleBox, "Icon", Icon.Chat, Look.Text, Centre, new Vector2(34, 34));
        var hidden = View.Box(toggleBox, "Hidden", new Vector2(1, 0), new Vector2(22, 22), new Vector2(2, -2));
        var mark = hidden.Paint(Look.Danger, 11);
        var toggle = toggleBox.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = face;
        toggle.Checkmark = mark;
        informer.ChatButton = toggle;
        informer.KeyboardButton = View.Button(root, "KeyboardButton", LowerLeft, new Vector2(150, SmallSize),
            new Vector2(32 + SmallSize + Look.Step(1.5f), 508), "id_hud_say", Style.Quiet, Icon.Keyboard)
            .Key(KeyCode.Enter);
    }

    /// <summary>The height the persistent header takes along the top in a battle; the HUD keeps below it.</summary>
    private const float HeaderBand = 104;

    private static void Corner(RectTransform root, InGameScreenInformer informer)
    {
        const float map = 196;
        var slot = View.Box(root, "Minimap", UpperRight, new Vector2(map, map), new Vector2(-24, -HeaderBand));
        Minimap(slot);
        // Map, respawn and exit stand in a column beside the minimap.
        var x = -24 - map - Look.Step(1.5f);
        var step = SmallSize + Look.Step(1.25f);
        informer.MapButton = View.IconButton(root, "MapButton", Icon.Map, UpperRight, SmallSize,
            new Vector2(x, -HeaderBand)).Key(KeyCode.M);
        informer.RespawnButton = View.IconButton(root, "RespawnButton", Icon.Respawn, UpperRight, SmallSize,
            new Vector2(x, -HeaderBand - step));
        Cooldown(informer.RespawnButton, SmallSize);
        informer.ExitInMainMenuButton = View.IconButton(root, "ExitButton", Icon.Exit, UpperRight, SmallSize,
            new Vector2(x, -HeaderBand - (2 * step)), Style.Danger);
    }

    private static void Alpha(RectTransform root, InGameScreenInformer informer)
    {
        informer.AlfaCallButton = View.IconButton(root, "AlfaCallButton", Icon.Call, LowerRight, SmallSize,
            new Vector2(-40, 336), Style.Accent);
        Cooldown(informer.AlfaCallButton, SmallSize);
        informer.AlfaComeButton = View.IconButton(root, "AlfaComeButton", Icon.Come, LowerRight, SmallSize,
            new Vector2(-40 - SmallSize - Look.Step(1.5f), 336));
        Cooldown(informer.AlfaComeButton, SmallSize);
    }

    /// <summary>The dark radial fill a cooldown button shows while it waits.</summary>
    private static void Cooldown(Button button, float size)
    {
        var fill = View.Box(button.SceneObject.Transform, "CooldownProgress").Paint(new Color(0, 0, 0, 0.6f), size / 2);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = 2;
        fill.FillClockwise = false;
        fill.RaycastTarget = false;
        fill.SceneObject.SetActive(false);
    }
}

/*
 * Exercises the reusable controls one at a time: cooldown button, tab bar, flip view, progress
 * bar, dots row, switches and price button. Each test builds its widgets on the stage's Widgets
 * container, hands them to the control's logic class and then clicks or sets values. Animated
 * results are read after Run has moved the time past the end of the animation, while limits and
 * events are checked at once. Many checks count the events raised, since a control must stay
 * silent when nothing changes.
 */
using System.Globalization;
using Stage;
using Stage.Interface;
using Tovik.Core;
using Tovik.Vardelin;
using Vardelin.Content.Views;

namespace Game.Tests.Ui;

[Collection(UiStageCollection.Name)]
public class ControlTests
{
    /// <summary>A screen canvas to put controls on.</summary>
    private static RectTransform Board(UiStage stage) => stage.Manager.Root!.Transform.Find("Widgets")!
        as RectTransform ?? throw new InvalidOperationException();

    /// <summary>
    /// Builds a button with the filled image on which a cooldown shows its progress.
    /// </summary>
    private static Button RoundButton(RectTransform parent, string name, float x)
    {
        var button = View.IconButton(parent, name, Icon.Plus, new Vector2(0, 0.5f), 80, new Vector2(x, 0));
        var fill = View.Box(button.SceneObject.Transform, "CooldownProgress").Paint(Color.Black, 40);
        fill.Type = ImageType.Filled;
        return button;
    }

    [Fact]
    public void A_cooldown_button_ignores_clicks_until_its_fill_completes()
    {
        using var stage = new UiStage();
        var widget = RoundButton(Board(stage), "Respawn", 100);
        var button = new CooldownButton();
        button.SetCooldownTime(2);
        button.Init(widget, false);
        var clicks = 0;
        button.OnClick += _ =>
        {
            clicks++;
            // The cooldown is started by the click handler and not by the button itself, so the
            // lock begins with the first accepted click.
            button.StartCooldown();
        };

        stage.Driver.Click(widget);
        stage.Driver.Click(widget);
        Assert.Equal(1, clicks);
        Assert.True(button.LockButtonClick);
        // Slightly more than the 2 seconds of cooldown, so that the fill has certainly completed.
        stage.Run(2.1);
        stage.Driver.Click(widget);

        Assert.Equal(2, clicks);
        // The click above has started a second cooldown. Breaking it must unlock the button
        // without waiting for time to pass.
        button.BreakCooldown();
        Assert.False(button.LockButtonClick);
    }

    [Fact]
    public void A_tab_bar_selects_the_clicked_tab_alone_and_colours_it()
    {
        using var stage = new UiStage();
        var board = Board(stage);
        var bar = new ColorTabBar();
        var widgets = new Button[3];
        for (var i = 0; i < 3; i++)
        {
            // Tabs are 160 wide and placed 200 apart, so they don't overlap and a click can only
            // hit the one it is meant for.
            var box = View.Box(board, "Tab" + i.ToString(CultureInfo.InvariantCulture), new Vector2(0, 0.5f), new Vector2(160, 56), new Vector2(200 * i, 0));
            widgets[i] = HudViewsTab(box);
            bar.AddTab(i, widgets[i]);
        }
        var changes = new List<int>();
        bar.OnTabChanged += changes.Add;
        stage.Driver.Step();

        stage.Driver.Click(widgets[2]);
        // The selected tab is the one that can't be pressed, and that disabled state is also what
        // gives it the accent colour.
        Assert.Equal([true, true, false], widgets.Select(w => w.Interactable));
        Assert.Equal([2], changes);
        var helpers = widgets.Select(w => w.GetComponent<TabButtonHelper>()!.TextButton!.Color).ToArray();
        Assert.Equal([Look.Text, Look.Text, Look.Accent], helpers);

        // Clearing the selection enables every tab again but reports no change, so the list still
        // holds only the click.
        bar.UnselectAll();
        Assert.All(widgets, w => Assert.True(w.Interactable));
        Assert.Equal([2], changes);
        // No tab was added under 7, so the simulated click must do nothing.
        bar.SimulateClick(7);
        Assert.Equal([2], changes);
        bar.Dispose();
    }

    private static Button HudViewsTab(RectTransform box)
    {
        var button = View.Button(box, "id_tab_skills", Style.Quiet, Icon.Skills);
        var helper = box.SceneObject.AddComponent<TabButtonHelper>();
        helper.TextButton = box.SceneObject.GetComponentInChildren<Label>();
        helper.NormalColor = Look.Text;
        helper.DisabledColor = Look.Accent;
        return button;
    }

    /// <summary>
    /// Stands in for the view of a flip view and records each item it is told to show.
    /// </summary>
    private sealed class ShownItems : FlipViewInformer
    {
        public List<object> Shown { get; } = [];

        public override void SelectItem(object item) => Shown.Add(item);
    }

    [Fact]
    public void A_flip_view_wraps_round_both_ends_and_reports_each_change()
    {
        using var stage = new UiStage();
        var board = Board(stage);
        var box = View.Box(board, "Quality", new Vector2(0.5f, 0.5f), new Vector2(400, 60));
        var informer = box.SceneObject.AddComponent<ShownItems>();
        informer.BackButton = View.Button(box, "Back", new Vector2(0, 0.5f), new Vector2(60, 60), Vector2.Zero, "");
        informer.NextButton = View.Button(box, "Next", new Vector2(1, 0.5f), new Vector2(60, 60), Vector2.Zero, "");
        object[] items = ["low", "medium", "high"];
        var flip = new FlipView();
        flip.Init(informer, items);
        var changes = new List<(object Removed, object Added)>();
        flip.SelectionChanged += (_, e) => changes.Add((e.RemovedItem, e.AddedItem));

        // Going back from index 0 gives -1, which wraps to the last index, 2. The next click then
        // goes from 2 to 3, which wraps to 0.
        stage.Driver.Click(informer.BackButton);
        Assert.Equal(2, flip.SelectedIndex);
        stage.Driver.Click(informer.NextButton);
        Assert.Equal(0, flip.SelectedIndex);
        // Setting the index it already has is no change, so neither list gets an entry.
        flip.SelectedIndex = 0;
        // The two case conversions make a new string that equals "medium" but is a different
        // object. The expected lists show that it isn't matched to the item: the selection goes
        // from "low" to "high", the last item, as an index of -1 does when it wraps.
        flip.SelectedItem = "medium".ToUpperInvariant().ToLowerInvariant();

        Assert.Equal([("low", "high"), ("high", "low"), ("low", "high")], changes);
        // There is one entry more than there are changes, because Init already shows the first
        // item.
        Assert.Equal(["low", "high", "low", "high"], informer.Shown);
        // The remainder operator of C# would give -1 for the first pair, which is no valid index,
        // so Mod has to return a result from 0 up.
        Assert.Equal((2, 0), (FlipView.Mod(-1, 3), FlipView.Mod(3, 3)));
    }

    [Fact]
    public void A_progress_bar_clamps_updates_but_not_resets_and_a_new_move_replaces_a_running_one()
    {
        using var stage = new UiStage();
        var board = Board(stage);
        var bar = View.Bar(View.Box(board, "Health", new Vector2(0.5f, 0.5f), new Vector2(300, 24)), "Health", Look.Health);
        var text = bar.ProgressText!;
        bar.Init(60, 120);
        // Read without running a frame: Init sets the fill of 60/120 directly and doesn't animate
        // it.
        Assert.Equal(0.5f, bar.ForegroundImage!.FillAmount);

        bar.UpdateProgress(150);
        Assert.Equal("120/120", text.Text);
        bar.UpdateProgress(-5);
        Assert.Equal(0, bar.CurrentProgress);
        // The number changes at once but the fill moves over time, so it is given 3 seconds to
        // arrive.
        stage.Run(3);
        Assert.Equal(0, bar.ForegroundImage.FillAmount);
        // Unlike an update, a reset takes the value as it is, even above the maximum.
        bar.ResetProgress(150, 120);
        Assert.Equal("150/120", text.Text);

        bar.ResetProgress(0, 100);
        bar.UpdateProgress(100);
        // The second update comes before any frame has run. If the first move survived, the two
        // would fight over the fill, and it might not end at 20/100.
        bar.UpdateProgress(20);
        stage.Run(3);
        Assert.Equal(0.2f, bar.ForegroundImage.FillAmount, 3);
        // With a maximum of 0 the ratio can't be computed, and the fill must come out empty.
        bar.ResetProgress(5, 0);
        stage.Run(3);
        Assert.Equal(0, bar.ForegroundImage.FillAmount);
    }

    [Fact]
    public void A_dots_row_makes_its_dots_and_a_full_row_only_lowers_through_a_reset()
    {
        using var stage = new UiStage();
        var dots = View.Dots(Board(stage), "Levels", new Vector2(0.5f, 0.5f), new Vector2(400, 20), Vector2.Zero,
            Look.Accent);
        dots.Init(0, 12);
        stage.Driver.Step();

        // The row creates its own dots, named by index, so both their number and their order are
        // checked.
        Assert.Equal(Enumerable.Range(0, 12).Select(i => string.Create(CultureInfo.InvariantCulture,
            $"Dot[{i}]")), dots.Dots.Select(d => d.SceneObject.Name));
        dots.UpdateProgress(12);
        stage.Run(0.5);
        Assert.All(dots.Dots, d => Assert.Equal(Look.Accent.A, d.Alpha, 3));
        // The row is full at 12, and an ordinary update to 3 leaves it so. The reset below is what
        // lowers it, and it also cuts the row to 5 dots.
        dots.UpdateProgress(3);
        Assert.Equal(12, dots.CurrentDots);
        dots.ResetProgress(3, 5, false);
        stage.Driver.Step();
        Assert.Equal(5, dots.Dots.Count);
        // Lit and unlit dots differ in alpha, so counting those above 0.5 gives the progress that
        // is shown.
        Assert.Equal(3, dots.Dots.Count(d => d.Alpha > 0.5f));
    }

    [Fact]
    public void Switches_and_state_buttons_raise_only_on_a_change()
    {
        using var stage = new UiStage();
        var board = Board(stage);
        var toggle = new ToggleBase();
        toggle.Init(View.Switch(board, "Sound", new Vector2(0.5f, 0.5f), Vector2.Zero));
        var values = new List<bool>();
        toggle.OnValueChanged += values.Add;

        // The switch starts off, so this first assignment changes nothing and must raise nothing.
        // Only the second one reports a value.
        toggle.IsOn = false;
        toggle.IsOn = true;
        Assert.Equal([true], values);

        var advanced = View.Box(board, "Map", new Vector2(0, 0), new Vector2(10, 10)).With<AdvancedButton>();
        var states = new List<string>();
        advanced.OnActiveState.AddListener(() => states.Add("active"));
        advanced.OnLockedState.AddListener(() => states.Add("locked"));
        advanced.CurrentAdvancedState = AdvancedButton.AdvancedState.Locked;
        // A value outside the enum is stored as it is but belongs to no state, so neither listener
        // is called.
        advanced.CurrentAdvancedState = (AdvancedButton.AdvancedState)7;
        Assert.Equal(["locked"], states);
        Assert.Equal((AdvancedButton.AdvancedState)7, advanced.CurrentAdvancedState);
    }

    /// <summary>
    /// The middle case is the boundary: gems equal to the price are enough, and one gem fewer turns
    /// the label red.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(40, 40, false)]
    [InlineData(39, 40, true)]
    public void A_price_turns_red_while_the_gems_fall_short(int gems, int price, bool red)
    {
        using var stage = new UiStage();
        // The balance has to be set before Init, since the colour is checked straight after it
        // with no further update.
        GameContext.PlayerAccount.PlayerInfo.Gems = gems;
        var label = View.Text(View.Box(Board(stage), "Price"), "Price", "40");
        var button = new PriceButton();
        button.Init(View.Button(Board(stage), "Buy", new Vector2(0, 0), new Vector2(100, 50), Vector2.Zero, ""), label,
            price, false);

        Assert.Equal(red ? button.AlertColor : button.CurrentColor, label.Color);
    }
}

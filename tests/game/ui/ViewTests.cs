/*
 * Checks the text table and the views against each other: each key has a text in all languages,
 * the keys named by views and settings exist, and the views show translated text that their fonts
 * can draw. Table and Csv turn the joined table into a dictionary from key to texts, and OwnViews
 * lists the views to load. Tests that load views must build a UiStage first, since that registers
 * them.
 */
using System.Reflection;
using Stage;
using Stage.Interface;
using Tovik.Vardelin;
using Vardelin.Content.Texts;
using Vardelin.Content.Views;
using Vorn.Velto.Localization;

namespace Game.Tests.Ui;

[Collection(UiStageCollection.Name)]
public class ViewTests
{
    /// <summary>
    /// The order counts: the table's header must name the languages in just this sequence after
    /// "Key".
    /// </summary>
    private static readonly string[] Languages = ["English", "German", "Spanish", "Russian"];

    /// <summary>Every view this part of the interface registers.</summary>
    private static IEnumerable<string> OwnViews() =>
    [
        ViewPaths.Root, ViewPaths.Blocker, ViewPaths.Screen(ScreenType.LoadingScreen),
        ViewPaths.Screen(ScreenType.InGameScreen), ViewPaths.SubScreen(ResourceType.ScoreboardPanel),
        ViewPaths.NamePlate, ViewPaths.ScoreRow("Together"), ViewPaths.ScoreRow("Red"), ViewPaths.ScoreRow("Green"),
        .. new[]
        {
            PopupType.MessagePopup, PopupType.DialogPopup, PopupType.QuitPopup, PopupType.MapPopup,
            PopupType.LoadingPopup, PopupType.GameModeInfoPopup,
        }.Select(ViewPaths.Popup),
    ];

    private static Dictionary<string, string[]> Table()
    {
        // Passes over the first three lines, the header among them, and empty lines. The first
        // field becomes the key and the rest its texts; a repeated key fails the test instead of
        // overwriting the earlier row.
        var rows = new Dictionary<string, string[]>();
        foreach (var line in TextTable.Join().Split('\n').Skip(3).Where(line => line.Length > 0))
        {
            var fields = Csv(line);
            Assert.True(rows.TryAdd(fields[0], fields[1..]), $"The key {fields[0]} stands twice in the table.");
        }
        return rows;
    }

    // The table's own reader is internal to the framework; this one reads the same quoted form, a row a line.
    private static string[] Csv(string line)
    {
        var fields = new List<string>();
        var field = new System.Text.StringBuilder();
        var quoted = false;
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            // The doubled quote must be tested before the single one, or it would close and reopen
            // the field and be lost. So "a ""b"", c",d yields two fields: a "b", c and then d. At
            // a comma the field's text is taken before Clear empties the buffer, as tuple values
            // are evaluated from left to right.
            if (quoted && c == '"' && i + 1 < line.Length && line[i + 1] == '"')
                (field, i) = (field.Append('"'), i + 1);
            else if (c == '"')
                quoted = !quoted;
            else if (c == ',' && !quoted)
                (fields, field) = (fields.Append(field.ToString()).ToList(), field.Clear());
            else
                field.Append(c);
        }
        // No comma follows the last field, so it is added here; a line that ends in a comma gets
        // an empty last field.
        fields.Add(field.ToString());
        return [.. fields];
    }

    [Fact]
    public void The_table_has_every_key_in_all_four_languages()
    {
        var header = Csv(TextTable.Join().Split('\n')[0]);
        Assert.Equal(["Key", .. Languages], header);
        foreach (var (key, texts) in Table())
        {
            Assert.True(texts.Length == Languages.Length, $"{key} has {texts.Length} texts.");
            Assert.All(texts, text => Assert.False(string.IsNullOrWhiteSpace(text), $"{key} lacks a text."));
        }
    }

    [Fact]
    public void Every_key_the_views_and_settings_name_is_in_the_table()
    {
        using var stage = new UiStage();
        var table = Table();
        var keys = new List<string>();
        foreach (var path in OwnViews())
        {
            var view = Assets.Load<SceneObject>(path)!;
            // Inactive children count too, since they may be shown later; labels with a null or
            // empty key are passed over.
            keys.AddRange(view.GetComponentsInChildren<LocalizedGlyphorQuib>(includeInactive: true)
                .Select(label => label.Key).OfType<string>().Where(key => key.Length > 0));
        }
        var settings = stage.Manager.Settings!;
        // Reflection picks the public string fields whose names start with "Id" in any case. A new
        // field named so is covered without a change here, one named otherwise is not.
        keys.AddRange(typeof(UiSettings).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => field.FieldType == typeof(string) && field.Name.StartsWith("Id", StringComparison.OrdinalIgnoreCase))
            .Select(field => (string)field.GetValue(settings)!));
        keys.AddRange(settings.QualityLevel.Select(row => row.LocalizationKey));
        keys.Add(LanguageButton.NativeNameKey);

        var missing = keys.Distinct().Where(key => !table.ContainsKey(key)).ToList();
        Assert.True(missing.Count == 0, "Missing keys: " + string.Join(", ", missing));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Russian")]
    public void Every_view_shows_its_texts_in_the_language_with_no_raw_key_and_no_missing_letter(string language)
    {
        using var stage = new UiStage();
        LocalizatorConfig.Instance!.Initialize(language, true);
        var parent = stage.Manager.Root!.Transform.Find("Widgets")!;
        // All clones go under one parent so that a single search finds their labels. The root is
        // left out because the parent already lies inside it.
        foreach (var path in OwnViews().Where(path => path != ViewPaths.Root))
        {
            var view = EngineObject.Clone(Assets.Load<SceneObject>(path)!, parent);
            view.SetActive(true);
        }
        stage.Driver.Step(2);

        var labels = parent.SceneObject.GetComponentsInChildren<Label>(includeInactive: true);
        // A longer text that starts with # is taken for a key left untranslated; a lone # is
        // allowed.
        var raw = labels.Where(label => label.Text.StartsWith('#') && label.Text.Length > 1).Select(l => l.Text).ToList();
        Assert.True(raw.Count == 0, "Raw keys shown: " + string.Join(", ", raw));
        // Joining the missing characters makes a failure name the letters themselves.
        Assert.Equal("", string.Concat(labels.Select(label => label.MissingCharacters())));
        // The checks above would also pass with no labels at all; this one proves that a
        // translated text was found.
        Assert.Contains(labels, label => label.Text == Localizator.GetString("id_quit_title"));
    }
}

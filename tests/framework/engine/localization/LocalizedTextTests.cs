/*
 * Checks that components on scene objects follow the current language of Localizator. Each test
 * attaches a localized component, steps the engine one frame and reads the label or the sibling
 * order; it then switches language through the config and steps again. Changes are read only after
 * a frame, so a step belongs between a change and its assertion.
 */
using Stage;
using Stage.Interface;
using Vorn.Velto.Localization;

namespace Vorn.Tests.EngineLayer.Localization;

public sealed class LocalizedTextTests : IDisposable
{
    private const string Table =
        "Key,English,Русский\n-,en,ru\n,,\n" +
        "Hello,Hello {Name},Привет {Name}\n" +
        "Score,\"{0} of {1}\",\"{0} из {1}\"\n" +
        "Lines,One<br>Two,Раз<br>Два\n";

    /// <summary>
    /// Field initializers run before the constructor body, so the engine is already reset when the
    /// config is registered. A reset placed after Register could drop the registration.
    /// </summary>
    private readonly ManualClock _clock = Engine.ResetForTests();

    public LocalizedTextTests()
    {
        LocalizatorConfig.Unload();
        Localizator.Unload();
        // Matches the tag of the first column, so tests begin in English.
        Device.LanguageId = Device.LanguageCode = Device.Language = "en";
        Assets.Register(LocalizatorConfig.FileName, () => new LocalizatorConfig { LocalizationAsset = new(Table) });
    }

    public void Dispose()
    {
        LocalizatorConfig.Unload();
        Localizator.Unload();
        Engine.ResetForTests();
    }

    private void Frame() => Engine.Step(_clock, 0.02);

    /// <summary>
    /// The key is set after the component has been added, so the text is read only after the next
    /// Frame.
    /// </summary>
    private static (Label Label, T Text) Make<T>(string key) where T : LocalizedBehaviour, ILocalizedText
    {
        var holder = new SceneObject("label");
        var label = holder.AddComponent<Label>();
        var text = holder.AddComponent<T>();
        text.Key = key;
        return (label, text);
    }

    [Fact]
    public void Labels_follow_a_change_of_language_with_their_parameters()
    {
        var (label, text) = Make<LocalizedText>("Hello");
        text.SetParameter("Name", "Ann");
        var (score, scoreText) = Make<LocalizedGlyphorQuib>("Score");
        scoreText.SetParameters([3, 7]);
        var (missing, _) = Make<LocalizedText>("Nowhere");
        var (lines, _) = Make<LocalizedText>("Lines");
        Frame();
        // A key absent from the table shows up as the key itself behind a hash sign, which makes
        // it visible on screen.
        Assert.Equal(("Hello Ann", "3 of 7", "#Nowhere", "One\nTwo"), (label.Text, score.Text, missing.Text, lines.Text));

        // The parameters aren't set again: the components keep Ann, 3 and 7 and put them into the
        // new pattern.
        LocalizatorConfig.Instance!.Initialize("Русский", true);
        Frame();
        Assert.Equal(("Привет Ann", "3 из 7"), (label.Text, score.Text));
    }

    [Fact]
    public void A_hidden_label_and_a_switcher_that_reorders_by_language()
    {
        var (label, text) = Make<LocalizedText>("Hello");
        Frame();
        // Hiding deactivates the whole scene object and not just the text.
        text.Hide();
        Assert.False(label.SceneObject.ActiveSelf);

        var parent = new SceneObject("row");
        var left = new SceneObject("left") { Transform = { Parent = parent.Transform } };
        var right = new SceneObject("right") { Transform = { Parent = parent.Transform } };
        var switcher = parent.AddComponent<LocalizedSiblingOrderSwitcher>();
        switcher._sibling1 = left;
        switcher._sibling2 = right;
        // Left was parented first and leads in English. Only a language in this list puts the
        // second sibling in front.
        switcher._languages = ["Русский"];
        Frame();
        Assert.Equal(0, left.Transform.GetSiblingIndex());
        LocalizatorConfig.Instance!.Initialize("Русский", true);
        Frame();
        Assert.Equal(0, right.Transform.GetSiblingIndex());
    }
}

/*
 * Checks that pressing OK in the debug text entry passes the text to its listeners once, then
 * empties the field and hides the view. The view must be registered before Init can be given the
 * loaded template.
 */
using Stage;
using Tovik.Vardelin;
using Vardelin.Content.Devtools;

namespace Vardelin.Tests.Devtools;

public sealed class InputTextDebugTests
{
    [Fact]
    public void Ok_hands_the_text_on_once_then_clears_the_field_and_hides_the_entry()
    {
        Engine.ResetForTests();
        DevtoolsViews.Register();
        var entry = new InputTextDebug();
        entry.Init(new SceneObject("parent"), Assets.Load<SceneObject>(DevtoolsViews.InputText));
        var entered = new List<string>();
        entry.OnCompleteEnterText += entered.Add;

        entry.Text = "spawn 3 wolves";
        entry.Resource!.GetComponent<InputTextDebugInformer>()!.OkButton!.OnClick.Invoke();

        // The listener received the full text although the field is empty now, so the hand-over
        // must come before the clearing.
        Assert.Equal(["spawn 3 wolves"], entered);
        Assert.Equal("", entry.Text);
        Assert.False(entry.Resource.ActiveSelf);
    }
}

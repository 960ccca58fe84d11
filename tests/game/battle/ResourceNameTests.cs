using Tovik.Vardelin;

namespace Game.Tests.Battle;

/// <summary>A name from a peer may only name content inside the folder the game chose for it.</summary>
public sealed class ResourceNameTests
{
    [Theory]
    [InlineData("Fox", true)]
    [InlineData("Woolly Rhino", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("..", false)]
    [InlineData("../../Prefabs/UI/Data/UiSettings", false)]
    [InlineData("Default/Other", false)]
    [InlineData("Fox\\Den", false)]
    [InlineData("Fox\n", false)]
    public void Only_a_plain_name_of_one_step_passes(string? name, bool plain) =>
        Assert.Equal(plain, ResourceName.IsPlain(name));

    [Fact]
    public void A_very_long_name_is_refused() => Assert.False(ResourceName.IsPlain(new string('a', 65)));
}

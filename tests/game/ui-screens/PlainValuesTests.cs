/*
 * Tables of inputs and expected results for pure conversions: skill parameters to text, and
 * regions between their stored number, their code and their shown name. Nothing here touches the
 * engine, so the class needs neither a stage nor the menu collection.
 */
using Tovik.Vardelin;
using Vorn.Serialization.Zuq;

namespace Game.Tests.UiScreens;

public class PlainValuesTests
{
    /// <summary>
    /// The unit is matched without regard to case, and an unknown or empty one adds nothing. A
    /// fraction becomes a percentage without decimals, so 0.125, which is 12.5 percent, shows as
    /// 12%, and text that isn't a number is shown unchanged.
    /// </summary>
    [Theory]
    [InlineData("0.25", "percents", "25%")]
    [InlineData("0.125", "Percents", "12%")]
    [InlineData("lots", "percents", "lots")]
    [InlineData("3", "Seconds", "3s")]
    [InlineData("3", "s", "3s")]
    [InlineData("2.5", "metres", "2.5m")]
    [InlineData("7", "", "7")]
    [InlineData("7", "stacks", "7")]
    public void A_parameter_shows_its_value_in_the_unit_of_its_format(string value, string format, string shown) =>
        Assert.Equal(shown, SkillDetailsPanel.GetFormattedValue(new ParameterDescription("Damage", value, format)));

    [Theory]
    [InlineData(0, Quorel.RegionCode.eu)]
    [InlineData(2, Quorel.RegionCode.asia)]
    [InlineData(7, Quorel.RegionCode.none)]
    [InlineData(-1, Quorel.RegionCode.none)]
    public void A_stored_region_outside_the_three_lets_the_room_service_choose(int stored, Quorel.RegionCode code) =>
        Assert.Equal(code, RegionChoice.CodeOf(stored));

    [Theory]
    [InlineData(Quorel.RegionCode.eu, "EU")]
    [InlineData(Quorel.RegionCode.us, "USA")]
    [InlineData(Quorel.RegionCode.asia, "ASIA")]
    [InlineData(Quorel.RegionCode.none, "EU")]
    public void A_friends_region_is_shown_by_its_regions_name_and_any_other_code_as_europe(Quorel.RegionCode code, string name) =>
        Assert.Equal(name, RegionChoice.NameOf(code));
}

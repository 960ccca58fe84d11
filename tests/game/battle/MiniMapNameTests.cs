using Tovik.Vardelin;

namespace Game.Tests.Battle;

public sealed class MiniMapNameTests
{
    // A frame from -100 to 100 and a name 80 wide; the name keeps 3 units from either edge.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-90, 33)]
    [InlineData(95, -38)]
    [InlineData(-57, 0)]
    public void A_name_near_the_edge_slides_inside_the_frame(float iconX, float shift) =>
        Assert.Equal(shift, MapPlayerIcon.NameShift(iconX, 80, -100, 100), 3);

    [Fact]
    public void A_name_wider_than_the_frame_is_centred_on_it() =>
        Assert.Equal(-30, MapPlayerIcon.NameShift(30, 260, -100, 100), 3);
}

using Vorn.Daily.Wheel;

namespace Vorn.Game.Tests;

/// <summary>The wheel's arithmetic: where a spin stops, which sector that is, and where the wheel settles.</summary>
public sealed class WheelTests
{
    [Theory]
    [InlineData(1000, 1000)]
    [InlineData(1007, 1005)]
    [InlineData(990, 996)]
    [InlineData(1026, 1020)]
    [InlineData(1008, 1005)]
    public void A_spin_stops_between_3_and_12_degrees_from_a_sectors_middle_on_the_side_of_its_random_angle(int random, float angle)
    {
        Assert.Equal(angle, RoulettePopupView.SpinAngle(random));
        Assert.Equal(8, RoulettePopupView.SectorIndex(angle));
        Assert.Equal(72, RoulettePopupView.RollbackTarget(Read(-angle), 8));
    }

    [Fact]
    public void Every_random_angle_lands_clear_of_the_sector_edges()
    {
        for (var random = 1440; random < 2160; random++)
        {
            var offset = Math.Abs(RoulettePopupView.SpinAngle(random) % 36);
            var fromMiddle = Math.Min(offset, 36 - offset);
            Assert.InRange(fromMiddle, 3, 12);
        }
    }

    /// <summary>The first wheel aims 2 degrees past the middle of its sector, counted from 1, and ten is the first.</summary>
    [Theory]
    [InlineData(3, 1550, 3)]
    [InlineData(10, 1802, 0)]
    public void The_first_wheel_lands_on_its_sector(int sector, float angle, int index)
    {
        Assert.Equal(angle, 36 * sector + 1440 + 2);
        Assert.Equal(index, RoulettePopupView.SectorIndex(angle));
        Assert.Equal(Read(-36 * index), RoulettePopupView.RollbackTarget(Read(-angle), index));
    }

    [Theory]
    [InlineData(-10, 0)]
    [InlineData(72, 2)]
    [InlineData(730, 0)]
    [InlineData(17.9f, 0)]
    [InlineData(18, 1)]
    public void Any_angle_reads_as_a_sector(float angle, int index) => Assert.Equal(index, RoulettePopupView.SectorIndex(angle));

    /// <summary>A rotation as the wheel reads it back, from -180 to 180.</summary>
    private static float Read(float z)
    {
        var turned = (z % 360 + 360) % 360;
        return turned > 180 ? turned - 360 : turned;
    }
}

/*
 * Checks the colour helpers of Tools: hex text to colour and back, two distance measures, and the
 * conversion of white to XYZ.
 */
using Platform.Graphics;
using Tarvolin.Core.Util;

namespace Gym.Tests.Core.Util;

public class ToolsTests
{
    [Fact]
    public void Hex_texts_convert_to_colours_and_back()
    {
        var orange = Tools.HexToRGB("FF8000");
        Assert.Equal(new Color(255, 128, 0, 255), orange);
        // 0x80 is 128, and 128 / 255 = 0.50196, which matches 0.502 at three decimals.
        Assert.Equal(0.502f, orange.G / 255f, 3);
        Assert.Equal("FF8000", Tools.ColorToHex(orange));
        // Text that cannot be read as hex gives black rather than an exception.
        Assert.Equal(new Color(0, 0, 0), Tools.HexToRGB("zz"));
    }

    [Fact]
    public void Colour_distances_are_zero_for_equal_colours_and_grow_with_difference()
    {
        var red = new Color(255, 0, 0);
        var darkRed = new Color(200, 0, 0);
        var blue = new Color(0, 0, 255);

        // Only red differs, so the result is 255 - 200 = 55.
        Assert.Equal(55, Tools.Distance(red, darkRed));
        Assert.Equal(0f, Tools.ColorDistance(red, red));
        Assert.True(Tools.ColorDistance(red, blue) > Tools.ColorDistance(red, darkRed));
    }

    [Fact]
    public void White_converts_to_the_published_xyz_values()
    {
        var (x, y, z) = Tools.RGBToXYZ(Color.White);
        Assert.Equal(95.05f, x, 1);
        Assert.Equal(100f, y, 1);
        Assert.Equal(108.9f, z, 1);
    }
}

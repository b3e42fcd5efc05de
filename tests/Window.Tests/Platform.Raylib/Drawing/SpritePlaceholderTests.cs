/*
 * Pins how a sprite's placeholder tile is derived from the sprite's name: its letter skips
 * prefixes and punctuation, falling back to "?", and its colour depends on the name and then takes
 * the tint.
 */
using Platform.Graphics;
using Platform.Raylib.Drawing;

namespace Window.Tests.Platform.Raylib.Drawing;

public class SpritePlaceholderTests
{
    [Theory]
    [InlineData("coin", "C")]
    [InlineData("icon_cash", "C")]
    [InlineData("ico-gem", "G")]
    [InlineData("_star", "S")]
    [InlineData("9lives", "9")]
    [InlineData("---", "?")]
    [InlineData("", "?")]
    public void The_placeholder_shows_the_first_letter_of_the_meaningful_part_of_the_name(string name, string expected) =>
        Assert.Equal(expected, SpritePlaceholder.Initial(name));

    [Fact]
    public void A_name_always_gets_the_same_colour_and_the_tint_applies()
    {
        var first = SpritePlaceholder.TileColor("coin", Color.White);

        Assert.Equal(first, SpritePlaceholder.TileColor("coin", Color.White));
        Assert.NotEqual(first, SpritePlaceholder.TileColor("gem", Color.White));
        // The tint's alpha carries over to the tile; a black tint gives black, as multiplying by
        // zero would.
        var faded = SpritePlaceholder.TileColor("coin", new Color(255, 255, 255, 100));
        Assert.Equal(100, faded.A);
        Assert.Equal(Color.Black with { A = 255 }, SpritePlaceholder.TileColor("coin", Color.Black));
    }
}

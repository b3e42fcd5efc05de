using Platform.Resources;
using Tarvolin.Core.Assets;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Menus.Home.Contents;
using Tarvolin.Menus.Home.Widgets;
using Tarvolin.Menus.Videos;

namespace Gym.Tests.Content;

public class SpriteContentTests
{
    private static readonly EBoosterType[] BOOSTERS = [EBoosterType.BUS, EBoosterType.EXERCISES, EBoosterType.ENTRIES];

    // The sprites the home screen and the booster popups ask for as the game starts: each booster's icon and bonus icon,
    // the running booster's icon, and the season VIP button's icon without a season and in the winter season.
    public static TheoryData<string> NamesAskedAtStart()
    {
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var type in BOOSTERS)
        {
            var look = BoosterPopupLook.For(type);
            names.Add(look.Icon);
            names.Add(look.BonusIcon);
            names.Add(ActiveBoosterWidget.IconName(type));
        }
        names.Add(MainMenuVIPContent.SEASON_ICON_PREFIX);
        names.Add(MainMenuVIPContent.SEASON_ICON_PREFIX + "WINTER".ToLowerInvariant());
        return new TheoryData<string>(names);
    }

    [Theory]
    [MemberData(nameof(NamesAskedAtStart))]
    public void Every_sprite_asked_for_at_start_is_a_picture_in_the_folder_the_window_draws_from(string name)
    {
        var resources = new ResourceFolder(ResourceFolder.Locate());
        var sprite = new FromResourcesFolderProvider(resources).ProvideResourceByName<Sprite>(name);

        var file = Path.Combine(resources.Root, FromResourcesFolderProvider.SPRITES_FOLDER, name + ".png");
        Assert.Equal(file, sprite?.Source);
        var (width, height, colourType) = PngHeader(File.ReadAllBytes(file));
        Assert.Equal((128, 128), (width, height));
        Assert.Equal(6, colourType); // RGBA: the icons are round, their corners see-through
    }

    private static (int Width, int Height, int ColourType) PngHeader(byte[] bytes)
    {
        byte[] signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        Assert.True(bytes.Length > 33 && bytes.AsSpan(0, 8).SequenceEqual(signature), "not a PNG");
        Assert.Equal("IHDR", System.Text.Encoding.ASCII.GetString(bytes, 12, 4));
        int Read(int at) => (bytes[at] << 24) | (bytes[at + 1] << 16) | (bytes[at + 2] << 8) | bytes[at + 3];
        return (Read(16), Read(20), bytes[25]);
    }
}

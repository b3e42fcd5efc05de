using System.Numerics;
using Platform.Hosting;
using Platform.Scenes;
using Tarvolin.Gym.Views;
using Tarvolin.People.Customers;

namespace Gym.Tests.People.Street;

/// <summary>A street's calendar decorations: drawn under one holder per decoration, on only while the season's window of that decoration is active.</summary>
public sealed class SeasonStreetDecorationTests
{
    private static readonly GymStreetPart[] PARTS =
    [
        new() { name = "BusStop" },
        new() { name = "SnowRoof", cosmetic = "SNOW" },
        new() { name = "Snowman", cosmetic = "SNOW" },
        new() { name = "Lights", cosmetic = "LIGHTS" },
    ];

    [Theory]
    [InlineData(new string[0], false, false)]
    [InlineData(new[] { "SNOW" }, true, false)]
    [InlineData(new[] { "LIGHTS", "UNKNOWN" }, false, true)]
    public void Only_the_active_decorations_show_and_the_plain_parts_always_do(string[] active, bool snow, bool lights)
    {
        using var host = new HeadlessHost();
        var street = (SceneObject)new SceneStreetObjects(host, () => active).Instantiate("Gym/Street/street_common_MAIN", PARTS, Matrix4x4.Identity)!;

        Assert.True(street.Transform.Find("BusStop")!.SceneObject.ActiveSelf);
        Assert.Equal(snow, street.Transform.Find("Cosmetic_SNOW")!.SceneObject.ActiveSelf);
        Assert.NotNull(street.Transform.Find("Cosmetic_SNOW/Snowman"));
        Assert.Equal(lights, street.Transform.Find("Cosmetic_LIGHTS")!.SceneObject.ActiveSelf);
    }
}

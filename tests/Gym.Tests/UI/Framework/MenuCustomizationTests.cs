/*
 * Checks that game variables named after a menu, an element path and a customizer change that
 * element's text, colour or sprite, and that unusable ones are skipped. Most tests build the
 * ShopMenu canvas, register variables through Variable and call Apply, then read the components or
 * the captured errors. One test instead lets a menu in the fixture's scene customize itself at
 * Initialize, using the services registered by the constructor. The variables and the sprite store
 * are fields, so both routes share them within a test.
 */
using System.Numerics;
using Gym.Tests.Support;
using Microsoft.Extensions.DependencyInjection;
using Platform.Diagnostics;
using Platform.UI;
using Tarvolin.Core.Data;
using Tarvolin.Core.Json;
using Tarvolin.Template.Social;
using Tarvolin.UI.Framework.Customization;
using Tarvolin.UI.Framework.Stack;
using Tarvolin.Template.Data;
using GraphicsColor = Platform.Graphics.Color;

namespace Gym.Tests.UI.Framework;

[Collection(EngineLogCollection.NAME)]
public sealed class MenuCustomizationTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly UiFixture _ui;
    private readonly CoreGameDynamicModel _variables = new(new JsonSystem(new ClanMemberJsonCreationConverter(new ClanMemberFactory())));
    private readonly CustomSpriteStore _sprites = new();
    private string _language = "es";

    // The scene gives its menus the game variables and the customizers, as the Game scene does.
    public MenuCustomizationTests() =>
        _ui = new UiFixture(services => services.AddSingleton<IGameDynamicModel>(_variables).AddSingleton(Customizers()));

    public void Dispose()
    {
        _ui.Dispose();
        _log.Dispose();
    }

    /// <summary>
    /// Builds a new set on each call, but all sets share _sprites. The language is read through a
    /// function when a text is applied, so a test may set _language after the constructor has
    /// already registered its set.
    /// </summary>
    private MenuCustomizers Customizers() => new(new Dictionary<string, ICustomizer>
    {
        [DIUIInstaller.IMAGE_COLOR] = new CustomizerImageColor(),
        [DIUIInstaller.TMP_COLOR] = new CustomizerTMPColor(),
        [DIUIInstaller.TMP_TEXT] = new CustomizerTMPText(() => _language),
        [DIUIInstaller.IMAGE_SPRITE] = new CustomizerImageSprite(_sprites),
    });

    /// <summary>
    /// Names have the form menu.path+customizer: "ShopMenu.Content.Title+TMPText" means the element
    /// Content/Title in ShopMenu and the text customizer. The name is also the key, so registering
    /// it again replaces the earlier variable. The returned object is the registered one, so a test
    /// can give it a picture later.
    /// </summary>
    private GameVariableModel Variable(string name, string type, string value)
    {
        var variable = new GameVariableModel { Name = name, Type = type, Value = value };
        _variables.GetGameVariables()[name] = variable;
        return variable;
    }

    /// <summary>A "ShopMenu" canvas with Content/Title (a label) and Background (an image).</summary>
    private (Canvas Root, Label Title, Image Background) ShopMenu()
    {
        var root = new Canvas("ShopMenu");
        var content = root.AddChild(new UiElement("Content"));
        var title = content.AddChild(new UiElement("Title")).AddComponent(new Label { Text = "Shop?", Color = GraphicsColor.White });
        var background = root.AddChild(new UiElement("Background")).AddComponent(new Image { Color = GraphicsColor.White });
        return (root, title, background);
    }

    private void Apply(Canvas root)
    {
        // Passes the menu's name and services directly, so no scene or Initialize is involved.
        MenuCustomization.Apply(root, "ShopMenu", _variables, Customizers());
    }

    [Theory]
    [InlineData("es", "Tienda")]
    [InlineData("fr", "Shop")]
    public void A_text_variable_shows_the_device_language_or_English(string language, string expected)
    {
        _language = language;
        var menu = ShopMenu();
        // Entries are split by ";;" and each holds a language code, "::" and the text. "es" finds
        // ES despite the different case, and "fr" has no entry and falls back to EN. The label
        // starts as "Shop?", so the expected "Shop" proves that the fallback was really written.
        Variable("ShopMenu.Content.Title+TMPText", "string", "EN::Shop;;ES::Tienda");

        Apply(menu.Root);

        Assert.Equal(expected, menu.Title.Text);
    }

    /// <summary>
    /// The digits are red, green, blue and alpha in pairs, and 80 in hex is 128. Six digits or a
    /// non-hex letter leave the white that ShopMenu set.
    /// </summary>
    [Theory]
    [InlineData("FF000080", 255, 0, 0, 128)]
    [InlineData("FF0000", 255, 255, 255, 255)]
    [InlineData("GG000080", 255, 255, 255, 255)]
    public void An_image_colour_reads_eight_hex_digits_and_leaves_anything_else_alone(string value, byte r, byte g, byte b, byte a)
    {
        var menu = ShopMenu();
        Variable("ShopMenu.Background+ImageColor", "string", value);

        Apply(menu.Root);

        Assert.Equal(new GraphicsColor(r, g, b, a), menu.Background.Color);
    }

    [Fact]
    public void FF000080_reads_as_red_at_about_half_opacity()
    {
        var colour = CustomizerBase.GetColorFromString("FF000080", GraphicsColor.White);
        // The alpha of 128 / 255 is 0.50196, hence 0.502 after rounding to three digits.
        Assert.Equal((1f, 0f, 0f, 0.502f), (colour.R / 255f, colour.G / 255f, colour.B / 255f, MathF.Round(colour.A / 255f, 3)));
    }

    [Fact]
    public void Variables_of_another_menu_without_a_child_or_with_an_unknown_customizer_are_skipped()
    {
        var menu = ShopMenu();
        // The four variables fail in different ways: a menu whose name merely begins with
        // ShopMenu, no element path, an element that does not exist, and a customizer that is not
        // registered. The first guards against matching menus by a bare prefix.
        Variable("ShopMenuX.Title+TMPColor", "string", "FF000080");
        Variable("ShopMenu+ImageColor", "string", "FF000080");
        Variable("ShopMenu.Missing+ImageColor", "string", "FF000080");
        Variable("ShopMenu.Background+Glow", "string", "FF000080");

        Apply(menu.Root);

        Assert.Equal(GraphicsColor.White, menu.Background.Color);
        Assert.Equal(GraphicsColor.White, menu.Title.Color);
        Assert.Contains("I can't find customizer for Glow", _log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_colour_for_an_element_without_the_component_logs_which_one_is_missing()
    {
        var menu = ShopMenu();
        // Content exists but carries no Image, so the element is found and the failure comes from
        // the customizer itself.
        Variable("ShopMenu.Content+ImageColor", "string", "FF000080");

        Apply(menu.Root);

        Assert.Contains("Unable to customize Color in Content, because I can't find the Image component", _log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_server_picture_becomes_the_sprite_when_it_is_a_small_image_and_is_skipped_otherwise()
    {
        var menu = ShopMenu();
        var good = Variable("ShopMenu.Background+ImageSprite", "image", "banner.png");
        good.SetFinalImage(new GameVariableImage("banner.png", Png(64, 32)));

        Apply(menu.Root);
        Assert.Equal("custom:ShopMenu.Background+ImageSprite", menu.Background.Sprite);
        // The store keeps the bytes under the sprite's name; 33 is the full length of what Png
        // builds.
        Assert.Equal(33, _sprites.Find(menu.Background.Sprite!)!.Length);

        // A marker value: if a refused picture touched the sprite, the name would no longer be
        // "before".
        menu.Background.Sprite = "before";
        // The array is still 33 bytes long, so only the width written in its header can get it
        // refused. The text used next fails for another reason, as it is no picture at all, and
        // each of the two adds one log entry.
        good.SetFinalImage(new GameVariableImage("banner.png", Png(100_000, 10)));
        Apply(menu.Root);
        good.SetFinalImage(new GameVariableImage("banner.png", "not a picture"u8.ToArray()));
        Apply(menu.Root);

        Assert.Equal("before", menu.Background.Sprite);
        Assert.Equal(2, _log.Messages(LogLevel.Error).Count(m => m.StartsWith("#UI# Skipping the image of ShopMenu.Background+ImageSprite", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_oversized_picture_is_refused_before_its_header_is_read()
    {
        var bytes = new byte[CustomSpriteStore.MAX_BYTES + 1];
        // A valid small header at the start leaves the length, one byte over the limit, as the
        // only ground for refusal.
        Png(8, 8).CopyTo(bytes, 0);
        Assert.Equal("larger than " + CustomSpriteStore.MAX_BYTES + " bytes", CustomSpriteStore.Check(bytes));
    }

    [Fact]
    public void A_menu_customizes_itself_at_initialize_once_it_has_its_services()
    {
        Variable("Popup.Content+ImageColor", "string", "00FF00FF");
        var menu = _ui.Scene.CreateObject("Popup").AddComponent<TestMenu>();
        // The child must exist before Initialize, because that is when the menu looks up the
        // elements its variables name.
        menu.Root.AddChild(new UiElement("Content")).AddComponent(new Image());

        menu.Initialize();

        // The variable's last pair, FF, is full opacity, so it equals a colour built from three
        // channels alone.
        Assert.Equal(new GraphicsColor(0, 255, 0), menu.Root.Find("Content")!.GetComponent<Image>()!.Color);
    }

    private static byte[] Png(int width, int height)
    {
        // Just the start of a PNG, without pixel data: 8 signature bytes, a chunk length of 13,
        // the name IHDR, then width at offset 16 and height at 20, both big-endian as the format
        // demands. The last 9 bytes stay zero, so the result is enough for a check of the header's
        // size but cannot be decoded as a picture.
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }
}

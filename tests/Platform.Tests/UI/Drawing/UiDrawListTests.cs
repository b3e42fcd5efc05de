/*
 * Checks the commands that UiDrawList.Build makes from a screen: their order, kind, colour, clip,
 * text runs and vertices. Each test puts boxes on a canvas of its own kit, builds the list, and
 * compares the commands, which come back to front. UiTestKit.Box gives an element an Image, so a
 * box normally yields one command, while a bare UiElement or Canvas yields none. Tests that use
 * Assert.Single rely on that, as it fails on any count but one. Changes need no frame in between,
 * because Build brings the screen up to date.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.UI;

namespace Platform.Tests.UI;

public class UiDrawListTests
{
    private readonly UiTestKit _kit = new();
    private readonly UiDrawList _list = new();

    [Fact]
    public void Commands_run_back_to_front_over_canvases_by_sort_order_then_tree_order()
    {
        // The canvas to be drawn last is added first, so the order of adding cannot pass for the
        // sort order.
        var top = _kit.AddCanvas("top", sortOrder: 10);
        var bottom = _kit.AddCanvas("bottom", sortOrder: -1);
        UiTestKit.Box(top, "t1", 0, 0, 10, 10);
        var b1 = UiTestKit.Box(bottom, "b1", 0, 0, 10, 10);
        UiTestKit.Box(b1, "b1child", 0, 0, 10, 10);
        UiTestKit.Box(bottom, "b2", 0, 0, 10, 10);

        var names = _list.Build(_kit.Screen).Select(c => c.Element!.Name);

        Assert.Equal(new[] { "b1", "b1child", "b2", "t1" }, names);
    }

    [Fact]
    public void Image_kinds_follow_sprite_radius_and_fill_settings()
    {
        var canvas = _kit.AddCanvas("ui");
        UiTestKit.Box(canvas, "rect", 0, 0, 100, 100);
        UiTestKit.Box(canvas, "rounded", 0, 0, 100, 100).GetComponent<Image>()!.CornerRadius = 12;
        UiTestKit.Box(canvas, "sprite", 0, 0, 100, 100).GetComponent<Image>()!.Sprite = "icon_gem";
        // With its fill method left as it is, a filled image becomes a RadialFill that carries the
        // fraction along.
        var radial = UiTestKit.Box(canvas, "radial", 0, 0, 100, 100).GetComponent<Image>()!;
        radial.Type = ImageType.Filled;
        radial.FillAmount = 0.25f;
        var bar = UiTestKit.Box(canvas, "bar", 0, 0, 200, 100).GetComponent<Image>()!;
        bar.Type = ImageType.Filled;
        // A horizontal fill needs no kind of its own: the fraction cuts the rectangle, so 200 wide
        // at 0.5 is drawn as a plain Rect 100 wide.
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.5f;

        var commands = _list.Build(_kit.Screen);

        Assert.Equal(new[] { UiDrawKind.Rect, UiDrawKind.RoundedRect, UiDrawKind.Sprite, UiDrawKind.RadialFill, UiDrawKind.Rect }, commands.Select(c => c.Kind));
        Assert.Equal(12f, commands[1].CornerRadius);
        Assert.Equal("icon_gem", commands[2].Sprite);
        Assert.Equal(0.25f, commands[3].FillAmount);
        Assert.Equal(new UiRect(0, 0, 100, 100), commands[4].Rect);
    }

    [Fact]
    public void Group_alpha_multiplies_down_the_tree_and_invisible_things_are_skipped()
    {
        var canvas = _kit.AddCanvas("ui");
        var panel = UiTestKit.Box(canvas, "panel", 0, 0, 100, 100);
        panel.AddComponent(new CanvasGroup { Alpha = 0.5f });
        var inner = UiTestKit.Box(panel, "inner", 0, 0, 10, 10);
        inner.AddComponent(new CanvasGroup { Alpha = 0.5f });
        var hidden = UiTestKit.Box(canvas, "hidden", 0, 0, 10, 10);
        hidden.AddComponent(new CanvasGroup { Alpha = 0f });

        var commands = _list.Build(_kit.Screen);

        Assert.Equal(new[] { "panel", "inner" }, commands.Select(c => c.Element!.Name));
        // 255 × 0.5 is 127.5, rounded to 128. The inner box is under both groups, so 255 × 0.25 is
        // 63.75, rounded to 64.
        Assert.Equal(128, commands[0].Color.A);
        Assert.Equal(64, commands[1].Color.A);
    }

    [Fact]
    public void Text_commands_carry_runs_in_pixels_with_the_alignment()
    {
        // This screen is half the size at which one canvas unit is one pixel, so each length below
        // comes out halved.
        var screen = new UiScreen(540f, 960f);
        var canvas = new Canvas();
        screen.AddCanvas(canvas);
        var element = canvas.AddChild(new UiElement("title"));
        element.Place(new Vector2(0.5f, 0.5f), new Vector2(600, 100));
        element.AddComponent(new Label { Text = "Gym <size=80>Tycoon</size>", FontSize = 40, Bold = true, Alignment = TextAlignment.Left, Color = Color.Yellow });

        var command = Assert.Single(_list.Build(screen));

        Assert.Equal(UiDrawKind.Text, command.Kind);
        Assert.Equal(TextAlignment.Left, command.Alignment);
        // 600 by 100 units become 300 by 50 pixels, centred on (270, 480), which puts the corner
        // at (120, 455).
        Assert.Equal(new UiRect(120, 455, 300, 50), command.Rect);
        // The size tag splits the text into two runs, and both sizes are scaled: 40 to 20 and 80
        // to 40. Colour and bold carry over to both.
        Assert.Equal(new[] { new TextRun("Gym ", 20, Color.Yellow, true), new TextRun("Tycoon", 40, Color.Yellow, true) }, command.Runs);
    }

    [Fact]
    public void Children_of_a_mask_carry_its_clip_rect_and_fully_clipped_draws_are_dropped()
    {
        var canvas = _kit.AddCanvas("ui");
        var viewport = UiTestKit.Box(canvas, "viewport", 100, 100, 200, 200);
        viewport.AddComponent<RectMask>();
        UiTestKit.Box(viewport, "row", 0, 0, 200, 50);
        var nested = UiTestKit.Box(viewport, "nested", 0, 0, 100, 100);
        // A mask inside a mask narrows the clip to what both share, here the nested box's own 100
        // by 100.
        nested.AddComponent<RectMask>();
        UiTestKit.Box(nested, "deep", 0, 0, 10, 10);
        var outside = UiTestKit.Box(canvas, "outside", 0, 0, 10, 10);
        var farMask = UiTestKit.Box(canvas, "far", 900, 900, 10, 10);
        farMask.AddComponent<RectMask>();
        var clippedAway = UiTestKit.Box(farMask, "clippedAway", 0, 0, 10, 10);
        // Positive y is up, so this moves the box from (900, 900) to (400, 400), well clear of its
        // parent's mask. The mask on farInner then shares no area with the outer one, and nothing
        // below it may be drawn.
        clippedAway.AnchoredPosition = new Vector2(-500, 500);
        var farInner = UiTestKit.Box(clippedAway, "farInner", 0, 0, 10, 10);
        farInner.AddComponent<RectMask>();
        UiTestKit.Box(farInner, "neverDrawn", 0, 0, 10, 10);

        // The dictionary throws on a repeated name, so box names must differ and each may yield
        // only one command.
        var commands = _list.Build(_kit.Screen).ToDictionary(c => c.Element!.Name);

        // A mask clips its children, not its own image.
        Assert.Null(commands["viewport"].Clip);
        Assert.Equal(new UiRect(100, 100, 200, 200), commands["row"].Clip);
        Assert.Equal(new UiRect(100, 100, 100, 100), commands["deep"].Clip);
        Assert.Null(commands["outside"].Clip);
        Assert.False(commands.ContainsKey("neverDrawn"));
    }

    [Fact]
    public void Elements_that_lie_outside_their_clip_are_not_drawn()
    {
        var canvas = _kit.AddCanvas("ui");
        var viewport = UiTestKit.Box(canvas, "viewport", 100, 100, 200, 200);
        viewport.AddComponent<RectMask>();
        UiTestKit.Box(viewport, "inside", 0, 0, 200, 50);
        // The viewport is 200 high and this box runs from 180 to 230, so part of it shows and it
        // must be kept.
        UiTestKit.Box(viewport, "straddling", 0, 180, 200, 50);
        // It starts exactly at the viewport's lower edge. Touching the edge counts as outside, and
        // its child is dropped as well.
        var below = UiTestKit.Box(viewport, "below", 0, 200, 200, 50);
        UiTestKit.Box(below, "belowChild", 0, 0, 20, 20);
        UiTestKit.Box(viewport, "right", 250, 0, 50, 50);

        var drawn = _list.Build(_kit.Screen).Select(c => c.Element!.Name).ToList();

        Assert.Equal(["viewport", "inside", "straddling"], drawn);
    }

    [Fact]
    public void A_button_s_tint_follows_its_parent_group_s_interactable_state_when_drawn()
    {
        var canvas = _kit.AddCanvas("ui");
        // The panel has no image, so the box's command is the only one.
        var panel = canvas.AddChild(new UiElement("panel"));
        var group = panel.AddComponent<CanvasGroup>();
        var box = UiTestKit.Box(panel, "box", 0, 0, 100, 100);
        var button = box.AddComponent<Button>();
        button.Colors = button.Colors with { Normal = Color.White, Disabled = new Color(128, 128, 128, 255) };
        Assert.Equal(Color.White, Assert.Single(_list.Build(_kit.Screen)).Color);

        // Only the group changes, not the button, so the tint must be worked out again from the
        // parents when the list is built.
        group.Interactable = false;
        var disabled = Assert.Single(_list.Build(_kit.Screen)).Color;
        group.Interactable = true;
        var enabledAgain = Assert.Single(_list.Build(_kit.Screen)).Color;

        Assert.Equal(new Color(128, 128, 128), disabled);
        Assert.Equal(Color.White, enabledAgain);
    }

    [Fact]
    public void A_button_s_tint_colours_its_image()
    {
        var canvas = _kit.AddCanvas("ui");
        var box = UiTestKit.Box(canvas, "box", 0, 0, 100, 100);
        box.GetComponent<Image>()!.Color = new Color(200, 100, 50);
        var button = box.AddComponent<Button>();
        button.Colors = button.Colors with { Disabled = new Color(128, 128, 128, 255) };
        button.Interactable = false;

        var command = Assert.Single(_list.Build(_kit.Screen));

        // The tint multiplies the image's colour by 128/255, about 0.502: 200, 100 and 50 become
        // 100, 50 and 25.
        Assert.Equal(new Color(100, 50, 25), command.Color);
    }

    [Fact]
    public void A_mesh_graphic_s_vertices_come_in_screen_pixels_and_a_broken_index_list_is_skipped()
    {
        var canvas = _kit.AddCanvas("ui");
        var wave = UiTestKit.Box(canvas, "wave", 100, 100, 200, 100);
        // The box's image would add a command of its own and break the Assert.Single below.
        wave.RemoveComponent(wave.GetComponent<Image>()!);
        var mesh = wave.AddComponent(new MeshGraphic());
        mesh.SetMesh(new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 1) }, new[] { 0, 1, 2 });

        var command = Assert.Single(_list.Build(_kit.Screen));
        Assert.Equal(UiDrawKind.Mesh, command.Kind);
        // Mesh points are fractions of the element's rectangle with y upwards, while pixels count
        // down from the top. So (0, 0) is the lower left corner at (100, 200), and (0.5, 1) is the
        // middle of the upper edge at (200, 100).
        Assert.Equal(new[] { new Vector2(100, 200), new Vector2(300, 200), new Vector2(200, 100) }, command.Vertices);

        // This leaves four indices, which is no whole number of triangles, and 7 lies past the
        // three vertices. The command is dropped and Build does not throw. The edit goes straight
        // into the list, without SetMesh.
        mesh.Indices.Add(7);
        Assert.Empty(_list.Build(_kit.Screen));
    }

    [Fact]
    public void A_sprite_carries_its_uv_rect_for_tiled_backdrops()
    {
        var canvas = _kit.AddCanvas("ui");
        var image = UiTestKit.Box(canvas, "backdrop", 0, 0, 100, 100).GetComponent<Image>()!;
        image.Sprite = "tile";
        // Sizes above 1 repeat the tile, so the rectangle must arrive as set, not cut to 0..1.
        image.UvRect = new UiRect(0.25f, 0f, 3f, 5f);

        Assert.Equal(new UiRect(0.25f, 0f, 3f, 5f), Assert.Single(_list.Build(_kit.Screen)).UvRect);
    }

    /// <summary>
    /// "Short" fits at the maximum: 5 × 36 is 180 wide and 86.4 high. The longer text has 26
    /// characters, so on one line the width sets the limit: 360 / 13 is 27.69. Wrapped onto two
    /// lines it can grow to about 51.4, where the lines take some 123 of the 130 units of height.
    /// </summary>
    [Theory]
    [InlineData("Short", false, 72f)]
    [InlineData("A much longer line of text", false, 27.69f)]
    [InlineData("A much longer line of text", true, 51.4f)]
    public void Auto_sized_labels_come_with_fitted_run_sizes(string text, bool wrap, float expected)
    {
        // 360 x 130 canvas units; the approximate measurer makes glyphs half a size wide and lines 1.2 sizes high.
        var canvas = _kit.AddCanvas("ui");
        var element = canvas.AddChild(new UiElement("label"));
        element.Place(new Vector2(0.5f, 0.5f), new Vector2(360, 130));
        element.AddComponent(new Label { Text = text, FontSize = 36, AutoSize = true, MinFontSize = 10, MaxFontSize = 72, WordWrap = wrap });

        var command = Assert.Single(_list.Build(_kit.Screen));

        // A precision of 0 compares whole numbers, so 27.69 passes as 28 and the fitting need not
        // hit the exact size.
        Assert.Equal(expected, Assert.Single(command.Runs!).FontSize, 0);
    }
}

/*
 * Reads pixels and counters from one drawing of the backend scene, which the class fixture makes
 * once and all these tests share. Expected positions come from the scene's layout on a 540 x 960
 * screen, where each UI element is 100 x 100, and expected colours from the values the scene was
 * given.
 */
using Platform.Graphics;
using Window.Tests.Support;

namespace Window.Tests.Platform.Raylib;

[Collection(NativeWindowCollection.NAME)]
public class RaylibBackendTests(BackendScene scene) : IClassFixture<BackendScene>
{
    /// <summary>
    /// The order of the checks matters: Image is loaded only when a screenshot was written, so both
    /// asserts must pass before it is returned.
    /// </summary>
    private PngImage Shot()
    {
        Assert.True(scene.WindowOpened, "the window did not open; its processes ended with " + string.Join(", ", scene.Attempts));
        Assert.True(scene.ScreenshotWritten, "no screenshot was written");
        return scene.Image!;
    }

    [DisplayFact]
    public void The_world_is_drawn_where_the_camera_math_puts_it_and_the_ui_over_it()
    {
        var image = Shot();
        var (x, y) = ((int)scene.BoxOnScreen.X, (int)scene.BoxOnScreen.Y);

        Assert.True(x > 300, $"the box should be right of centre, the camera math says {x}");
        var boxPixel = image.GetRgb(x, y);
        Assert.True(Red(boxPixel) > 120 && Green(boxPixel) < 60, $"expected the red box at ({x}, {y}), found #{boxPixel:X6}");
        // The mirrored point must be empty; a view flipped left to right would put the box there.
        Assert.Equal(Rgb(BackendScene.BACKGROUND), image.GetRgb(540 - x, y));
        // Centre of the green panel, which spans 20 to 120 both ways: (20, 220, 40) is 0x14DC28.
        Assert.Equal(0x14DC28, image.GetRgb(70, 70));
        Assert.Equal(Rgb(BackendScene.BACKGROUND), image.GetRgb(200, 150));
    }

    [DisplayFact]
    public void Radial_fills_meshes_of_either_winding_and_sprite_placeholders_are_drawn()
    {
        var image = Shot();

        // The pie's square has its middle at x = 70, so x = 95 lies in the filled right half and x
        // = 45 in the empty left one.
        Assert.Equal(0xFAC800, image.GetRgb(95, 250));
        Assert.Equal(Rgb(BackendScene.BACKGROUND), image.GetRgb(45, 250));
        // With y counted upwards, these two points are (0.2, 0.2) and (0.8, 0.8) of the mesh, one
        // in each triangle, so dropping either winding fails.
        Assert.Equal(0x0078FF, image.GetRgb(320, 100));
        Assert.Equal(0x0078FF, image.GetRgb(380, 40));
        Assert.NotEqual(Rgb(BackendScene.BACKGROUND), image.GetRgb(315, 650));
    }

    [DisplayFact]
    public void A_raw_image_shows_what_a_camera_drew_into_its_texture_upright()
    {
        var image = Shot();

        // The preview covers y from 700 to 800. A texture shown upside down would swap the yellow
        // at 720 with the blue at 790.
        var top = image.GetRgb(70, 720);
        Assert.True(Red(top) > 120 && Green(top) > 110 && Blue(top) < 60, $"expected the yellow box in the preview's top half, found #{top:X6}");
        Assert.Equal(Rgb(BackendScene.PREVIEW_BACKGROUND), image.GetRgb(70, 790));
    }

    [DisplayFact]
    public void Each_camera_draws_what_it_sees_and_software_gl_is_not_multisampled()
    {
        Shot();
        var drawn = scene.Drawn!;

        Assert.Equal(2, drawn.Cameras);
        // The red box for the main camera and the yellow one for the preview; each misses the other's.
        Assert.Equal(2, drawn.Objects);
        // Two cameras by two boxes make four pairs: two drawn, two culled.
        Assert.Equal(2, drawn.Culled);
        Assert.Equal(16, drawn.Vertices);
        Assert.False(drawn.SoftwareGl && drawn.Multisampled, "a software rasteriser was left multisampled");
    }

    [DisplayFact]
    public void The_screenshot_shows_the_frame_it_was_taken_in_not_the_one_before()
    {
        var image = Shot();

        // Centre of the blinking square. Its colour flips at every update, so a picture one frame
        // late would show the other colour.
        Assert.Equal(Rgb(scene.BlinkShot), image.GetRgb(470, 870));
    }

    private static int Blue(int rgb) => rgb & 0xFF;

    private static int Red(int rgb) => (rgb >> 16) & 0xFF;
    private static int Green(int rgb) => (rgb >> 8) & 0xFF;
    private static int Rgb(Color c) => (c.R << 16) | (c.G << 8) | c.B;
}

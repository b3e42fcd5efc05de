/*
 * Checks the conversions between screen pixels, viewport shares and world points for perspective
 * and orthographic cameras. Most tests use TopDown, a camera 10 units above the origin with a
 * square viewport, so the expected ground points can be worked out by hand. Rays are intersected
 * with the ground plane at y = 0, and results are compared within a tolerance because the rotation
 * brings in rounding.
 */
using System.Numerics;
using Platform.Cameras;

namespace Platform.Tests.Cameras;

public class CameraMathTests
{
    /// <summary>
    /// Looks straight down with +z as its up direction, so +z is the top of the screen and +x its
    /// right. Looking along -y needs an up vector other than the y axis, which would be parallel to
    /// the view.
    /// </summary>
    private static CameraMath TopDown(Projection projection) => new()
    {
        Position = new Vector3(0, 10, 0),
        Rotation = CameraMath.LookRotation(-Vector3.UnitY, Vector3.UnitZ),
        Projection = projection,
        FieldOfView = 90f,
        OrthographicSize = 5f,
        ViewportSize = new Vector2(1000, 1000),
    };

    [Theory]
    [InlineData(Projection.Perspective)]
    [InlineData(Projection.Orthographic)]
    public void The_screen_centre_of_a_camera_looking_down_hits_the_ground_below_it(Projection projection)
    {
        var camera = TopDown(projection);

        Assert.True(camera.TryScreenPointToGround(new Vector2(500, 500), out var ground));

        Assert.Equal(0f, ground.X, 4);
        Assert.Equal(0f, ground.Z, 4);
    }

    [Fact]
    public void Perspective_rays_spread_with_the_field_of_view_and_screen_y_grows_downwards()
    {
        var camera = TopDown(Projection.Perspective);

        // 90 degrees at 10 units up: the screen edges are 10 units out. Screen top is +z (the camera's up).
        camera.TryScreenPointToGround(new Vector2(1000, 0), out var corner);

        Assert.Equal(new Vector3(10, 0, 10), corner, new Vector3Comparer(1e-3f));
    }

    [Fact]
    public void Orthographic_rays_are_parallel_and_offset_by_the_size()
    {
        var camera = TopDown(Projection.Orthographic);

        // The pixel (0, 1000) is the bottom left corner. The size of 5 is half the view's height,
        // and with a square viewport half its width too, so the ray starts over (-5, -5) and falls
        // straight down whatever the camera's height.
        var ray = camera.ScreenPointToRay(new Vector2(0, 1000));
        ray.TryIntersectGround(out var corner);

        Assert.Equal(-Vector3.UnitY, ray.Direction, new Vector3Comparer(1e-5f));
        Assert.Equal(new Vector3(-5, 0, -5), corner, new Vector3Comparer(1e-3f));
    }

    [Theory]
    [InlineData(Projection.Perspective)]
    [InlineData(Projection.Orthographic)]
    public void World_to_screen_undoes_the_screen_ray(Projection projection)
    {
        // A tilted camera and a tall viewport, so swapped axes or a wrong aspect ratio would show
        // up, which the square top-down view could hide.
        var camera = new CameraMath { Position = new Vector3(3, 12, -8), Projection = projection, ViewportSize = new Vector2(540, 960) };
        camera.LookAt(new Vector3(0, 0, 2));
        var screen = new Vector2(123, 777);

        camera.TryScreenPointToGround(screen, out var ground);
        var back = camera.WorldToScreenPoint(ground);

        Assert.Equal(screen.X, back.X, 2);
        Assert.Equal(screen.Y, back.Y, 2);
        // Z tells which side of the camera the point is on; a positive one is in front.
        Assert.True(back.Z > 0f);
    }

    [Fact]
    public void Viewport_to_world_places_points_at_depth_in_front_of_the_camera()
    {
        var camera = TopDown(Projection.Perspective);

        // The depth runs along the view direction: from a height of 10, 4 units down is y = 6.
        var point = camera.ViewportToWorldPoint(new Vector2(0.5f, 0.5f), 4f);

        Assert.Equal(new Vector3(0, 6, 0), point, new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void A_ray_parallel_to_the_ground_or_pointing_away_misses_it()
    {
        // At a height of 5, a level ray never reaches the ground and a rising one would meet it
        // only behind its origin. The slanted one drops 1 for each unit of x, so it lands at x =
        // 5.
        Assert.False(new Ray(new Vector3(0, 5, 0), Vector3.UnitX).TryIntersectGround(out _));
        Assert.False(new Ray(new Vector3(0, 5, 0), Vector3.UnitY).TryIntersectGround(out _));
        Assert.True(new Ray(new Vector3(0, 5, 0), new Vector3(1, -1, 0)).TryIntersectGround(out var hit));
        Assert.Equal(new Vector3(5, 0, 0), hit, new Vector3Comparer(1e-4f));
    }

    /// <summary>
    /// Treats two vectors as equal when the straight-line distance between them is within the
    /// tolerance, which is not the same as comparing each component.
    /// </summary>
    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that compare equal must share a hash code, and with a tolerance only a constant
        /// can ensure that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}

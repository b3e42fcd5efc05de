/*
 * Holds the direct yaw calculation against the general look rotation, which serves as the
 * reference. Hand-picked directions cover the awkward spots, and a sweep covers the full circle in
 * steps of one degree.
 */
using System.Numerics;
using Platform.Mathematics;

namespace Platform.Tests.Mathematics;

public sealed class RotationsTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, -1f)]          // straight back: the half turn about +Y
    [InlineData(0.3f, -0.95f)]
    [InlineData(-0.3f, -0.95f)]
    [InlineData(0.866f, -0.5f)]    // at the matrix conversion's change of branch
    [InlineData(-0.866f, -0.5f)]
    [InlineData(-0.86f, -0.51f)]
    [InlineData(-0.87f, -0.49f)]
    [InlineData(3f, 4f)]           // not unit length
    [InlineData(-2e-3f, 1e-3f)]
    public void A_yaw_towards_a_level_direction_is_the_look_rotation_with_the_same_sign(float x, float z)
    {
        var expected = Rotations.LookRotation(new Vector3(x, 0f, z), Vector3.UnitY);

        var yaw = Rotations.YawTowards(x, z);

        // A quaternion and its negation describe the same rotation, so comparing component by
        // component, to 5 decimals, also demands the same sign.
        Assert.Equal(expected.X, yaw.X, 5);
        Assert.Equal(expected.Y, yaw.Y, 5);
        Assert.Equal(expected.Z, yaw.Z, 5);
        Assert.Equal(expected.W, yaw.W, 5);
    }

    [Fact]
    public void A_yaw_matches_the_look_rotation_all_round_and_a_zero_direction_is_the_identity()
    {
        for (var degrees = 0; degrees < 360; degrees++)
        {
            // The sine goes to x and the cosine to z, so 0 degrees looks along +Z and 90 degrees
            // along +X.
            var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
            var expected = Rotations.LookRotation(new Vector3(sin, 0f, cos), Vector3.UnitY);
            var yaw = Rotations.YawTowards(sin, cos);
            Assert.True(MathF.Abs(expected.Y - yaw.Y) < 1e-5f && MathF.Abs(expected.W - yaw.W) < 1e-5f, $"{degrees}: {expected} against {yaw}");
        }
        // A zero direction has no angle, so it is checked apart from the sweep.
        Assert.Equal(Quaternion.Identity, Rotations.YawTowards(0f, 0f));
    }
}

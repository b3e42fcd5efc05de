using System.Numerics;

namespace Platform.Mathematics;

/// <summary>Rotation helpers in the world's convention: right-handed, +Y up, objects look along +Z.</summary>
public static class Rotations
{
    /// <summary>The rotation that turns +Z to <paramref name="forward"/> with +Y as close to <paramref name="up"/> as possible.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        forward = Vector3.Normalize(forward);
        var right = Vector3.Cross(up, forward);
        if (right.LengthSquared() < 1e-12f) right = Vector3.Cross(Vector3.UnitX, forward);
        right = Vector3.Normalize(right);
        var newUp = Vector3.Cross(forward, right);
        var m = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            newUp.X, newUp.Y, newUp.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>
    /// <see cref="LookRotation"/> of a level direction (x, 0, z) with +Y up, the same quaternion (sign included) up
    /// to rounding, from one square root instead of a matrix: a walking crowd turns along its curves every frame.
    /// A zero direction gives the identity.
    /// </summary>
    public static Quaternion YawTowards(float x, float z)
    {
        var lengthSquared = x * x + z * z;
        if (lengthSquared < 1e-20f) return Quaternion.Identity;
        var inverseLength = 1f / MathF.Sqrt(lengthSquared);
        x *= inverseLength;
        z *= inverseLength;
        // The half-way quaternion between +Z and (x, 0, z): (0, x, 0, 1 + z), normalised. Straight back (+Z to -Z)
        // it is the half turn about +Y.
        var w = 1f + z;
        var norm = MathF.Sqrt(x * x + w * w);
        if (norm < 1e-6f) return new Quaternion(0f, 1f, 0f, 0f);
        var q = new Quaternion(0f, x / norm, 0f, w / norm);
        // The matrix conversion keeps w positive while the rotation is under 120 degrees and y positive beyond.
        return z <= -0.5f && q.Y < 0f ? -q : q;
    }

    public static Quaternion FromEulerDegrees(Vector3 degrees)
    {
        const float toRadians = MathF.PI / 180f;
        return Quaternion.CreateFromYawPitchRoll(degrees.Y * toRadians, degrees.X * toRadians, degrees.Z * toRadians);
    }

    public static Vector3 ToEulerDegrees(Quaternion q)
    {
        const float toDegrees = 180f / MathF.PI;
        // Inverse of CreateFromYawPitchRoll (yaw about Y, then pitch about X, then roll about Z).
        var sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        var pitch = MathF.Abs(sinPitch) >= 1f ? MathF.CopySign(MathF.PI / 2f, sinPitch) : MathF.Asin(sinPitch);
        var yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        var roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        return new Vector3(pitch, yaw, roll) * toDegrees;
    }
}

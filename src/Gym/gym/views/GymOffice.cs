namespace Tarvolin.Gym.Views;

/// <summary>
/// The gym's office, authored in its layout: a room built onto the gym's back wall (its rectangle lies behind the
/// wall, in the gym's coordinates), with a door through that wall at <see cref="doorX"/>. It is where the office's menu
/// opens: the room is its tap target. Its furniture is the "office" model, facing the door; the layout's decorations
/// that stand inside the room furnish it further as the gym grows.
/// </summary>
public sealed class GymOffice
{
    public const float DOOR_WIDTH = 0.9f;

    public float x;
    public float z;
    public float width = 4f;
    public float depth = 2.6f;

    /// <summary>Where along the gym's back wall the door opens; the room's centre when absent.</summary>
    public float? doorX;

    public float DoorX => doorX ?? x;

    public GymLayout.Rect Rect => new() { x = x, z = z, width = width, depth = depth };
}

using System.Numerics;
using Color = Platform.Graphics.Color;

namespace Tarvolin;

/// <summary>
/// Where the facade's debug lines go. They are dropped: the host's render list draws debug lines
/// (<c>RenderList.DrawDebugLine</c>, drawn by the window backend), but this static facade has no
/// host to reach without global state. Code that holds the host draws through its render list.
/// </summary>
internal static class DebugLines
{
    public static void Draw(Vector3 start, Vector3 end, Color color)
    {
    }
}

using System.Numerics;
using Color = Platform.Graphics.Color;

namespace Tarvolin;

/// <summary>
/// Where the facade's debug lines go. Nothing draws them yet: the host's render list can hold
/// one-frame lines (<c>RenderList.DrawDebugLine</c>), but this static facade has no host to reach,
/// and the window backend does not draw that list. The hook is kept so the callers need not change.
/// </summary>
internal static class DebugLines
{
    public static void Draw(Vector3 start, Vector3 end, Color color)
    {
    }
}

using System.Numerics;
using Color = Platform.Graphics.Color;

namespace Tarvolin;

/// <summary>
/// Where the facade's debug lines go. Nothing draws them until a backend offers line drawing;
/// the hook is kept so the facade's callers need not change then.
/// </summary>
internal static class DebugLines
{
    public static void Draw(Vector3 start, Vector3 end, Color color)
    {
    }
}

using System.Numerics;

namespace Tarvolin.Menus.Elites.Arrival;

/// <summary>
/// The arrival cinematic's points, in the main gym's space (ground points with a facing in degrees), and its speeds:
/// a limousine comes along the street to the entrance, the athlete steps out, poses facing the camera and walks in.
/// Authored in the main gym's layout ("eliteArrival"); these are the points where a layout has none.
/// </summary>
public sealed class EliteArrivalDef
{
    public readonly record struct Mark(Vector3 Position, float Yaw);

    public Vector3 limousineStartPoint = new(-15f, 0f, -11.1f);
    public Vector3 limousineMidPoint = new(-5f, 0f, -11.1f);
    public Vector3 limousineEndPoint = new(1.6f, 0f, -11.1f);
    public float limousineSpeed = 8f;
    public Mark eliteStartPoint = new(new Vector3(0.9f, 0f, -10.4f), 0f);
    public Mark eliteMidPoint = new(new Vector3(0.5f, 0f, -10.05f), 0f);
    public Mark elitePausePoint = new(new Vector3(0f, 0f, -9.7f), 180f);
    public Mark eliteSecondMidPoint = new(new Vector3(0f, 0f, -9.2f), 0f);
    public Mark eliteEndPoint = new(new Vector3(0f, 0f, -8.4f), 0f);
    public float eliteSpeed = 1.2f;
    /// <summary>Seconds the pose lasts in the plain variant.</summary>
    public float elitePoseSeconds = 1.2f;
    public bool useBeatAnimation = true;

    /// <summary>The def of the main gym's layout; the built-in points where it has none.</summary>
    public static EliteArrivalDef From(Tarvolin.Gym.Views.EliteArrivalLayout? layout)
    {
        if (layout is null) return new EliteArrivalDef();
        return new EliteArrivalDef
        {
            limousineStartPoint = layout.limousineStart.Center,
            limousineMidPoint = layout.limousineMid.Center,
            limousineEndPoint = layout.limousineEnd.Center,
            limousineSpeed = layout.limousineSpeed,
            eliteStartPoint = new Mark(layout.eliteStart.Center, layout.eliteStart.rotation),
            eliteMidPoint = new Mark(layout.eliteMid.Center, layout.eliteMid.rotation),
            elitePausePoint = new Mark(layout.elitePause.Center, layout.elitePause.rotation),
            eliteSecondMidPoint = new Mark(layout.eliteSecondMid.Center, layout.eliteSecondMid.rotation),
            eliteEndPoint = new Mark(layout.eliteEnd.Center, layout.eliteEnd.rotation),
            eliteSpeed = layout.eliteSpeed,
            elitePoseSeconds = layout.elitePoseSeconds,
            useBeatAnimation = layout.useBeatAnimation,
        };
    }
}

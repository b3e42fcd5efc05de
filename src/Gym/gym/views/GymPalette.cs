/*
 * Holds the gym's shared colours as fixed red, green, blue values, plus two lookups that choose a
 * colour from data. Drawing code such as GymView reads the fields directly, so changing one
 * recolours every shape that uses it. The lookups keep no state and have a fallback arm, so no id
 * or index makes them fail. ClassMat cycles with index % 3: index 4 leaves 1 and gets (76, 156,
 * 142), while a negative remainder falls to the last arm.
 */
using Platform.Graphics;

namespace Tarvolin.Gym.Views;

/// <summary>The colours of the gym floor.</summary>
public static class GymPalette
{
    public static readonly Color FLOOR = new(222, 208, 184);
    public static readonly Color FLOOR_BORDER = new(196, 180, 154);
    public static readonly Color WALL = new(206, 210, 218);
    public static readonly Color WALL_TOP = new(236, 238, 242);
    public static readonly Color SIDEWALK = new(168, 168, 162);
    public static readonly Color LANE_MARK = new(236, 232, 210);
    public static readonly Color DOORMAT = new(236, 132, 44);
    public static readonly Color WAITING_FLOOR = new(238, 226, 196);
    /// <summary>
    /// Equal in value to STAND_MARK but a separate field, so recolouring one leaves the other as it
    /// is.
    /// </summary>
    public static readonly Color WAITING_LINE = new(232, 186, 52);
    public static readonly Color BENCH = new(120, 84, 56);
    /// <summary>
    /// Also the ground of the placeholder drawn for a gym that cannot be shown.
    /// </summary>
    public static readonly Color PLOT = new(204, 192, 168);
    /// <summary>
    /// About 50 darker per channel than PLOT, which keeps the placeholder's thin fence line visible
    /// against its ground.
    /// </summary>
    public static readonly Color PLOT_EDGE = new(150, 138, 116);
    public static readonly Color PLUS = new(84, 170, 96);
    public static readonly Color MAT = new(58, 70, 92);
    public static readonly Color MACHINE_DARK = new(44, 46, 52);
    public static readonly Color METAL = new(176, 182, 190);
    public static readonly Color CLASS_FLOOR = new(238, 222, 190);
    public static readonly Color GLASS = new(176, 206, 226);
    public static readonly Color TRACK = new(192, 92, 70);
    public static readonly Color FIELD = new(92, 150, 88);
    public static readonly Color ICE = new(214, 234, 246);
    public static readonly Color DESK_BODY = new(150, 98, 56);
    public static readonly Color DESK_TOP = new(244, 244, 240);
    public static readonly Color SCREEN = new(34, 40, 54);
    public static readonly Color LOCKER = new(88, 128, 178);
    public static readonly Color LOCKER_DOOR = new(110, 152, 204);
    public static readonly Color RACK = new(120, 126, 134);
    public static readonly Color BIKE = new(214, 64, 58);
    public static readonly Color VENDING_BODY = new(200, 60, 66);
    public static readonly Color VENDING_GLASS = new(206, 232, 244);
    /// <summary>
    /// GymView declares its own PLANT and POT, which win inside that class, so its statue fillers
    /// don't follow these two.
    /// </summary>
    public static readonly Color PLANT = new(66, 140, 76);
    public static readonly Color POT = new(176, 104, 72);
    /// <summary>Floor marks where customers stand: queue slots and the spots they walk to.</summary>
    public static readonly Color STAND_MARK = new(232, 186, 52);
    public static readonly Color QUEUE_BOX = new(214, 172, 60);
    public static readonly Color TRAINER_MARK = new(232, 96, 72);

    /// <summary>Machine colours by zone id; others take the first.</summary>
    public static readonly Color RING_CANVAS = new(222, 226, 232);
    public static readonly Color RING_ROPE = new(240, 240, 244);
    public static readonly Color RING_ROPE_MIDDLE = new(200, 44, 48);

    /// <summary>
    /// Matches the id exactly, case included: "SKI_ERG" gives (60, 132, 204), but "ski_erg", an
    /// unlisted id or null gives (90, 150, 200).
    /// </summary>
    public static Color MachineAccent(string zoneId) => zoneId switch
    {
        "RUNNING" => new Color(206, 64, 60),
        "BENCHPRESS" => new Color(196, 56, 52),
        "CYCLING" => new Color(236, 146, 44),
        "BOXING" => new Color(186, 40, 44),
        "CROSSFIT" => new Color(178, 132, 80),
        "SKI_ERG" => new Color(60, 132, 204),
        _ => new Color(90, 150, 200),
    };

    /// <summary>Mat colours of the class places, taken in turn.</summary>
    public static Color ClassMat(int index) => (index % 3) switch
    {
        0 => new Color(132, 92, 170),
        1 => new Color(76, 156, 142),
        _ => new Color(214, 108, 136),
    };
}

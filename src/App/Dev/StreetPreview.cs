using System.Numerics;
using Platform.Diagnostics;
using Platform.Scenes;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Simulation;
using Tarvolin.People.Cameras;
using Tarvolin.People.Street;

namespace GymApp.Dev;

/// <summary>
/// The developer's looks at the street (<c>--menu-preview NAME</c>), past the first tutorial: "street" rides a few
/// bike customers into a built parking and leaves the camera at its start view; "streetwide" does the same at the
/// widest zoom; "streetcorner0" to "streetcorner3" put the camera at a corner of the main gym's bounds (lower x and
/// z, upper x, upper z, both upper) at the widest zoom, "seasoncorner0" to "seasoncorner3" at a corner of the
/// season gym's bounds (the season gym must be open: see "season"), so no void shows where the camera may look.
/// Not a player feature.
/// </summary>
public static class StreetPreview
{
    public static readonly string[] NAMES =
    [
        "street", "streetwide", "streetcorner0", "streetcorner1", "streetcorner2", "streetcorner3",
        "seasoncorner0", "seasoncorner1", "seasoncorner2", "seasoncorner3",
    ];

    private const int PARKING_LEVELS = 6;
    private const int BIKES = 3;

    public static bool Plays(string menu) => NAMES.Contains(menu);

    /// <summary>Step <paramref name="step"/> of the look; false once it has no more steps.</summary>
    public static bool Step(Scene? scene, string menu, int step)
    {
        if (scene?.Services?.GetService(typeof(GymSystem)) is not GymSystem gym)
        {
            EngineLog.LogError("#Street# The Game scene has no gym; the look " + menu + " cannot run");
            return false;
        }
        if (step == 0)
        {
            EconomyPlayPreview.PassFirstTutorial(scene);
            (scene.Services.GetService(typeof(CurrencySystem)) as CurrencySystem)?.AddMoney(1e9, "MAIN");
            for (var i = 0; i < PARKING_LEVELS; i++) gym.LevelUpParkingOnGym(true, "MAIN");
            return true;
        }
        var camera = scene.Find("GameCamera");
        var movement = camera?.GetComponent<CameraMovementController>();
        var zoom = camera?.GetComponent<CameraZoomController>();
        if (menu != "street") zoom?.SetZoom(1f);
        if (menu.StartsWith("seasoncorner", StringComparison.Ordinal) && movement is not null) movement.useEventBounds = true;
        if (menu.Contains("corner", StringComparison.Ordinal) && movement is not null && camera is not null)
        {
            var corner = menu[^1] - '0';
            var a = movement.CameraBoundA;
            var b = movement.CameraBoundB;
            movement.Lock();
            camera.Transform.Position = new Vector3((corner & 1) == 0 ? a.X : b.X, camera.Transform.Position.Y, (corner & 2) == 0 ? a.Z : b.Z);
        }
        var bikes = (scene.Services.GetService(typeof(StreetSystem)) as StreetSystem)?.Traffic?.Bikes;
        for (var i = 0; i < BIKES; i++) bikes?.CreateCustomer();
        return step < 3;
    }
}

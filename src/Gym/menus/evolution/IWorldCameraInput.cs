namespace Tarvolin.Menus.Evolution;

/// <summary>The world camera's panning and zoom, switched off while a menu's own swipes must not move the world.</summary>
public interface IWorldCameraInput
{
    /// <summary>The camera's swipe handlers are removed and its zoom is disabled.</summary>
    void DisableCameraInput();

    /// <summary>Panning and zoom are given back.</summary>
    void EnableCameraInput();
}

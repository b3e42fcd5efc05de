using System.Numerics;

namespace Tarvolin.Menus.Elites.Arrival;

/// <summary>What the arrival cinematic drives in the game: the black cover, the input lock, the world it hides, the camera and its two actors.</summary>
public interface IEliteArrivalScene
{
    /// <summary>No button, no world tap and no camera move goes through while it holds.</summary>
    void LockInput();

    void UnlockInput();

    /// <summary>Fades the black cover in; <paramref name="onCovered"/> runs once it is opaque.</summary>
    void ShowBlackCover(float seconds, Action? onCovered = null);

    void HideBlackCover(float seconds);

    /// <summary>The gameplay and the music paused; people, cars, the elite menu and the interface hidden.</summary>
    void HideWorld();

    void ResumeMusic();

    void PlaySound(string sound);

    void SetCameraSize(float size);

    /// <summary>The camera's size from before the cinematic.</summary>
    void RestoreCameraSize();

    void LockCameraOn(EArrivalActor actor);

    void LockCameraOnPoint(Vector3 point);

    void UnlockCamera();

    /// <summary>The actors appear (the figure in the athlete's own look).</summary>
    void ShowActors(string eliteId);

    void HideActors();

    void PlaceActor(EArrivalActor actor, Vector3 position, float yaw);

    /// <summary>The figure walks, stands or strikes its pose.</summary>
    void SetEliteWalking(bool walking);

    void PlayElitePose();
}

public enum EArrivalActor { Limousine, Elite }

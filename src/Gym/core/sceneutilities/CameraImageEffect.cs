using Platform.Rendering;
using Platform.Scenes;

namespace Tarvolin.Core.SceneUtilities;

/// <summary>
/// A full-screen effect on its object's camera: while enabled, what the camera has drawn is copied out through
/// <see cref="EffectMaterial"/>; disabled, the picture is left as drawn.
/// </summary>
public sealed class CameraImageEffect : Component
{
    public EffectMaterial? EffectMaterial;

    private Camera? _camera;

    protected override void Awake() => _camera = GetComponent<Camera>();

    protected override void OnEnable()
    {
        if (_camera is not null) _camera.ImageEffect = EffectMaterial;
    }

    protected override void OnDisable()
    {
        if (_camera is not null && _camera.ImageEffect == EffectMaterial) _camera.ImageEffect = null;
    }
}

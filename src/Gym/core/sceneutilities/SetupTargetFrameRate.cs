using Platform.Scenes;

namespace Tarvolin.Core.SceneUtilities;

/// <summary>Sets the application's target frame rate when created.</summary>
public sealed class SetupTargetFrameRate : Component
{
    public int _frameRate = 60;

    protected override void Awake() => Host.TargetFrameRate = _frameRate;
}

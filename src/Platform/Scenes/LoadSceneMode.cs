namespace Platform.Scenes;

/// <summary>How a scene load treats the scenes already loaded.</summary>
public enum LoadSceneMode
{
    /// <summary>Unload every other scene (the persistent one excepted) and make the new one active.</summary>
    Single,

    /// <summary>Keep the loaded scenes; the active scene stays.</summary>
    Additive,
}

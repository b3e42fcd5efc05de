namespace Tarvolin.Core.Assets;

/// <summary>When an asset taken from a bundle is released.</summary>
public enum CleanType
{
    /// <summary>The bundle provider releases it when the scene is left.</summary>
    ON_EXIT_SCENE = 0,
    /// <summary>Only an explicit release does.</summary>
    MANUAL = 1,
}

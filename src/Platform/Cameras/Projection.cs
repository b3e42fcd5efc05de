namespace Platform.Cameras;

/// <summary>How a camera projects the world.</summary>
public enum Projection { Perspective, Orthographic }

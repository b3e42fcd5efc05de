namespace Platform.UI;

/// <summary>Where a radial fill starts.</summary>
public enum RadialOrigin { Top, Right, Bottom, Left }

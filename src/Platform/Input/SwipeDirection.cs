namespace Platform.Input;

/// <summary>The main direction of a swipe on screen.</summary>
public enum SwipeDirection { None, Left, Right, Up, Down }

namespace Tarvolin.Gym.Places.Service;

/// <summary>The fixed times of every service slot's cycle.</summary>
public static class ServiceSlotTimes
{
    /// <summary>A free slot looks for its next customer after a random wait up to this.</summary>
    public const float MAX_SEARCH_DELAY = 0.5f;
    public const float FIRST_WIDGET_UPDATE = 0.1f;
    public const float WIDGET_UPDATE_INTERVAL = 0.05f;
    /// <summary>The speed every customer's way in plays at.</summary>
    public const float ENTER_SPEED = 1f;
}

using System.Numerics;
using Tarvolin.Gym.Queue;

namespace Tarvolin.Gym.Places.Entry;

/// <summary>The scene side of an entry desk: its counter point, its queue slots and its check-in progress.</summary>
public interface IEntryView
{
    /// <summary>Shows the visual of the desk's level; true when the wanted visual differs from the one shown.</summary>
    bool RefreshVisuals(bool changeVisuals);

    /// <summary>Where the customer stands to check in.</summary>
    Vector3 GetCustomerPosition();

    /// <summary>Which way the checking-in customer faces.</summary>
    Quaternion GetCustomerOrientation();

    /// <summary>The share of the check-in still to go, from 1 down to 0.</summary>
    void UpdateProcessing(float progress);

    /// <summary>Hides the progress and plays the door.</summary>
    void EndProcessing(double ticketCost);

    void StartBoost();

    void FinishBoost();

    IQueueView GetQueueView();

    void Dispose();
}

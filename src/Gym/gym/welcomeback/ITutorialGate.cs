namespace Tarvolin.Gym.WelcomeBack;

/// <summary>Whether a tutorial should start or is running (the welcome back then stays silent).</summary>
public interface ITutorialGate
{
    bool IsTutorialDue();
}

namespace Tarvolin.Gym.WelcomeBack;

/// <summary>Whether a tutorial should start or is running (the welcome back then stays silent).</summary>
public interface ITutorialGate
{
    bool IsTutorialDue();
}

/// <summary>Stand-in until the tutorial lands: no tutorial is ever due.</summary>
public sealed class NoTutorialGate : ITutorialGate
{
    public bool IsTutorialDue() => false;
}

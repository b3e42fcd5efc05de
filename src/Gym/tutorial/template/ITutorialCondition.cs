namespace Tarvolin.Tutorial.Template;

/// <summary>An optional check beside a template tutorial: whether it may start now.</summary>
public interface ITutorialCondition
{
    bool CanEnableTutorial();
}

namespace Tarvolin.Tutorial.Runner;

/// <summary>The live game's values for the script variables the runner fills ("ENTRY", "RUNNING_SHOP", "GameSpeedOnTutorial"...); a missing object is left out.</summary>
public interface ITutorialVariableSource
{
    IEnumerable<KeyValuePair<string, object>> Values();
}

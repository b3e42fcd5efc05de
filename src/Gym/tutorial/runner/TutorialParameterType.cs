namespace Tarvolin.Tutorial.Runner;

/// <summary>The types an action parameter may have.</summary>
public enum TutorialParameterType
{
    Int,
    Text,
    Flag,
    Number,
    Vector2,
    Vector3,
    /// <summary>A script object variable (a scene object of the live game).</summary>
    Object,
    Tutorial,
    Face,
    GeneratorType,
    MarketingType,
}

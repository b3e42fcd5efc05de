namespace Tarvolin.Tutorial.Runner;

/// <summary>
/// One kind of action a script may use: its typed parameters and what it does when its state is entered. The action
/// reports its end through <see cref="TutorialActionCall.Finish"/>, at once or from a callback.
/// </summary>
public sealed record TutorialActionKind(string Name, IReadOnlyDictionary<string, TutorialParameterType> Parameters, Action<TutorialActionCall> Enter);

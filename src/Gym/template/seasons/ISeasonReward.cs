namespace Tarvolin.Template;

/// <summary>A reward of the template's seasons, named by an id that carries its season's prize prefix.</summary>
public interface ISeasonReward
{
    string Id { get; }
}

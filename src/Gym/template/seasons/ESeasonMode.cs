namespace Tarvolin.Template.Seasons;

/// <summary>Whether a ranking season runs for everyone at once or for each player on their own.</summary>
public enum ESeasonMode
{
    Synchronous = 0,
    Asynchronous = 1,
}

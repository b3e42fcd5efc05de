using Platform.Localization;
using Tarvolin.Core.Audio;
using Tarvolin.Gym.Configuration;

namespace Tarvolin.Gym.Evolution.Animation;

/// <summary>
/// What the cinematic plays and reads beside the interface: its stingers, the music it pauses while it plays, the
/// localised texts and the evolutions' table. Any of them may be missing (a scene without audio, a test).
/// </summary>
public sealed record CinematicServices(ISoundService? Sound = null, IMusicService? Music = null, LocalizationTable? Texts = null,
    GymGameStaticModel? Data = null)
{
    public static readonly CinematicServices None = new();

    public string Text(string key, string sheet) => Texts?.Get(key, sheet) ?? key;
}

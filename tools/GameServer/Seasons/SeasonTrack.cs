using System.Globalization;
using GameServer.Storage;

namespace GameServer.Seasons;

/// <summary>
/// The last claimed step of each track of one user in one season window, kept as states named by the window's
/// start, so the next season starts both tracks afresh at -1 (nothing claimed).
/// </summary>
public sealed class SeasonTrack
{
    private readonly GameDatabase _database;
    private readonly string _idUser;
    private readonly string _prefix;

    public SeasonTrack(GameDatabase database, string idUser, ScheduledSeason season)
    {
        _database = database;
        _idUser = idUser;
        _prefix = "season:" + season.StaticId + ":" + season.StartTime.ToString(CultureInfo.InvariantCulture) + ":";
    }

    public int Free
    {
        get => Read("free");
        set => Write("free", value);
    }

    public int Premium
    {
        get => Read("premium");
        set => Write("premium", value);
    }

    private int Read(string track) =>
        int.TryParse(_database.GetState(_idUser, _prefix + track), NumberStyles.Integer, CultureInfo.InvariantCulture, out int index) ? index : -1;

    private void Write(string track, int index) => _database.SetState(_idUser, _prefix + track, index.ToString(CultureInfo.InvariantCulture));
}

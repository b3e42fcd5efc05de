namespace GameServer.Storage;

/// <summary>The competition entries of every user: state rows that share one name, read across users.</summary>
public sealed partial class GameDatabase
{
    /// <summary>Every user's value of one state name, as (user, value) pairs in the users' order.</summary>
    public IReadOnlyList<(string IdUser, string Value)> StatesNamed(string name) =>
        Pairs("SELECT id_user, value FROM user_state WHERE name = $name ORDER BY id_user", ("$name", name));
}

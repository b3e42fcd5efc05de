namespace Tarvolin.Core.Data;

/// <summary>
/// The records the core itself defines, whichever closure of the static model holds them: the
/// in-app packs, the in-game exchanges and the configuration record's core fields. Services that
/// read only these take this, so they work with the core's model and with the game's.
/// </summary>
public interface ICoreStaticRecords
{
    /// <summary>The pack of that id, or null (with a "MISSING_STATIC" report).</summary>
    InAppStaticModel? GetInApp(string id);

    /// <summary>The exchange of that id, or null (with a "MISSING_STATIC" report).</summary>
    InGameStaticModel? GetInGame(string id);

    /// <summary>Every pack, in table order.</summary>
    IEnumerable<InAppStaticModel> InAppRecords { get; }

    /// <summary>The configuration record "config", or null (with a "MISSING_STATIC" report).</summary>
    ConfigurationStaticModel? GetCoreConfiguration();
}

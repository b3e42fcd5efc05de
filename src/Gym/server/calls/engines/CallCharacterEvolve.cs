/*
 * Asks the server to evolve one character: the caller sets Id and Time, which become request
 * parameters, and the reply's data lands in the injected dynamic model.
 */
using Newtonsoft.Json;
using System.Globalization;
using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>
/// "/CharacterService/EvolveCharacter": evolves a character into its evolution target.
/// </summary>
public class CallCharacterEvolve : CallSessionAtCreation
{
    public const string COMMAND = "/CharacterService/EvolveCharacter";

    public string message = "";
    public IGameDynamicModel dynamicData;
    /// <summary>
    /// Separate from the Id property below, which only writes the request parameter; setting one
    /// leaves the other unchanged.
    /// </summary>
    public string id = "";

    public CallCharacterEvolve(CallServices services, CoreServerSettings serverSettings, IGameDynamicModel dynamicData) : base(services, serverSettings)
    {
        this.dynamicData = dynamicData;
    }

    protected override string Command => COMMAND;

    [JsonIgnore] public string Id { set => AddParameter("id", value); }
    /// <summary>
    /// Invariant decimal text, so 1500 is sent as "1500" in any locale.
    /// </summary>
    [JsonIgnore] public int Time { set => AddParameter("time", value.ToString(CultureInfo.InvariantCulture)); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallCharacterEvolve>(callFactory, container);
}

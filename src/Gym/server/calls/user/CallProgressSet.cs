/*
 * Stores the level reached in one chapter. The caller sets chapter and currentLevel before
 * sending, since each setter adds its own request parameter and a skipped one is simply missing
 * from the request.
 */
using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>
/// "Progress/Set": stores the player's level in a chapter (a tutorial step completed).
/// </summary>
public class CallProgressSet : CallSessionBinded
{
    public const string COMMAND = "Progress/Set";

    public IGameDynamicModel dynamicData;

    public CallProgressSet(CallServices services, CoreServerSettings serverSettings, IGameDynamicModel dynamicData) : base(services, serverSettings)
    {
        this.dynamicData = dynamicData;
    }

    /// <summary>
    /// Sets just the command.
    /// </summary>
    public override void OnInject() => command = COMMAND;

    [JsonIgnore] public string chapter { set => AddParameter("chapter", value); }
    [JsonIgnore] public int currentLevel { set => AddParameter<int>("current_level", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallProgressSet>(callFactory, container);
}

using Tarvolin.Core.Data;
using System.Globalization;
using Newtonsoft.Json;

namespace Tarvolin.Server;

/// <summary>
/// "/Research/LevelUpPremium": one gem-priced level of a premium research. Made for each request (not
/// one shared object), so two taps never reuse a queued call and a call never carries an old session.
/// </summary>
public sealed class CallLevelUpPremium : CallGameGrant
{
    public const string COMMAND = "/Research/LevelUpPremium";

    public IGameDynamicModel dynamicData;

    public CallLevelUpPremium(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData)
        : base(services, serverSettings, player) => this.dynamicData = dynamicData;

    protected override string Command => COMMAND;

    /// <summary>The premium research's static id.</summary>
    [JsonIgnore] public string templateId { set => AddParameter("templateId", value); }

    /// <summary>The server clock's time, sent as decimal text.</summary>
    [JsonIgnore] public int time { set => AddParameter("time", value.ToString(CultureInfo.InvariantCulture)); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallLevelUpPremium>(callFactory, container);
}

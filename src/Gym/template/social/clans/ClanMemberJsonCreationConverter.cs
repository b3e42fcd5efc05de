using Newtonsoft.Json.Linq;
using Tarvolin.Core.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Template.Social;

/// <summary>
/// Makes the clan members met while server replies are read: every value declared as
/// <see cref="IClanMember"/> comes from the member factory and is then filled from its JSON object.
/// </summary>
public class ClanMemberJsonCreationConverter : JsonCreationConverter<IClanMember>
{
    private readonly ClanMemberFactory _clanMemberFactory;

    public ClanMemberJsonCreationConverter(ClanMemberFactory clanMemberFactory) => _clanMemberFactory = clanMemberFactory;

    /// <summary>Ignores both arguments: every member is a fresh one from the factory.</summary>
    public override IClanMember Create(Type objectType, JObject jObject) => _clanMemberFactory.Create();
}

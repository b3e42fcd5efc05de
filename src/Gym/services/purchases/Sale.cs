using Tarvolin.Core.Data;
using Tarvolin.Template;

namespace Tarvolin.Services.Purchases;

/// <summary>A sale the server assigned to the player: its id, its record and the pack it sells.</summary>
public sealed class Sale(string id, SaleDynamicModel record, InAppStaticModel? pack)
{
    public string Id { get; } = id;
    public SaleDynamicModel Record { get; } = record;

    /// <summary>The pack of the record's "inApp", or null when the game data has none.</summary>
    public InAppStaticModel? Pack { get; } = pack;
}

/*
 * Reads every value straight from the definition it is given and keeps no copy, so later changes
 * to that record show here.
 */
using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>The live model of an arena, made from its definition.</summary>
public class Arena : IModel
{
    public Arena(ArenaStaticModel definition) => Definition = definition;

    public ArenaStaticModel Definition { get; }
    public ArenaStaticModel Template => Definition;
    public int MinElo => Definition.min_elo;
    public int MaxElo => Definition.max_elo;
    public string GachaOnWinId => Definition.gacha_on_win;

    public string Id
    {
        get => Definition.id;
        // Renames the definition itself, for every holder of that object.
        set => Definition.id = value;
    }
}

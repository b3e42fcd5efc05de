namespace Tarvolin.Template;

/// <summary>The live model of an arena, made from its definition.</summary>
public class Arena
{
    public Arena(ArenaStaticModel definition) => Definition = definition;

    public ArenaStaticModel Definition { get; }
}

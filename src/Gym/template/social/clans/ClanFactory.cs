namespace Tarvolin.Template.Social;

/// <summary>Makes clans; the clan bindings make it hand out new <see cref="Clan"/>s with no row.</summary>
public class ClanFactory
{
    public virtual IClan Create() => new Clan();
}

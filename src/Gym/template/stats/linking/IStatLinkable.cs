namespace Tarvolin.RPG.Stats.Linking;

/// <summary>A stat that can take linkers deriving part of its value from other stats.</summary>
public interface IStatLinkable
{
    void AddLinker(StatLinker linker);

    void RemoveLinker(StatLinker linker);

    void ClearLinkers();
}

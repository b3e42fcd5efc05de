namespace Tarvolin.Template;

/// <summary>Makes the live character of a definition and a server record.</summary>
public interface ICharacterFactory<out TCharacter, in TStatic, in TDynamic>
{
    TCharacter Create(TStatic definition, TDynamic record);
}

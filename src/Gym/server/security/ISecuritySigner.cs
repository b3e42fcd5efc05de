namespace Tarvolin.Server;

/// <summary>Request signing and the plain digest that also checks cached game data.</summary>
public interface ISecuritySigner : Tarvolin.Core.Data.IStaticDataDigest
{
    /// <summary>Lower-case hexadecimal MD5 of the text followed by the signing secret.</summary>
    string Sign(string sourceString);

    /// <summary>True when <see cref="Sign"/> of the text equals the signature exactly.</summary>
    bool Check(string sourceString, string sign);
}

namespace Tarvolin.Core.Data;

/// <summary>The plain digest that names and checks game-data bundles: lower-case hexadecimal MD5 of UTF-8 text.</summary>
public interface IStaticDataDigest
{
    string Md5(string sourceString);
}

namespace Tarvolin.Core.Assets;

/// <summary>Every asset the game loads by name comes through this service.</summary>
public interface IAssetProvider
{
    /// <summary>The asset of that name and kind, or null when no provider has it.</summary>
    T? ProvideResourceByName<T>(string name, bool closeBundle = false, CleanType cleanType = CleanType.ON_EXIT_SCENE) where T : class;

    /// <summary>Releases an asset taken from a bundle; true only when a bundle held it.</summary>
    bool UnloadResource(string name);
}

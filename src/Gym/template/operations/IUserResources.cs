namespace Tarvolin.Template;

/// <summary>The user's resource amounts as the server last sent them, changed locally by accepted operations.</summary>
public interface IUserResources
{
    int GetResourceAmount(string resourceName);

    /// <summary>Adds the amount (negative to take) and returns the new amount.</summary>
    int AddResourceAmount(string resourceName, int amount);
}

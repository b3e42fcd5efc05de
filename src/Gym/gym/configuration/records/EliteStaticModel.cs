namespace Tarvolin.Gym.Configuration;

/// <summary>One elite athlete that can be hired.</summary>
public sealed class EliteStaticModel
{
    public string id = "";
    /// <summary>Money of the main gym.</summary>
    public double price;
    public string image = "";
    public string name_key = "";
    public string desc_key = "";
}


namespace Tarvolin.Core.Analytics;

/// <summary>A resource gained or spent: <see cref="ResourceType"/> is the resource id, the item says from or on what.</summary>
public sealed class ResourceEvent : IAnalyticsEvent
{
    /// <summary>Gain or spending; "Substraction" is the services' own spelling.</summary>
    public enum EType
    {
        Addition = 0,
        Substraction = 1,
    }

    public EType OperationType { get; }
    public string ItemType { get; }
    public string ItemId { get; }
    public float ResourceAmount { get; }
    public string ResourceType { get; }

    public string Name => "RESOURCE";

    public ResourceEvent(EType eType, string itemType, string itemId, float resourceAmount, string resourceType)
    {
        OperationType = eType;
        ItemType = itemType;
        ItemId = itemId;
        ResourceAmount = resourceAmount;
        ResourceType = resourceType;
    }
}

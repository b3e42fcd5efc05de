namespace Tarvolin.Services.Purchases;

/// <summary>How a store purchase or an exchange ended, or that it is still running.</summary>
public enum PURCHASE_RESULT
{
    ERROR = 0,
    IN_PROCESS = 1,
    SUCCESS = 2,
    CANCEL = 3,
    PURCHASING_UNAVAILABLE = 4,
}

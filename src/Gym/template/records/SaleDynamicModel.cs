using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>One sale offered to the player; <c>inApp</c> names its in-app pack.</summary>
public class SaleDynamicModel : ServerRecord
{
    public string id = "";
    public string templateId = "";
    public string inApp = "";
    public int start_time;
    public int end_time;
    public string sale_description = "";
}

using Tarvolin.Core.Data;

namespace Tarvolin.Core.Data;

/// <summary>One member of a clan as the server sends it.</summary>
public interface IClanMember : IModel
{
    string nick { get; set; }
    int elo { get; set; }
    int level { get; set; }
}

using Tarvolin.Core.Data;

namespace Gym.Tests.Support;

public sealed class CoinModel : IModel
{
    public string Id { get; set; } = string.Empty;
}

/// <summary>A view that counts what it was asked to draw.</summary>
public sealed class CoinView : View<CoinModel>
{
    public int Shows { get; private set; }
    public int Cleans { get; private set; }

    protected override void Show(CoinModel? model) => Shows++;

    public override void Clean()
    {
        Cleans++;
        base.Clean();
    }
}

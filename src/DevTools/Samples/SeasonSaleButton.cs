using Platform.Scenes;

namespace Tarvolin.DevTools.Samples;

/// <summary>An empty season-sale button sample: its start and per-frame callbacks do nothing.</summary>
public sealed class SeasonSaleButton : Component
{
    protected override void Start() { }

    protected override void Update() { }
}

namespace Tarvolin.Template;

/// <summary>Makes empty chest models; the caller runs <see cref="ChestModel.Init"/>.</summary>
public sealed class ChestFactory
{
    public ChestModel Create() => new();
}

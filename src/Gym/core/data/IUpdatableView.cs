namespace Tarvolin.Core.Data;

/// <summary>A view that shows one model and can be cleaned for reuse.</summary>
public interface IUpdatableView
{
    void UpdateView(IModel? model);
    void Clean();
}

/// <summary>A view that shows one model of type <typeparamref name="T"/>.</summary>
public interface IUpdatableView<in T>
{
    void UpdateView(T? model);
    void Clean();
}

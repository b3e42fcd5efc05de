namespace Platform.Rendering.Models;

/// <summary>A named point of a model that moves with one of its parts (a hand that carries things), at <see cref="at"/> in that part's frame.</summary>
public sealed class ModelPointDef
{
    public string name = "";
    public string part = "";
    public float[]? at;
}

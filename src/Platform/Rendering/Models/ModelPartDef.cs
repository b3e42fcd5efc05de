namespace Platform.Rendering.Models;

/// <summary>
/// One primitive of an authored model. The part's object stands at <see cref="pivot"/> in its parent's frame (the
/// model's root, or the part named <see cref="parent"/>), turned by <see cref="rotation"/> (degrees about X, Y, Z);
/// its mesh is moved from there by <see cref="offset"/>, so a limb turns about its joint. It takes the colour of its
/// slot (chosen by whoever builds the model: a person's clothes, a machine's accent) or its own fixed colour.
/// </summary>
public sealed class ModelPartDef
{
    public string name = "";
    public string shape = "Box";
    public float[] size = [1f, 1f, 1f];
    public float[]? offset;
    public float[]? pivot;
    public float[]? rotation;
    public string? parent;
    public string? slot;

    /// <summary>A fixed colour, "#rrggbb" or "#rrggbbaa", used when the part has no slot.</summary>
    public string? color;

    /// <summary>
    /// Faces no one ever sees, left out of the part's triangles when it is posed and drawn as one model: "top",
    /// "bottom", "left", "right", "front", "back" in the part's own frame (a leg's top inside the torso).
    /// </summary>
    public string[]? hide;

    /// <summary>Whether the part starts hidden (shown by whoever poses the model: the bar while lifting).</summary>
    public bool hidden;
}

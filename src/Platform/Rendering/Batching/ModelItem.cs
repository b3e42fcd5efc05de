using System.Numerics;
using Platform.Rendering.Models;

namespace Platform.Rendering;

/// <summary>One model to draw this frame and its object's world matrix (row vectors).</summary>
public readonly record struct ModelItem(ModelRenderer Model, Matrix4x4 World);

namespace Platform.Rendering;

/// <summary>How the objects of one batch are drawn: one mesh, solid or wired, opaque or see-through.</summary>
public readonly record struct DrawBatchKey(MeshKey Mesh, bool Wireframe, bool Translucent);

using Newtonsoft.Json.Linq;

namespace Tarvolin.Core.Kernel.Composition;

/// <summary>
/// One authored scene (content/scenes/&lt;name&gt;.json): the installers of its container, by name, and
/// its objects with their components and children.
/// </summary>
public sealed class SceneFile
{
    /// <summary>Installer names, run in this order into the scene's container.</summary>
    public List<string> installers = new();

    /// <summary>The scene's root objects.</summary>
    public List<SceneObjectSpec> objects = new();
}

/// <summary>An authored scene object.</summary>
public sealed class SceneObjectSpec
{
    public string name = "Object";

    /// <summary>The object's own active flag.</summary>
    public bool active = true;

    /// <summary>
    /// Components in order: "type" names a component of the catalogue; every other member sets the
    /// component's field or property of that name. A field holding a component or a scene object
    /// takes the name (or "root/child" path) of the object that holds it.
    /// </summary>
    public List<JObject> components = new();

    public List<SceneObjectSpec> children = new();
}

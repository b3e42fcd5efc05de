using System.Numerics;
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

    /// <summary>
    /// The installer of the scene's neutral stand-ins, by name: run after every other installer (the authored and
    /// those added by code), it binds a stand-in only for what no feature bound.
    /// </summary>
    public string? standIns;

    /// <summary>The scene's root objects.</summary>
    public List<SceneObjectEntry> objects = new();
}

/// <summary>An authored scene object.</summary>
public sealed class SceneObjectEntry
{
    public string name = "Object";

    /// <summary>The object's own active flag.</summary>
    public bool active = true;

    /// <summary>Position relative to the parent ({"x":..,"y":..,"z":..}); the origin when absent.</summary>
    public Vector3? position;

    /// <summary>Rotation relative to the parent as Euler angles in degrees (pitch X, yaw Y, roll Z).</summary>
    public Vector3? eulerAngles;

    /// <summary>Scale relative to the parent; one when absent.</summary>
    public Vector3? scale;

    /// <summary>A world point the object turns to face (its +Z), after its position is set; cameras use it.</summary>
    public Vector3? lookAt;

    /// <summary>
    /// Components in order: "type" names a component of the catalogue; every other member sets the
    /// component's field or property of that name. A field holding a component or a scene object
    /// takes the name (or "root/child" path) of the object that holds it.
    /// </summary>
    public List<JObject> components = new();

    public List<SceneObjectEntry> children = new();
}

using System.Numerics;
using Platform.Diagnostics;
using Platform.Injection;
using Platform.Cameras;
using Platform.Input;
using Platform.Rendering;
using Platform.Scenes;
using Tarvolin.People.Person;
using Tarvolin.People.View;

namespace Tarvolin.DevTools.Samples;

/// <summary>
/// A test of one person: while the primary pointer is held it walks to the ground point under the pointer; the
/// secondary and middle buttons dress it for the gym and the street. The person's walking speed comes from the
/// scene's people system, the one source of it there is.
/// </summary>
public sealed class TestPathController : Component
{
    private InputSnapshot? _input;
    private RenderList? _renderers;
    private IPeopleSystem? _peopleSystem;

    public PeopleView? peopleView { get; set; }

    public PeopleController? peopleController { get; private set; }

    public bool initialized { get; private set; }

    [Inject]
    public void Load(InputSnapshot input, RenderList renderers, IPeopleSystem? peopleSystem = null)
    {
        _input = input;
        _renderers = renderers;
        _peopleSystem = peopleSystem;
    }

    /// <summary>Held buttons of the secondary and middle pointer (the snapshot carries the primary only).</summary>
    public bool SecondaryHeld { get; set; }

    public bool MiddleHeld { get; set; }

    protected override void Update()
    {
        if (_input is null) return;
        if (_input.PointerHeld)
        {
            if (!initialized) Initialise();
            if (_renderers?.MainCamera is { } camera && GroundPoint(camera.ScreenPointToRay(_input.PointerPosition)) is { } point)
            {
                EngineLog.Log(point.ToString());
                peopleController?.GoToPosition(point, null);
            }
        }
        if (SecondaryHeld)
        {
            peopleView?.SetAsGym();
            return;
        }
        if (MiddleHeld) peopleView?.SetAsStreet();
    }

    /// <summary>Where the ray meets the horizontal plane through the origin, or null when parallel or behind.</summary>
    public static Vector3? GroundPoint(Ray ray)
    {
        var normal = -Vector3.UnitY;
        var denominator = Vector3.Dot(ray.Direction, normal);
        if (MathF.Abs(denominator) <= 8f * float.Epsilon) return null;
        var distance = -Vector3.Dot(ray.Origin, normal) / denominator;
        if (distance <= 0f) return null;
        return ray.GetPoint(distance);
    }

    private void Initialise()
    {
        initialized = true;
        if (peopleView is null || _peopleSystem is null) return;
        peopleController = new PeopleController(new PeopleModel(), peopleView, _peopleSystem);
        peopleController.Initialize();
    }
}

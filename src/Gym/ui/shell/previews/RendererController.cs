using System.Globalization;
using System.Numerics;
using Platform.Graphics;
using Platform.Injection;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scenes;
using Tarvolin.Core.Assets;
using Tarvolin.Core.SceneUtilities;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Views;
using Platform.Rendering.Models;
using Tarvolin.People.Templates;

namespace Tarvolin.UI.Shell.Previews;

/// <summary>
/// Stages the small live 3D previews of the menus: a preview camera draws a stage far from the gym into a render
/// texture that a menu's raw image shows. Each render clears the stage and places one template from the content
/// folder under the stage point; people in it get random gym clothes. An area without a template (logged once) shows a
/// preview built from the machines the gym draws for it, so no area menu shows an empty square.
/// </summary>
public sealed class RendererController : Component
{
    public const string OBJECT_NAME = "PreviewRenderer";
    public const string PREVIEW_LAYER = "Preview";
    public const int TEXTURE_SIZE = 512;
    // The generic previews are laid out at the gym's own sizes; this brings their row of three inside the camera's square.
    private const float GENERIC_SCALE = 0.8f;
    public static readonly Vector3 STAGE_POSITION = new(2000f, 0f, 2000f);
    private static readonly Color[] CLOTHES =
    {
        new(230, 80, 80), new(80, 150, 230), new(250, 190, 60), new(90, 200, 120), new(170, 100, 220), new(240, 240, 240), new(40, 44, 60),
    };

    private ISeasonSystem? _seasonSystem;
    private IAssetProvider? _assetProvider;
    private RandomSource _random = new();
    private ModelLibrary? _models;
    private PersonTemplateLibrary? _people;
    private readonly HashSet<string> _missingLogged = new(StringComparer.Ordinal);
    private Transform _exercisePosition = null!;
    private Camera _camera = null!;
    private LayerTable _layers = null!;

    /// <summary>What the preview camera draws into; menus show it with a raw image.</summary>
    public RenderTexture Texture { get; private set; } = null!;

    /// <summary>The stage point the preview objects are placed under.</summary>
    public Transform ExercisePosition => _exercisePosition;

    public Camera PreviewCamera => _camera;

    /// <summary>The path of the last template asked for.</summary>
    public string? LastTemplatePath { get; private set; }

    /// <summary>The layers give the preview its own layer, which only the preview camera draws.</summary>
    [Inject]
    public void Load(LayerTable layers, ISeasonSystem? seasonSystem, IAssetProvider? assetProvider, RandomSource? random,
        GymLayoutLibrary? layouts, PersonTemplateLibrary? people = null)
    {
        _people = people;
        _models = layouts?.Models;
        _layers = layers;
        _seasonSystem = seasonSystem;
        _assetProvider = assetProvider;
        if (random is not null) _random = random;
    }

    public static string ExercisePath(string zoneId, int level) =>
        "Gym/Renders/Exercises/" + zoneId + "/render_" + zoneId.ToLowerInvariant() + "_lvl_" + level.ToString(CultureInfo.InvariantCulture);

    public static string ClassPath(string classId, int level) =>
        "Gym/Renders/Classes/" + classId + "/render_" + classId.ToLowerInvariant() + "_lvl_" + level.ToString(CultureInfo.InvariantCulture);

    public const string LOCKER_PATH = "Gym/Renders/Locker/render_locker";
    public const string BIKE_PATH = "Gym/Renders/Bike/render_bike";

    /// <summary>A zone's machine; the first person in it gets random gym clothes.</summary>
    public void RenderExercise(string zoneId, int level)
    {
        if (!Render(ExercisePath(zoneId, level), dressEveryone: false)) RenderGeneric(zoneId, AreaPreviewKind.Zone);
    }

    /// <summary>A class room (or a rink's track); every person in it gets random gym clothes.</summary>
    public void RenderClass(string classId, int level, AreaPreviewKind fallback = AreaPreviewKind.Class)
    {
        if (!Render(ClassPath(classId, level), dressEveryone: true)) RenderGeneric(classId, fallback);
    }

    /// <summary>The locker room with a character changing clothes at its open locker, again and again (<see cref="LockerRoomRender"/>).</summary>
    public void RenderLockerRoom()
    {
        if (!Render(LOCKER_PATH, dressEveryone: false)) return;
        var room = _exercisePosition.GetChild(_exercisePosition.ChildCount - 1).SceneObject;
        LockerRender = LockerRoomPreview.Build(room, _models, _people?.Get(), _random);
    }

    /// <summary>The locker preview's changing loop while the locker room is staged; null otherwise.</summary>
    public LockerRoomRender? LockerRender { get; private set; }

    /// <summary>A bike with its rider: the bike and the rider get random colours.</summary>
    public void RenderBike() => Render(BIKE_PATH, dressEveryone: false);

    public void RenderSeasonInfo() =>
        Render((_seasonSystem?.GetResourcesFolder("SEASON") ?? "Gym") + "/Renders/render_season_info", dressEveryone: false, dressPeople: false);

    /// <summary>Switches the preview camera off and removes every object of the stage.</summary>
    public void Dispose()
    {
        _camera.Enabled = false;
        LockerRender = null;
        foreach (var child in _exercisePosition.Children) child.SceneObject.Destroy();
    }

    protected override void Awake()
    {
        var stage = SceneObject.CreateChild("Stage");
        stage.Transform.Position = STAGE_POSITION;
        _exercisePosition = stage.Transform;
        Texture = new RenderTexture(TEXTURE_SIZE, TEXTURE_SIZE, "Preview");
        var cameraObject = SceneObject.CreateChild("PreviewCamera");
        cameraObject.Transform.Position = STAGE_POSITION + new Vector3(0f, 3.2f, -6.5f);
        cameraObject.Transform.LookAt(STAGE_POSITION + new Vector3(0f, 0.9f, 0f));
        _camera = cameraObject.AddComponent<Camera>();
        _camera.FieldOfView = 38f;
        _camera.TargetTexture = Texture;
        _camera.Background = new Color(0, 0, 0, 0);
        _camera.CullingMask = 1 << _layers.GetOrAdd(PREVIEW_LAYER);
        _camera.Enabled = false;
    }

    protected override void OnDestroy() => Texture.Release();

    private void ResetController()
    {
        Dispose();
        _camera.Enabled = true;
    }

    // Whether the template was placed; a missing or unreadable one is logged once a path and leaves the stage empty.
    private bool Render(string path, bool dressEveryone, bool dressPeople = true)
    {
        ResetController();
        LastTemplatePath = path;
        // A path found missing once is not asked for again, so the asset lookup does not warn at every menu opening.
        if (_missingLogged.Contains(path)) return false;
        var text = _assetProvider?.ProvideResourceByName<TextAsset>(path + ".json");
        if (text is null)
        {
            WarnOnce(path, "#Renders# No preview template at " + path + "; the preview is built from the area's machines");
            return false;
        }
        var template = PreviewTemplate.Parse(text.Text, out var error);
        if (template is null)
        {
            WarnOnce(path, "#Renders# The preview template " + path + " is not readable: " + error);
            return false;
        }
        var root = CreateRoot(path[(path.LastIndexOf('/') + 1)..]);
        var dressed = false;
        foreach (var part in template.Parts)
        {
            var dress = dressPeople && part.Person && (dressEveryone || !dressed);
            dressed |= dress;
            Place(root, part, dress);
        }
        return true;
    }

    // An area without its template: the gym's own machines for it, every person dressed.
    private void RenderGeneric(string areaId, AreaPreviewKind kind)
    {
        var root = CreateRoot("render_" + areaId.ToLowerInvariant() + "_generic");
        root.Transform.LocalScale = new Vector3(GENERIC_SCALE);
        GenericAreaPreview.Build(root, areaId, kind, _models);
        foreach (var part in root.GetComponentsInChildren<PrimitiveRenderer>(includeInactive: true))
        {
            part.SceneObject.Layer = root.Layer;
            if (GenericAreaPreview.IsPerson(part.SceneObject)) part.Color = CLOTHES[_random.Range(0, CLOTHES.Length)];
        }
    }

    private SceneObject CreateRoot(string name)
    {
        var root = _exercisePosition.SceneObject.CreateChild(name);
        root.Layer = _layers.GetOrAdd(PREVIEW_LAYER);
        return root;
    }

    private void WarnOnce(string path, string message)
    {
        if (_missingLogged.Add(path)) Tarvolin.Debug.LogWarning(message);
    }

    private void Place(SceneObject root, PreviewPart part, bool dress)
    {
        var child = root.CreateChild(part.Name);
        child.Layer = root.Layer;
        child.Transform.LocalPosition = part.Position;
        var renderer = child.AddComponent<PrimitiveRenderer>();
        renderer.Shape = part.Shape;
        renderer.Size = part.Size;
        renderer.Color = dress || part.Bike ? CLOTHES[_random.Range(0, CLOTHES.Length)] : part.Color;
        if (part.Path is { } path) Run(root, child, path);
    }

    // A rink's runner: a waypoint path under the template's root, and the view that runs the part along it.
    private static void Run(SceneObject root, SceneObject runner, PreviewPath path)
    {
        var pathObject = root.CreateChild(runner.Name + "Path");
        var instance = pathObject.AddComponent(new DoPathInstance
        {
            duration = path.Duration,
            loops = path.Loops,
            closePath = path.ClosePath,
            pathType = path.Curved ? DoPathInstance.ePathType.CatmullRom : DoPathInstance.ePathType.Linear,
            lookAhead = path.LookAhead,
            waypoints = path.Waypoints.Select(point => point + new Vector3(0f, runner.Transform.LocalPosition.Y, 0f)).ToList(),
        });
        var events = path.Clips.Select(clip => new DoPathApplicator.EventOnWaypoint
        {
            wayPointNumber = clip.Key,
            eventType = DoPathApplicator.eCustomEvent.Animation,
            animationClip = clip.Value,
        }).ToList();
        var applicator = pathObject.AddComponent(new DoPathApplicator { _path = instance, _animationEventsOnWaypoints = events });
        runner.AddComponent(new RinkRenderView { _path = applicator, _man = runner });
    }
}

using Platform.Hosting;
using Platform.Injection;
using Platform.Input;
using Platform.Scenes;
using Tarvolin.Core.Assets;
using Tarvolin.Core.Messaging;

namespace Tarvolin.DevTools.Samples;

/// <summary>
/// A test of the asset chain's bundle releases: every <see cref="maxTime"/> seconds it asks the chain for the
/// object template named by <see cref="asset"/> and copies it under <see cref="parent"/>; key 1 posts the scene-exit
/// event that releases what was asked for on scene exit, key 2 releases the last copy's asset by name.
/// </summary>
public sealed class AtlasBundleTester : Component
{
    public enum AssetName
    {
        redGoldIcon = 0,
        goldIcon = 1,
        Slime_Blue = 2,
    }

    public const string EXIT_SCENE_KEY = "One";
    public const string UNLOAD_KEY = "Two";

    public IAssetProvider? assetProvider;
    public IMessageBus? bus;
    public float maxTime = 5f;
    public SceneObject? parent;
    public AssetName asset;
    public float time;
    public List<SceneObject> gos = new();

    private FrameTime? _time;
    private InputSnapshot? _input;
    private TemplateRegistry? _templates;

    [Inject]
    public void Load(IAssetProvider assetProvider, IMessageBus bus, FrameTime time, InputSnapshot input, TemplateRegistry templates)
    {
        this.assetProvider = assetProvider;
        this.bus = bus;
        _time = time;
        _input = input;
        _templates = templates;
    }

    protected override void Update()
    {
        time += _time?.DeltaTime ?? 0f;
        if (time > maxTime)
        {
            if (assetProvider?.ProvideResourceByName<SceneObject>(asset.ToString(), false, CleanType.ON_EXIT_SCENE) is { } template && _templates is not null)
                gos.Add(_templates.Clone(template, parent?.Transform, worldPositionStays: true));
            time = 0f;
        }
        if (_input is null) return;
        if (_input.KeysPressed.Contains(EXIT_SCENE_KEY)) bus?.Notify(new ExitSceneEvent());
        if (_input.KeysPressed.Contains(UNLOAD_KEY) && gos.Count > 0)
        {
            // The copy itself stays in the scene; only the hold of its bundle on the asset is released.
            assetProvider?.UnloadResource(gos[^1].Name);
            gos.RemoveAt(gos.Count - 1);
        }
    }
}

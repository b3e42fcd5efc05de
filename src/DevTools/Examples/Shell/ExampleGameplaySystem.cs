/*
 * Passes frame time from Update through Tick to the UI system, but only while IsPlaying is set.
 * The start-up task calls Initialize, which sets up the UI system, and then turns IsPlaying on;
 * Pause and Resume change the same flag.
 */
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Injection;
using Platform.Scenes;
using Tarvolin.Core.Data;
using Tarvolin.UI.Framework.Stack;

namespace Tarvolin.DevTools.Examples.Shell;

/// <summary>The example gameplay: ticks its UI system every frame while playing; its start-up task starts it.</summary>
public sealed class ExampleGameplaySystem : Component
{
    public const string NO_MESSAGE = "No message delivered from server.";

    private IGameDynamicModel? _gameDynamicModel;
    private FrameTime? _time;

    /// <summary>The UI system it ticks (set in the scene).</summary>
    public UISystem? _uiSystem { get; set; }

    public bool IsInitialized { get; private set; }

    public bool IsPlaying { get; set; }

    [Inject]
    public void Load(FrameTime time, IGameDynamicModel? gameDynamicModel = null)
    {
        _time = time;
        _gameDynamicModel = gameDynamicModel;
    }

    public void Initialize()
    {
        _uiSystem?.Initialize();
        IsInitialized = true;
        // The fallback text appears twice: as the default handed to the model's lookup, and after
        // ?? for a missing model or a null result.
        EngineLog.Log("MESSAGE " + (_gameDynamicModel?.GetVariableString("welcome_msg", NO_MESSAGE) ?? NO_MESSAGE));
    }

    public void Pause() => IsPlaying = false;

    public void Resume() => IsPlaying = true;

    public void Tick(float deltaTime)
    {
        if (IsPlaying) _uiSystem?.Tick(deltaTime);
    }

    /// <summary>
    /// Without an injected FrameTime the tick still happens, with a delta of 0.
    /// </summary>
    protected override void Update() => Tick(_time?.DeltaTime ?? 0f);
}

using System.Collections;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Routines;

namespace Platform.Scenes;

/// <summary>
/// A unit of behaviour on a <see cref="Scenes.SceneObject"/>. Lifecycle, all on the main thread:
/// <list type="bullet">
/// <item><see cref="Awake"/>: once, when added to an object active in the hierarchy (else at its first activation).</item>
/// <item><see cref="OnEnable"/> / <see cref="OnDisable"/>: each time it becomes active and enabled / stops being so.</item>
/// <item><see cref="Start"/>: once, in the callbacks phase of the first frame after it was first enabled, before its first <see cref="Update"/>.</item>
/// <item><see cref="FixedUpdate"/>: once per fixed step of game time (zero or more times a frame), before <see cref="Update"/>.</item>
/// <item><see cref="Update"/> then <see cref="LateUpdate"/>: every frame while active and enabled.</item>
/// <item><see cref="OnApplicationPause"/>, <see cref="OnApplicationQuit"/>: application notifications, to active components.</item>
/// <item><see cref="OnDestroy"/>: at the end of the frame in which it (or its object) was destroyed, after <see cref="OnDisable"/>.</item>
/// </list>
/// Components are made by <see cref="Scenes.SceneObject.AddComponent{T}()"/> with their parameterless constructor
/// and take the scene's services through their <see cref="Injection.InjectAttribute"/> methods (called before
/// <see cref="Awake"/>); services themselves take theirs by constructor.
/// </summary>
public abstract class Component : ILifetime
{
    private bool _enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool QueuedForStart;
    internal bool DestroyPending;
    internal int RegistryIndex = -1;
    // The component's slot in each frame phase's list of the registry (-1: not in it).
    internal int FixedUpdateIndex = -1;
    internal int UpdateIndex = -1;
    internal int LateUpdateIndex = -1;
    internal ComponentHooks Hooks = null!;

    /// <summary>The object this component belongs to.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>The object's transform.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The services of the object's scene, or null when the scene has no context.</summary>
    /// <remarks>The platform's own; game code takes typed services through its [Inject] method.</remarks>
    internal IServiceProvider? Services => SceneObject.Scene?.Services;

    /// <summary>The host running this component: the platform's own way to its routines, destruction and subsystems.</summary>
    internal Host RunningHost => SceneObject.Host;

    /// <summary>Whether this component takes part in the frame; toggling it calls OnEnable / OnDisable.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            SceneObject?.RefreshComponent(this);
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => EnabledCalled;

    /// <summary>True after the end-of-frame destruction ran.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Alive until destroyed (an HTTP reply for a destroyed owner is dropped).</summary>
    public bool IsAlive => !IsDestroyed && !DestroyPending;

    /// <summary>Destroys this component at the end of the frame.</summary>
    public void Destroy() => RunningHost.Destruction.Enqueue(this);

    /// <summary>Starts a routine owned by this component (see <see cref="RoutineRunner"/> for how it follows the owner).</summary>
    public Routine StartRoutine(IEnumerator routine) => RunningHost.Routines.Start(routine, this);

    /// <summary>Calls <paramref name="elapsed"/> once after game-time seconds, paused and dropped as this component's routine would be, allocating nothing (see <see cref="RoutineRunner.StartTimer"/>).</summary>
    public TimerHandle StartTimer(float seconds, Action elapsed) => RunningHost.Routines.StartTimer(this, seconds, elapsed);

    /// <summary>Stops a timer of this component; one that ended or was stopped is ignored.</summary>
    public void StopTimer(TimerHandle timer) => RunningHost.Routines.StopTimer(timer);

    /// <summary>Stops one routine of this component.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine this component owns.</summary>
    public void StopAllRoutines() => RunningHost.Routines.StopAll(this);

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationQuit() { }
    protected virtual void OnDestroy() { }

    /// <summary>
    /// Called on the copy after <see cref="TemplateRegistry.Clone"/> copied the fields, before it joins its new
    /// object: give the copy its own mutable collections and state here (events are copied too; clear them).
    /// </summary>
    protected internal virtual void OnCloned(Component original) { }

    /// <summary>Clears the engine's bookkeeping on a field-by-field copy so that it starts life afresh.</summary>
    internal void ResetForClone(bool enabled)
    {
        _enabled = enabled;
        Awoken = false;
        Started = false;
        EnabledCalled = false;
        QueuedForStart = false;
        DestroyPending = false;
        IsDestroyed = false;
        RegistryIndex = -1;
        FixedUpdateIndex = -1;
        UpdateIndex = -1;
        LateUpdateIndex = -1;
        SceneObject = null!;
    }

    // Each callback has its own try/catch: turning a method group into an Action would allocate a delegate per call.
    internal void InvokeAwake() { try { Awake(); } catch (Exception e) { Log(e); } }
    internal void InvokeOnEnable() { try { OnEnable(); } catch (Exception e) { Log(e); } }
    internal void InvokeOnDisable() { try { OnDisable(); } catch (Exception e) { Log(e); } }
    internal void InvokeStart() { try { Start(); } catch (Exception e) { Log(e); } }
    internal void InvokeFixedUpdate() { try { FixedUpdate(); } catch (Exception e) { Log(e); } }
    internal void InvokeUpdate() { try { Update(); } catch (Exception e) { Log(e); } }
    internal void InvokeLateUpdate() { try { LateUpdate(); } catch (Exception e) { Log(e); } }
    internal void InvokeApplicationQuit() { try { OnApplicationQuit(); } catch (Exception e) { Log(e); } }
    internal void InvokeOnDestroy() { try { OnDestroy(); } catch (Exception e) { Log(e); } }
    internal void InvokeApplicationPause(bool paused) { try { OnApplicationPause(paused); } catch (Exception e) { Log(e); } }

    private void Log(Exception e) => EngineLog.LogException(e, this);

    public override string ToString() => $"{SceneObject?.Name ?? "?"} ({GetType().Name})";
}

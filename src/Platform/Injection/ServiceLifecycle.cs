namespace Platform.Injection;

/// <summary>A service initialised once its scene's context is built (after the scene's builder has run).</summary>
public interface IInitializable
{
    void Initialize();
}

/// <summary>A service ticked every frame in the callbacks phase, after the components' Update.</summary>
public interface ITickable
{
    void Tick();
}

/// <summary>A service ticked every frame after the components' LateUpdate.</summary>
public interface ILateTickable
{
    void LateTick();
}

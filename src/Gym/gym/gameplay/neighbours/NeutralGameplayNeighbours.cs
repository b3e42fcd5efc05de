/*
 * Fills eight gameplay roles with one object whose methods do nothing, so a caller can run its
 * full start, tick and dispose sequence without null checks. It has no fields, so calls may come
 * in any order or repeat, and one instance can serve several roles at once. Explicit
 * implementation keeps same-named members such as Init, Tick and Dispose apart and makes them
 * callable only through their interface. Only EndJob and CountPeopleInGym hand back a value.
 */
namespace Tarvolin.Gym.Gameplay.Neighbours;

/// <summary>
/// Every neighbour of the gameplay system whose feature has not landed: nothing to start, tick or delete, no person
/// or bike in any gym, and a movement job that is always finished.
/// </summary>
public sealed class NeutralGameplayNeighbours : IMovementJob, IGameplayWorld, IPeopleRegistry, IBikeRegistry, IProgressionFeatures,
    IVipVisitors, IGameplayUi, IGameplayVideoAds
{
    void IMovementJob.Initialize(float startTime) { }
    /// <summary>
    /// True whatever forceEnd says: StartJob begins no work, so a caller waiting for completion
    /// passes at its first call.
    /// </summary>
    bool IMovementJob.EndJob(bool forceEnd) => true;
    void IMovementJob.ProcessEvents() { }
    void IMovementJob.StartJob(float deltaTime) { }
    void IMovementJob.Reset() { }
    void IMovementJob.Finish() { }

    void IGameplayWorld.InitBuildingSystem() { }
    void IGameplayWorld.InitGameplayPool() { }
    void IGameplayWorld.InitSelection() { }
    void IGameplayWorld.TickSelection(float deltaTime) { }
    void IGameplayWorld.UseSeasonCameraBounds(bool seasonGymShown) { }
    void IGameplayWorld.MoveCameraToGym(string gymId) { }

    void IPeopleRegistry.Init() { }
    void IPeopleRegistry.Tick(float deltaTime) { }
    void IPeopleRegistry.ProcessDeletedPeople() { }
    /// <summary>
    /// The id is not read, so a null or unknown gym also counts 0.
    /// </summary>
    int IPeopleRegistry.CountPeopleInGym(string gymId) => 0;
    void IPeopleRegistry.DeletePeopleOfAllGyms() { }

    void IBikeRegistry.Init() { }
    void IBikeRegistry.ProcessDeletedBikes() { }
    void IBikeRegistry.DeleteAllBikes() { }

    void IProgressionFeatures.InitPremiumResearch() { }
    void IProgressionFeatures.RefreshPremiumResearch() { }
    void IProgressionFeatures.InitCameraSeasonEffects() { }
    void IProgressionFeatures.InitBoosters() { }
    void IProgressionFeatures.TickBoosters(float deltaTime) { }
    void IProgressionFeatures.InitCompetition() { }
    void IProgressionFeatures.InitElite() { }
    void IProgressionFeatures.TickElite(float deltaTime) { }
    void IProgressionFeatures.InitSeasonPass() { }
    void IProgressionFeatures.TickSeasonPass() { }
    /// <summary>
    /// Needs no earlier InitSeasonPass, since that call acquires nothing to release.
    /// </summary>
    void IProgressionFeatures.DisposeSeasonPass() { }
    void IProgressionFeatures.InitSeasonSale() { }
    void IProgressionFeatures.TickSeasonSale(float deltaTime) { }

    void IVipVisitors.Init() { }
    void IVipVisitors.Tick(float deltaTime) { }
    void IVipVisitors.ForceDeleteVIP(string gymId) { }
    void IVipVisitors.RemoveVIPAdvertising(string gymId) { }

    void IGameplayUi.Initialize() { }
    void IGameplayUi.Tick(float deltaTime) { }
    void IGameplayUi.ShowHomeScreen(bool instant) { }
    void IGameplayUi.ShowHeader() { }
    /// <summary>
    /// MenuStackUi declares no ShowError and so relies on a default body in the interface; this one
    /// replaces that default and drops the key.
    /// </summary>
    void IGameplayUi.ShowError(string descriptionKey) { }
    void IGameplayUi.HideHeader() { }
    void IGameplayUi.HideWorldOverlays() { }
    void IGameplayUi.Dispose() { }

    void IGameplayVideoAds.Init() { }
    void IGameplayVideoAds.Dispose() { }
}

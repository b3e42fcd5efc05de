using System.Numerics;
using Platform.Animation;
using Platform.Scenes;
using Tarvolin.People.Character;

namespace Tarvolin.People.Person;

/// <summary>How a person is moved, animated and dressed: forwarded to its view.</summary>
public sealed partial class PeopleController
{
    /// <summary>Walks through the points (finding the way to the first one); the target becomes the last point.</summary>
    public void GoThroughPath(List<Vector3> path, Action? onDestinationArrivedCallback)
    {
        if (path.Count > 0) _model.targetPosition = path[^1];
        _view.MoveThroughPath(path, onDestinationArrivedCallback);
    }

    /// <summary>
    /// <see cref="GoThroughPath(List{Vector3}, Action?)"/> whose arrival hands this person to <paramref name="onArrived"/>,
    /// a handler the caller keeps (one for every person): the walk's one arrival callback is replaced, as any new walk does.
    /// </summary>
    public void GoThroughPathThen(List<Vector3> path, Action<PeopleController> onArrived)
    {
        _onArrival = onArrived;
        GoThroughPath(path, _arrivalRelay);
    }

    private void RelayArrival()
    {
        var onArrival = _onArrival;
        _onArrival = null;
        onArrival?.Invoke(this);
    }

    /// <summary>Walks to the point by path finding.</summary>
    public void GoToPosition(Vector3 targetPosition, Action? onDestinationArrivedCallback)
    {
        _model.targetPosition = targetPosition;
        _view.MoveToTargetPosition(onDestinationArrivedCallback);
    }

    /// <summary>Stops the walk, dropping its arrival callback, and puts the person at the point.</summary>
    public void TeleportToPosition(Vector3 targetPosition, bool shouldContinueWalking)
    {
        _view.ResetWalking(true);
        _view.TeleportToPosition(targetPosition);
        if (shouldContinueWalking) GoToPosition(targetPosition, null);
    }

    public void StartFromStreet(Vector3 position) => _view.SpawnAt(position);

    public void Rotate(Quaternion rotation) => _view.Rotate(rotation);

    public void SetTransformParent(Transform? newParent) => _view.SetTransformParent(newParent);

    /// <summary>Plays the enter clip; returns the seconds to its peak, which a place waits before the person is in place.</summary>
    public float PlayEnterZoneAnimation(float speed) => _view.PlayEnterZoneAnimation(speed);

    public void PlayExitZoneAnimation(float speed)
    {
        _view.PlayExitZoneAnimation(speed);
        if (_random() <= EMOTE_CHANCE) Emote();
    }

    public void PlayBuyDrinkAnimation(float speed) => _view.PlayBuyDrinkAnimation(speed);
    public void PlayBikeAnimation(float speed) => _view.PlayBikeAnimation(speed);
    public void PlayAngryBikeAnimation(int speed) => _view.PlayAngryBikeAnimation(speed);
    public void StartAnimation(AnimationClip? clip, float speed) => _view.PlayAnimation(clip, speed);
    public void StopAnimation() => _view.StopAnimation();
    public void EnableExtraWalkAnimation(bool enable) => _view.EnableExtraWalkAnimation(enable);
    public void SetManAnimationEventsListener(ManAnimationEventsListener? eventsListener) => _view.SetManAimationEventsListener(eventsListener);

    public void Smoke() => _view.Smoke();
    public void Punch() => _view.Punch();
    public void Thud() => _view.Thud();
    public void BreakWood() => _view.BreakWood();
    public void SqueezeFruit() => _view.SqueezeFruit();
    public void Effort() => _view.Effort();
    public void Emote() => _view.Emote();
    public void Breath() => _view.Breath();
    public void Laugh() => _view.Laugh();
    public void Shiver() => _view.Shiver();
    public void WaterDrop() => _view.WaterDrop();
    public void WaterSplash() => _view.WaterSplash();
    public void IceSlide() => _view.IceSlide();
    public void IceLand() => _view.IceLand();

    public void ShowPay(double amount) => _view.ShowPay(amount);

    public void EnableShadows() => _view.EnableShadows();
    public void DisableShadows() => _view.DisableShadows();
    public void HideViewMesh() => _view.HideMesh();
    public void ShowViewMesh() => _view.ShowMesh();
    public void EquipPlaceholders(Dictionary<string, Transform> placeholdersToUse) => _view.EquipPlaceholders(placeholdersToUse);
    public void UnequipPlaceholders(Dictionary<string, Transform> parentPlaceholdersToReturn) => _view.UnequipPlaceholders(parentPlaceholdersToReturn);

    public void ForceClothes(bool useStreetClothes)
    {
        _model.usesStreetClothes = useStreetClothes;
        if (useStreetClothes) _view.SetAsStreet();
        else _view.SetAsGym();
    }

    public void SetInitialClothes(bool useStreetClothes)
    {
        _model.hasBeenCreatedWithStreetClothes = useStreetClothes;
        ForceClothes(useStreetClothes);
    }

    public void ChangeClothes() => ForceClothes(!_model.usesStreetClothes);

    public void SetSpecialSkin(string skinId) => _view.SetSpecialSkin(skinId);
    public void EnableSpecialObject(string objectId) => _view.EnableSpecialObject(objectId);
    public void DisableSpecialObject(string objectId) => _view.DisableSpecialObject(objectId);
}

/*
 * Lets tests drive the people code without a scene or running time. Commands append a text to
 * Calls, which is never cleared, so a test can check their order, number and last occurrence. A
 * walk only stores its end point and callback, and nothing moves until the test calls Arrive; a
 * later walk replaces the stored one. Clip events likewise happen only when the test sends them.
 */
using System.Numerics;
using Platform.Scenes;
using Tarvolin.People.Character;
using Tarvolin.People.Person;
using Tarvolin.People.View;

namespace Gym.Tests.People.Customers;

/// <summary>
/// A person's view without a scene: it records what it is told, keeps the walk's arrival for the test to run
/// (<see cref="Arrive"/>) and hands clip events to the current receiver (<see cref="Peak"/>, <see cref="Finish"/>).
/// </summary>
public sealed class ScriptedPeopleView : IPeopleView
{
    /// <summary>Where the enter clip's peak falls at speed 1, as in the person template.</summary>
    public const float PEAK_SECONDS = 1f;

    /// <summary>
    /// Set by Initialize and read by MoveToTargetPosition for the walk's end point.
    /// </summary>
    private PeopleModel? _model;

    /// <summary>
    /// Tests compare these texts exactly, so changing one breaks its checks. ShowPay and
    /// PlayAnimation add the amount or clip name.
    /// </summary>
    public List<string> Calls { get; } = new();
    /// <summary>The object the view stands for, when the test made one.</summary>
    public SceneObject? GameObject { get; set; }
    /// <summary>
    /// Starting a walk does not change this; Arrive, SpawnAt, TeleportToPosition or the test itself
    /// does.
    /// </summary>
    public Vector3 Position { get; set; }
    /// <summary>
    /// End point of the latest walk. It keeps its value after arrival and after a teleport.
    /// </summary>
    public Vector3 Destination { get; private set; }
    /// <summary>
    /// Null when no callback is waiting, so Arrive then only moves the person.
    /// </summary>
    public Action? Arrival { get; private set; }
    public ManAnimationEventsListener? Listener { get; private set; }

    /// <summary>The walk ends: the person stands at its destination and the arrival runs once.</summary>
    public void Arrive()
    {
        Position = Destination;
        // The callback is taken out and cleared before it runs, because it may start the next walk
        // and store a new Arrival; clearing afterwards would wipe that one.
        var arrival = Arrival;
        Arrival = null;
        arrival?.Invoke();
    }

    /// <summary>
    /// Does nothing while no listener is set.
    /// </summary>
    public void Peak() => Listener?.OnTwistAnimationPeakEvent();

    public void Finish() => Listener?.OnAnimationFinishEvent();

    public Vector3 GetVisualWorldPosition() => Position;
    public SceneObject? GetVisualObject() => null;
    /// <summary>
    /// Throws instead of returning null, so a test that needs the object fails at once unless its
    /// rig was made with scene objects.
    /// </summary>
    public SceneObject GetGameObject() => GameObject ?? throw new NotSupportedException("this scripted view has no scene object");
    public void Tick(float deltaTime) { Calls.Add("Tick"); }
    public void Initialize(PeopleModel model, float speed) { Calls.Add("Initialize"); _model = model; }
    /// <summary>
    /// Drops the waiting callback, so an Arrive after disposal runs nothing.
    /// </summary>
    public void Dispose() { Calls.Add("Dispose"); Arrival = null; }
    public void Angry() { Calls.Add("Angry"); }
    /// <summary>
    /// The effect's name is not recorded; both overloads leave the same text.
    /// </summary>
    public void Angry(string fx) { Calls.Add("Angry"); }
    public void Smoke() { Calls.Add("Smoke"); }
    public void Punch() { Calls.Add("Punch"); }
    public void BreakWood() { Calls.Add("BreakWood"); }
    public void SqueezeFruit() { Calls.Add("SqueezeFruit"); }
    public void Effort() { Calls.Add("Effort"); }
    public void Laugh() { Calls.Add("Laugh"); }
    public void Emote() { Calls.Add("Emote"); }
    public void Breath() { Calls.Add("Breath"); }
    public void SpawnPerson() { Calls.Add("SpawnPerson"); }
    public void SpawnAt(Vector3 point) { Calls.Add("SpawnAt"); Position = point; }
    public void Hide() { Calls.Add("Hide"); }
    /// <summary>
    /// A whole amount has no decimals: 12d gives "ShowPay 12".
    /// </summary>
    public void ShowPay(double amount) { Calls.Add("ShowPay " + amount); }
    /// <summary>
    /// Returns the seconds to the peak, shorter at higher speed: speed 2 gives 0.5.
    /// </summary>
    public float PlayEnterZoneAnimation(float speed) { Calls.Add("PlayEnterZoneAnimation"); return PEAK_SECONDS / speed; }
    public void PlayExitZoneAnimation(float speed) { Calls.Add("PlayExitZoneAnimation"); }
    public void PlayBuyDrinkAnimation(float speed) { Calls.Add("PlayBuyDrinkAnimation"); }
    public void PlayBikeAnimation(float speed) { Calls.Add("PlayBikeAnimation"); }
    public void PlayAngryBikeAnimation(int speed) { Calls.Add("PlayAngryBikeAnimation"); }
    /// <summary>
    /// A null clip leaves "PlayAnimation " with nothing after the space.
    /// </summary>
    public void PlayAnimation(Platform.Animation.AnimationClip? clip, float speed) { Calls.Add("PlayAnimation " + clip?.Name); }
    public void ChangeToEliteRoomGraph() { Calls.Add("ChangeToEliteRoomGraph"); }
    public void ChangeToGymGraph() { Calls.Add("ChangeToGymGraph"); }
    public void StopAnimation() { Calls.Add("StopAnimation"); }
    /// <summary>
    /// Cancels the walk under way: its callback is dropped and will not run.
    /// </summary>
    public void TeleportToPosition(Vector3 position) { Calls.Add("TeleportToPosition"); Position = position; Arrival = null; }
    public void Rotate(Quaternion rotation) { Calls.Add("Rotate"); }
    /// <summary>
    /// An empty path ends where the person stands, but its callback still waits for Arrive.
    /// </summary>
    public void MoveThroughPath(List<Vector3> path, Action? onFinished) { Calls.Add("MoveThroughPath"); Destination = path.Count > 0 ? path[^1] : Position; Arrival = onFinished; }
    /// <summary>
    /// The target is read at this moment, so the model must hold it before the call; later changes
    /// to the model do not move Destination. Without a model the person stays at its position.
    /// </summary>
    public void MoveToTargetPosition(Action? onFinished) { Calls.Add("MoveToTargetPosition"); Destination = _model?.targetPosition ?? Position; Arrival = onFinished; }
    public void SetAsStreet() { Calls.Add("SetAsStreet"); }
    public void SetAsGym() { Calls.Add("SetAsGym"); }
    public void SetSpecialSkin(string key) { Calls.Add("SetSpecialSkin"); }
    public void EnableSpecialObject(string key) { Calls.Add("EnableSpecialObject"); }
    public void DisableSpecialObject(string key) { Calls.Add("DisableSpecialObject"); }
    public void EnableShadows() { Calls.Add("EnableShadows"); }
    public void DisableShadows() { Calls.Add("DisableShadows"); }
    public void EquipPlaceholders(Dictionary<string, Transform> placeholdersToUse) { Calls.Add("EquipPlaceholders"); }
    public void UnequipPlaceholders(Dictionary<string, Transform> parentPlaceholdersToReturn) { Calls.Add("UnequipPlaceholders"); }
    public void SetTransformParent(Transform? newParent) { Calls.Add("SetTransformParent"); }
    /// <summary>
    /// Holds one receiver at a time, and null disconnects it. This call is not recorded in Calls.
    /// </summary>
    public void SetManAimationEventsListener(ManAnimationEventsListener? eventsListener) { Listener = eventsListener; }
    /// <summary>
    /// With false the callback stays and a later Arrive still runs it.
    /// </summary>
    public void ResetWalking(bool removeCallback) { Calls.Add("ResetWalking"); if (removeCallback) Arrival = null; }
    public void HideMesh() { Calls.Add("HideMesh"); }
    public void ShowMesh() { Calls.Add("ShowMesh"); }
    public void WaterDrop() { Calls.Add("WaterDrop"); }
    public void WaterSplash() { Calls.Add("WaterSplash"); }
    public void Shiver() { Calls.Add("Shiver"); }
    public void Thud() { Calls.Add("Thud"); }
    public void EnableExtraWalkAnimation(bool enable) { Calls.Add("EnableExtraWalkAnimation"); }
    public void IceSlide() { Calls.Add("IceSlide"); }
    public void IceLand() { Calls.Add("IceLand"); }
}

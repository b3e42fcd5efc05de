/*
 * Sets the contract through which person logic drives a character's body without touching its
 * animation or path finding. Walks end through a callback and are judged against the model's
 * targetPosition, so that must be set before a Move call. In PeopleView, walk calls do nothing
 * while the character or model is absent.
 */
using System.Numerics;
using Platform.Scenes;
using Tarvolin.People.Character;
using Tarvolin.People.Person;

namespace Tarvolin.People.View;

/// <summary>The visual side of a person that its controller drives: walking, animation, looks, effects and props.</summary>
public interface IPeopleView
{
    Vector3 GetVisualWorldPosition();
    SceneObject? GetVisualObject();
    SceneObject GetGameObject();
    void Tick(float deltaTime);
    void Initialize(PeopleModel model, float speed);
    void Dispose();
    void Angry();
    void Angry(string fx);
    void Smoke();
    void Punch();
    void BreakWood();
    void SqueezeFruit();
    void Effort();
    void Laugh();
    void Emote();
    void Breath();
    void SpawnPerson();
    void SpawnAt(Vector3 point);
    void Hide();
    void ShowPay(double amount);
    /// <summary>Plays the enter clip; returns the seconds to its peak (infinity when it has none).</summary>
    float PlayEnterZoneAnimation(float speed);
    void PlayExitZoneAnimation(float speed);
    void PlayBuyDrinkAnimation(float speed);
    void PlayBikeAnimation(float speed);
    void PlayAngryBikeAnimation(int speed);
    void PlayAnimation(Platform.Animation.AnimationClip? clip, float speed);
    /// <summary>
    /// Switches path finding to graph index 1; ChangeToGymGraph returns it to index 0.
    /// </summary>
    void ChangeToEliteRoomGraph();
    void ChangeToGymGraph();
    void StopAnimation();
    void TeleportToPosition(Vector3 position);
    void Rotate(Quaternion rotation);
    /// <summary>
    /// Already near targetPosition, PeopleView runs onFinished before this returns, even if path
    /// holds points.
    /// </summary>
    void MoveThroughPath(List<Vector3> path, Action? onFinished);
    void MoveToTargetPosition(Action? onFinished);
    void SetAsStreet();
    void SetAsGym();
    void SetSpecialSkin(string key);
    void EnableSpecialObject(string key);
    void DisableSpecialObject(string key);
    void EnableShadows();
    void DisableShadows();
    /// <summary>
    /// Keys name the character's placeholders and values are the props; an unknown key is logged
    /// and skipped.
    /// </summary>
    void EquipPlaceholders(Dictionary<string, Transform> placeholdersToUse);
    /// <summary>
    /// Values are the new parents: each placeholder's first child moves there and its local scale
    /// becomes one.
    /// </summary>
    void UnequipPlaceholders(Dictionary<string, Transform> parentPlaceholdersToReturn);
    void SetTransformParent(Transform? newParent);
    void SetManAimationEventsListener(ManAnimationEventsListener? eventsListener);
    /// <summary>
    /// With removeCallback, the path-finished callback is cleared before walking stops.
    /// </summary>
    void ResetWalking(bool removeCallback);
    void HideMesh();
    void ShowMesh();
    void WaterDrop();
    void WaterSplash();
    void Shiver();
    void Thud();
    void EnableExtraWalkAnimation(bool enable);
    void IceSlide();
    void IceLand();
}

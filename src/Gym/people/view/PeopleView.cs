/*
 * Fronts one person for its controller: most calls are passed straight to the character, particle,
 * animation or audio component, and a component that is not set makes its call do nothing or
 * return a fallback. Initialize has to come first, because it supplies the model that the status,
 * id and walk flags are read from and written to. Between uses, Dispose stops the walk and puts
 * the character back at its local origin, and the next Initialize replaces the model and redraws
 * the looks. The view holds no walk flags of its own, so whoever shares the model sees the same
 * values.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Scenes;
using Tarvolin.People.Character;
using Tarvolin.People.Looks;
using Tarvolin.People.Person;

namespace Tarvolin.People.View;

/// <summary>
/// A person's scene object (a copy of the people pool's template): turns its controller's commands into walks of
/// the character, clips, sounds, looks, effects and the money pop-up, and keeps the walk flags in the person's
/// model. Walking decisions are in PeopleView.Walking.cs.
/// </summary>
public sealed partial class PeopleView : Component, IPeopleView
{
    /// <summary>Squared ground distance below which the character counts as standing at a point.</summary>
    public const float DISTANCE_TO_DIFFERENTIATE = 0.01f;

    public Man? _man;
    public Transform? _visualMan;
    public PeopleParticleController? _peopleParticleController;
    public ManAnimationController? _manAnimationController;
    public ManAudioController? _manAudioController;
    public List<PairStringTransform> _placeholderPairs = new();

    /// <summary>
    /// Lookup by name built from _placeholderPairs in Initialize; keys compare ordinally, so case
    /// matters.
    /// </summary>
    private readonly Dictionary<string, Transform> _placeholders = new(StringComparer.Ordinal);
    /// <summary>
    /// Null until the first Initialize and kept through Dispose, so the properties below go on
    /// answering from the last person until the next Initialize.
    /// </summary>
    private PeopleModel? _model;

    /// <summary>Cleared at every initialisation; nothing reads it.</summary>
    public bool goingToParking;

    private float _movementSpeed;
    private List<Vector3> _requestTail = new();
    private Action? _requestFinished;
    private Action? _onArrival;
    private Action<List<Vector3>>? _wayFoundHandler;
    private Action<Man>? _arrivedHandler;

    public PeopleModel? Model => _model;

    public float MovementSpeed => _movementSpeed;

    public eStatus _state => _model?.CurrentStatus ?? eStatus.None;

    /// <summary>
    /// Stored in the model: without one it reads false and a write is dropped silently, so set it
    /// only after Initialize.
    /// </summary>
    public bool TargetReached
    {
        get => _model?.targetReached ?? false;
        set
        {
            if (_model is not null) _model.targetReached = value;
        }
    }

    public bool hasArrivedToZone
    {
        get => _model?.hasArrivedToZone ?? false;
        set
        {
            if (_model is not null) _model.hasArrivedToZone = value;
        }
    }

    public bool IsFemale => _man?.IsFemale ?? false;

    /// <summary>
    /// Reads -2 while there is no model, so a caller must not use the value as an index unchecked.
    /// </summary>
    public int _parkingSlotIndex => _model?.parkingSlot ?? -2;

    public int Id => _model?.id ?? 0;

    public bool IsVIP => _model?.isVIP ?? false;

    /// <summary>
    /// The limit is on the squared distance, so 1e-10 means within 0.00001 units: practically exact
    /// placement. DISTANCE_TO_DIFFERENTIATE is far looser, as its 0.01 squared allows 0.1 units.
    /// Height counts here too, and without a character or a model the answer is false.
    /// </summary>
    public bool IsInTargetPosition => _man is not null && _model is not null
        && Vector3.DistanceSquared(_man.Transform.Position, _model.targetPosition) < 1e-10f;

    /// <summary>
    /// Follows the walking character, which can be away from this object's own transform; the
    /// latter is only the fallback when no visual is set.
    /// </summary>
    public Vector3 GetVisualWorldPosition() => _visualMan?.Position ?? Transform.Position;

    public SceneObject? GetVisualObject() => _visualMan?.SceneObject;

    public SceneObject GetGameObject() => SceneObject;

    public void Tick(float deltaTime)
    {
    }

    /// <summary>
    /// Runs for each new person, so it must overwrite what the last one left: model, speed, looks
    /// and shadows, which DisableShadows may have switched off.
    /// </summary>
    public void Initialize(PeopleModel model, float speed)
    {
        goingToParking = false;
        _model = model;
        _movementSpeed = speed;
        _man?.Initialize();
        _man?.RandomizeVisuals();
        _peopleParticleController?.Initialize();
        PairStringTransform.Fill(_placeholderPairs, _placeholders);
        _man?.EnableShadows();
    }

    public void Dispose()
    {
        // The walk is stopped before the character is moved back, so that it is no longer walking
        // when its local position is reset to zero under this object.
        _man?.StopWalking();
        if (_man is not null) _man.Transform.LocalPosition = Vector3.Zero;
        _peopleParticleController?.Dispose();
    }

    public void Angry() => Angry(PeopleParticleController.ANGRY_FX);

    public void Angry(string fx) => _peopleParticleController?.PlayParticle(fx);

    public void Smoke()
    {
        _peopleParticleController?.PlayParticle(PeopleParticleController.SMOKE_FX);
        _manAudioController?.PlaySmokeClip();
    }

    public void Punch() => _manAudioController?.PlayPunchClip();
    public void Thud() => _manAudioController?.PlayThudClip();
    public void BreakWood() => _manAudioController?.PlayWoodBreakClip();
    public void SqueezeFruit() => _manAudioController?.PlayFruitSqueezeClip();
    public void Effort() => _manAudioController?.PlayEffortClip(IsFemale);
    public void Laugh() => _manAudioController?.PlayLaughClip(IsFemale);
    public void Emote() => _manAudioController?.PlayEmoteClip(IsFemale);
    public void Breath() => _manAudioController?.PlayBreathClip(IsFemale);
    public void Shiver() => _manAudioController?.PlayShiverClip(IsFemale);
    public void WaterDrop() => _manAudioController?.PlayWaterDropClip();
    public void WaterSplash() => _manAudioController?.PlayWaterSplashClip();
    public void IceSlide() => _manAudioController?.PlayIceSlideClip();
    public void IceLand() => _manAudioController?.PlayIceLandClip();

    public void SpawnPerson() => SpawnAt(Vector3.Zero);

    /// <summary>
    /// The point is in world space, so SpawnPerson puts the visual at the world origin wherever
    /// this object stands. The visual is switched on as well as moved; without one nothing happens.
    /// </summary>
    public void SpawnAt(Vector3 point)
    {
        if (_visualMan is null) return;
        _visualMan.SceneObject.SetActive(true);
        _visualMan.Position = point;
    }

    public void Hide()
    {
        _man?.StopWalking();
        _man?.SceneObject.SetActive(false);
    }

    /// <summary>The money pop-up of the amount over the person: it rises 3 units over a second.</summary>
    public void ShowPay(double amount)
    {
        // The gym id chooses the pop-up, with empty text when there is no model. The position is
        // taken once, at the moment of the call.
        var feedback = _peopleParticleController?.GetMoneyFeedback(_model?.gymId ?? "");
        feedback?.ShowAndHide(amount, GetVisualWorldPosition(), 1f, 3f);
    }

    /// <summary>
    /// Gives positive infinity when there is no animation controller, so a caller that does
    /// arithmetic or waits on the result must be ready for a value that is not finite.
    /// </summary>
    public float PlayEnterZoneAnimation(float speed) => _manAnimationController?.PlayEnterZoneAnimation(speed) ?? float.PositiveInfinity;
    public void PlayExitZoneAnimation(float speed) => _manAnimationController?.PlayExitZoneAnimation(speed);
    public void PlayBuyDrinkAnimation(float speed) => _manAnimationController?.PlayBuyDrinkAnimation(speed);
    public void PlayBikeAnimation(float speed) => _manAnimationController?.PlayBikeAnimation(speed);
    public void PlayAngryBikeAnimation(int speed) => _manAnimationController?.PlayAngryBikeAnimation(speed);

    public void PlayAnimation(AnimationClip? clip, float speed)
    {
        // A null clip leaves whatever is playing untouched; use StopAnimation to end it.
        if (clip is not null) _manAnimationController?.PlayAnimation(clip, speed, ManAnimationController.CROSS_FADE);
    }

    public void StopAnimation() => _manAnimationController?.StopAnimation();

    public void EnableExtraWalkAnimation(bool enable) => _manAnimationController?.EnableExtraWalkAnimation(enable);

    public void SetManAimationEventsListener(ManAnimationEventsListener? eventsListener) =>
        _manAnimationController?.SetEventListener(eventsListener);

    public void SetAsStreet()
    {
        _man?.SetAsStreet();
        _manAudioController?.PlayChangeClothesClip();
    }

    public void SetAsGym()
    {
        _man?.SetAsGym();
        _manAudioController?.PlayChangeClothesClip();
    }

    public void SetSpecialSkin(string key) => _man?.SetSpecialSkin(key);
    public void EnableSpecialObject(string key) => _man?.EnableSpecialObject(key);
    public void DisableSpecialObject(string key) => _man?.DisableSpecialObject(key);
    public void EnableShadows() => _man?.EnableShadows();
    public void DisableShadows() => _man?.DisableShadows();
    public void HideMesh() => _man?.HideMesh();
    public void ShowMesh() => _man?.ShowMesh();

    public void SetTransformParent(Transform? newParent)
    {
        // With a parent, the object also takes on its position and rotation, so any earlier offset
        // is lost. With null it is only detached and the method places it nowhere.
        Transform.SetParent(newParent, true);
        if (newParent is null) return;
        Transform.Position = newParent.Position;
        Transform.Rotation = newParent.Rotation;
    }
}

using System.Numerics;
using Platform.Mathematics;
using Platform.Scenes;

namespace Tarvolin.People.Looks;

/// <summary>
/// A walking character's looks: one of its looks chosen at random in street clothes and a random body size,
/// or a special skin that hides every look; extra objects shown by key; the blob shadow.
/// </summary>
public sealed class ManVisualsController : Component
{
    /// <summary>Smallest body size: x for width and depth, y for height.</summary>
    public Vector2 _minSize = Vector2.One;

    public Vector2 _maxSize = Vector2.One;

    public List<ManVisualPair> _manVisualPairs = new();

    public SceneObject? _shadowObject;

    public List<PairStringTransform> _specialSkinPairs = new();

    public List<PairStringTransform> _specialObjectPairs = new();

    private readonly Dictionary<string, Transform> _specialSkins = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Transform> _specialObjects = new(StringComparer.Ordinal);
    private readonly List<string> _temporaryDisabledObjects = new();
    private ManVisualPair? _manVisualPairSelected;
    private Transform? _specialSkinSelected;
    private bool _hasSpecialSkin;
    private bool _shadowEnabled = true;

    // The mesh is hidden (inside a locker, on a ride): its shadow stays away until it shows again.
    private bool _meshHidden;

    /// <summary>Where the random choices come from (replaced by tests).</summary>
    public RandomSource Random { get; set; } = new();

    public bool IsFemale => _manVisualPairSelected?.IsFemale ?? false;

    public ManVisualPair? SelectedLook => _manVisualPairSelected;

    public bool HasSpecialSkin => _hasSpecialSkin;

    /// <summary>The body object shown now: the special skin, or the selected look's current variant; null when none shows.</summary>
    public Transform? ShownBody
    {
        get
        {
            if (_hasSpecialSkin) return _specialSkinSelected is { SceneObject.ActiveSelf: true } skin ? skin : null;
            var look = _manVisualPairSelected;
            var shown = look is null ? null : look._asGym ? look._gym : look._street;
            return shown is { ActiveSelf: true } ? shown.Transform : null;
        }
    }

    public void Initialize()
    {
        PairStringTransform.Fill(_specialSkinPairs, _specialSkins);
        PairStringTransform.Fill(_specialObjectPairs, _specialObjects);
    }

    /// <summary>A random look in street clothes (when there is one) and, always, a random body size.</summary>
    public void RandomizeVisuals()
    {
        if (_manVisualPairs.Count > 0)
        {
            DisableVisuals();
            var index = Random.Range(0, _manVisualPairs.Count);
            _hasSpecialSkin = false;
            _manVisualPairSelected = _manVisualPairs[index];
            _manVisualPairSelected.SetAsStreet();
        }
        Transform.LocalScale = SelectRandomSize();
    }

    public void SetAsStreet() => _manVisualPairSelected?.SetAsStreet();

    public void SetAsGym() => _manVisualPairSelected?.SetAsGym();

    /// <summary>Hides every look and shows the skin of that key; an unknown key leaves the person with nothing shown.</summary>
    public void SetSpecialSkin(string skinKey)
    {
        DisableVisuals();
        if (!_specialSkins.TryGetValue(skinKey, out var skin)) return;
        skin.SceneObject.SetActive(true);
        _hasSpecialSkin = true;
        _specialSkinSelected = skin;
    }

    public void EnableSpecialObject(string objectKey)
    {
        if (_specialObjects.TryGetValue(objectKey, out var special)) special.SceneObject.SetActive(true);
    }

    public void DisableSpecialObject(string objectKey)
    {
        if (_specialObjects.TryGetValue(objectKey, out var special)) special.SceneObject.SetActive(false);
    }

    public void HideMesh()
    {
        if (_hasSpecialSkin) _specialSkinSelected?.SceneObject.SetActive(false);
        else _manVisualPairSelected?.Disable();
        foreach (var (key, special) in _specialObjects)
        {
            if (!special.SceneObject.ActiveSelf) continue;
            special.SceneObject.SetActive(false);
            if (!_temporaryDisabledObjects.Contains(key)) _temporaryDisabledObjects.Add(key);
        }
        _shadowObject?.SetActive(false);
        _meshHidden = true;
    }

    public void ShowMesh()
    {
        _meshHidden = false;
        if (_hasSpecialSkin) _specialSkinSelected?.SceneObject.SetActive(true);
        else _manVisualPairSelected?.Enable();
        foreach (var key in _temporaryDisabledObjects) EnableSpecialObject(key);
        _temporaryDisabledObjects.Clear();
        if (_shadowEnabled) _shadowObject?.SetActive(true);
    }

    public void EnableShadows()
    {
        _shadowEnabled = true;
        if (!_meshHidden) _shadowObject?.SetActive(true);
    }

    /// <summary>
    /// Keeps the shadow with the body: shown while shadows are enabled and a body is shown, hidden otherwise (a body
    /// hidden by its place or left without a skin leaves no shadow behind). The drawn pose calls it each frame and
    /// gives the answer to the shown body when that body draws its own shadow.
    /// </summary>
    public bool SyncShadow(bool bodyShown)
    {
        var shown = _shadowEnabled && !_meshHidden && bodyShown;
        if (_shadowObject is not null && _shadowObject.ActiveSelf != shown) _shadowObject.SetActive(shown);
        return shown;
    }

    public void DisableShadows()
    {
        _shadowEnabled = false;
        _shadowObject?.SetActive(false);
    }

    public void DisableVisuals()
    {
        foreach (var look in _manVisualPairs) look.Disable();
        foreach (var pair in _specialSkinPairs) pair.transform?.SceneObject.SetActive(false);
        foreach (var special in _specialObjects.Values) special.SceneObject.SetActive(false);
    }

    /// <summary>A size (w, h, w): w drawn between the x bounds, then h between the y bounds.</summary>
    public Vector3 SelectRandomSize()
    {
        var w = Random.Range(_minSize.X, _maxSize.X);
        var h = Random.Range(_minSize.Y, _maxSize.Y);
        return new Vector3(w, h, w);
    }
}

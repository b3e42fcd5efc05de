using Platform.Scenes;

namespace Tarvolin.People.Looks;

/// <summary>One look of a person: the object in street clothes and the one in gym clothes (may be the same object).</summary>
public sealed class ManVisualPair
{
    public SceneObject? _street;

    public SceneObject? _gym;

    /// <summary>Whether the gym variant is the current one.</summary>
    public bool _asGym;

    public ManVisualPair()
    {
    }

    public ManVisualPair(SceneObject street, SceneObject gym)
    {
        _street = street;
        _gym = gym;
    }

    /// <summary>A look is a woman's exactly when its street object's name says "woman" or "girld".</summary>
    public bool IsFemale => _street?.Name is { } name && (name.Contains("woman", StringComparison.Ordinal) || name.Contains("girld", StringComparison.Ordinal));

    public void SetAsStreet()
    {
        if (_street != _gym) _gym?.SetActive(false);
        _street?.SetActive(true);
        _asGym = false;
    }

    public void SetAsGym()
    {
        if (_street != _gym) _street?.SetActive(false);
        _gym?.SetActive(true);
        _asGym = true;
    }

    public void Enable()
    {
        if (_asGym) SetAsGym();
        else SetAsStreet();
    }

    public void Disable()
    {
        _street?.SetActive(false);
        _gym?.SetActive(false);
    }
}

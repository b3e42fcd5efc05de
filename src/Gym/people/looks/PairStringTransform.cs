using Platform.Scenes;

namespace Tarvolin.People.Looks;

/// <summary>A transform under a text key (attachment points, special skins and objects of a person template).</summary>
public sealed class PairStringTransform
{
    public string key = "";

    public Transform? transform;

    public PairStringTransform()
    {
    }

    public PairStringTransform(string key, Transform transform)
    {
        this.key = key;
        this.transform = transform;
    }

    /// <summary>The pairs with a key as a map; a later pair of the same key replaces an earlier one.</summary>
    public static void Fill(List<PairStringTransform> pairs, Dictionary<string, Transform> map)
    {
        map.Clear();
        // A list's own enumerator: a person's looks are filled again each time the pool hands the person out.
        foreach (var pair in pairs)
            if (!string.IsNullOrEmpty(pair.key) && pair.transform is not null) map[pair.key] = pair.transform;
    }
}

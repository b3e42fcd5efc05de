using Platform.Animation;
using Platform.Graphics;

namespace Tarvolin.People.Templates;

/// <summary>The people pool's person template as authored in content/people/person_template.json.</summary>
public sealed class PersonTemplateDef
{
    public string about = "";

    /// <summary>Whether the template's walkers round corners of more than 5 degrees.</summary>
    public bool roundCorners;

    /// <summary>Whether the people have a blob shadow (one more draw per person).</summary>
    public bool shadow = true;

    public SizeDef minSize = new() { x = 1f, y = 1f };
    public SizeDef maxSize = new() { x = 1f, y = 1f };
    public List<LookDef> looks = new();
    public List<SkinDef> specialSkins = new();
    public List<string> specialObjects = new();
    public List<ParticlePositionDef> particlePositions = new();
    public List<string> placeholders = new();

    /// <summary>The body's model in content/models/ (its parts named for the pose); none: a plain three-part body.</summary>
    public string? model;

    /// <summary>The checked body model, read beside the template (not authored here).</summary>
    [Newtonsoft.Json.JsonIgnore]
    public Platform.Rendering.Models.ModelDef? body;

    /// <summary>The character's clips by role: "stand", "walk", "walk_extra", "enter", "exit", "buy_drink", "bike", "angry_bike".</summary>
    public Dictionary<string, ClipDef> clips = new(StringComparer.Ordinal);

    /// <summary>The character's sound sets: clip names of the sound settings (content/audio, made by tools/sounds).</summary>
    public SoundsDef sounds = new();

    public sealed class SoundsDef
    {
        public List<string> changeClothes = new();
        public string smoke = "";
        public List<string> maleEffort = new();
        public List<string> femaleEffort = new();
        public List<string> maleEmote = new();
        public List<string> femaleEmote = new();
    }

    public sealed class SizeDef
    {
        public float x = 1f;
        public float y = 1f;
    }

    /// <summary>A look: its name (a woman's look says "woman"), its skin, and its street and gym clothes.</summary>
    public sealed class LookDef
    {
        public string name = "";
        public Color skin = Color.White;
        public Color streetTop = Color.Gray;
        public Color streetBottom = Color.Gray;
        public Color gymTop = Color.Gray;
        public Color gymBottom = Color.Gray;
    }

    public sealed class SkinDef
    {
        public string name = "";
        public Color top = Color.Gray;
        public Color bottom = Color.Gray;
        public Color skin = Color.White;
    }

    public sealed class ParticlePositionDef
    {
        public string id = "";
        public float y;
    }

    public sealed class ClipDef
    {
        public float length = 1f;
        public WrapMode wrap = WrapMode.Once;
        public List<ClipEventDef> events = new();
    }

    public sealed class ClipEventDef
    {
        public float time;
        public string name = "";
        public string parameter = "";
    }
}

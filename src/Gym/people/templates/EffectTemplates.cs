using System.Numerics;
using Platform.Graphics;
using Platform.Particles;
using Platform.Rendering;
using Platform.Scenes;
using Tarvolin.People.Looks;

namespace Tarvolin.People.Templates;

/// <summary>
/// The gameplay pool's effect templates: the angry and warning marks over a person (a "!" picture facing the
/// camera), the puff of smoke when a person changes or finishes (a short burst of small grey particles, about a
/// head across at its widest) and the money pop-ups (the amount in gold with a dark rim, a small "$" coin before it
/// and a sparkle of gold particles; the winter season gym's coin in ice blue).
/// </summary>
public static class EffectTemplates
{
    /// <summary>The winter season gym's money pop-up: the same pop-up with an icy coin (declared before the list that names it).</summary>
    public static readonly string WINTER_MONEY_FX = string.Format(PeopleParticleController.MONEY_SEASON_FX, "WINTER");

    public static readonly string[] NAMES =
    [
        PeopleParticleController.ANGRY_FX, PeopleParticleController.SMOKE_FX, PeopleParticleController.ANGRY_ENTRY_FX,
        PeopleParticleController.ANGRY_LOCKERS_FX, PeopleParticleController.ANGRY_ZONES_FX, PeopleParticleController.ANGRY_PARKING_FX,
        PeopleParticleController.PAY_FX, PeopleParticleController.ANGRY_OF_WAITING_FX, PeopleParticleController.SICK_FX,
        PeopleParticleController.RESPAWN_FROM_CABIN_FX, PeopleParticleController.MONEY_FX, WINTER_MONEY_FX,
    ];

    /// <summary>The pictures the marks show; without a file of that name the window draws the glyph on a disc.</summary>
    public const string MARK_SPRITE = "!";
    public const string COIN_SPRITE = "$";

    /// <summary>World units across: a mark is about two heads wide, the coin a little larger (read from the zoomed-out game camera).</summary>
    public const float MARK_SIZE = 0.7f;
    public const float COIN_SIZE = 0.5f;
    /// <summary>The money pop-up's amount: a line this tall in world units.</summary>
    public const float AMOUNT_HEIGHT = 0.55f;

    /// <summary>The smoke's puffs: start size, growth over their life, and how long they live.</summary>
    public const float SMOKE_PUFF_SIZE = 0.2f;
    public const float SMOKE_PUFF_GROWTH = 2f;
    public const float SMOKE_PUFF_LIFETIME = 0.7f;

    private static readonly Color ANGRY = new(235, 60, 50);
    private static readonly Color WARNING = new(250, 190, 40);
    /// <summary>The coins a paying person's pop-up sounds (content/audio, made by tools/sounds).</summary>
    public static readonly string[] PAY_SOUNDS = ["pay_coin_1", "pay_coin_2"];

    private static readonly Color SMOKE = new(225, 225, 232, 170);
    private static readonly Color COIN = new(250, 205, 60);
    private static readonly Color AMOUNT = new(255, 214, 70);
    private static readonly Color AMOUNT_RIM = new(60, 40, 10, MoneyFeedback.LABEL_RIM_ALPHA);
    private static readonly Color SPARKLE = new(255, 225, 110, 230);
    private static readonly Color WINTER_COIN = new(140, 215, 250);
    private static readonly Color WINTER_SPARKLE = new(225, 245, 255, 230);

    /// <summary>Registers every effect template on the host's template registry.</summary>
    public static void Register(TemplateRegistry templates)
    {
        foreach (var name in NAMES) templates.Register(name, root => Build(root, name));
    }

    private static void Build(SceneObject root, string name)
    {
        var particle = root.AddComponent<ParticlePooleable>();
        if (name == PeopleParticleController.MONEY_FX || name == WINTER_MONEY_FX)
        {
            var winter = name == WINTER_MONEY_FX;
            particle.duration = 1.2f;
            var feedback = root.AddComponent<MoneyFeedback>();
            feedback._audioClips.AddRange(PAY_SOUNDS);
            Sprite(root, COIN_SPRITE, winter ? WINTER_COIN : COIN, COIN_SIZE);
            var label = root.CreateChild("Label").AddComponent<TextRenderer>();
            label.Height = AMOUNT_HEIGHT;
            label.Color = AMOUNT;
            label.OutlineColor = AMOUNT_RIM;
            label.SortingOrder = 1;
            feedback._label = label;
            var sparkle = Burst(root, winter ? WINTER_SPARKLE : SPARKLE, size: 0.08f, growth: 0.5f, lifetime: 0.5f, count: 8);
            sparkle.StartVelocity = new Vector3(0f, 0.4f, 0f);
            sparkle.VelocitySpread = 1.1f;
            return;
        }
        if (name == PeopleParticleController.SMOKE_FX)
        {
            particle.duration = 1.1f;
            Burst(root, SMOKE, SMOKE_PUFF_SIZE, SMOKE_PUFF_GROWTH, SMOKE_PUFF_LIFETIME, count: 10);
            return;
        }
        var color = name.StartsWith("FX_Angry", StringComparison.Ordinal) ? ANGRY : WARNING;
        Sprite(root, MARK_SPRITE, color, MARK_SIZE);
    }

    private static void Sprite(SceneObject root, string sprite, Color color, float size)
    {
        var renderer = root.CreateChild("Sprite").AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Color = color;
        renderer.Size = new Vector2(size);
        renderer.SortingOrder = 1;
    }

    // A short burst played each time the effect is taken from the pool (its object is switched on).
    private static ParticleEmitter Burst(SceneObject root, Color color, float size, float growth, float lifetime, int count)
    {
        var emitter = root.CreateChild("Particles").AddComponent<ParticleEmitter>();
        const float EMISSION = 0.2f;
        emitter.Loop = false;
        emitter.Duration = EMISSION;
        emitter.RateOverTime = count / EMISSION;
        emitter.MaxParticles = count * 2;
        emitter.StartLifetime = lifetime;
        emitter.StartSize = size;
        emitter.EndSizeScale = growth;
        emitter.FadeOut = true;
        emitter.StartColor = color;
        emitter.StartVelocity = new Vector3(0f, 0.6f, 0f);
        emitter.VelocitySpread = 0.35f;
        return emitter;
    }
}

/*
 * Checks what WorldQuadQueue collects for one camera from sprites and particle emitters: which
 * quads are in view, how they are batched by texture and sorted, and how each is oriented. Tests
 * create sources through the Sprite and Emitter helpers, call Build on the shared queue, then read
 * its counts or the half-axis vectors of a batch's items. One test leaves the queue aside and asks
 * an emitter how a particle looks at a given age.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Hosting;
using Platform.Particles;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

/// <summary>What one camera is given of the world's sprites and particles: culled like the meshes, batched by texture.</summary>
public sealed class WorldQuadQueueTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HostOptions { ScreenWidth = 540, ScreenHeight = 960 });
    private readonly WorldQuadQueue _queue = new();
    private readonly Camera _camera;

    public WorldQuadQueueTests()
    {
        // At the origin looking along +Z.
        _camera = _host.CreateObject("Eye").AddComponent<Camera>();
        _camera.FarClip = 100f;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The sprite's name doubles as the texture of its batch key, which is how the tests find a
    /// quad again.
    /// </summary>
    private SpriteRenderer Sprite(string? name, Vector3 position, int order = 0, bool billboard = true)
    {
        var sprite = _host.CreateObject("Sprite").AddComponent<SpriteRenderer>();
        sprite.Sprite = name;
        sprite.Transform.Position = position;
        sprite.SortingOrder = order;
        sprite.Billboard = billboard;
        return sprite;
    }

    /// <summary>
    /// With no rate, spread or starting velocity, the emitter holds just the particles asked for
    /// and they stay where they are born, so counts and culling are predictable.
    /// </summary>
    private ParticleEmitter Emitter(Vector3 position, int particles)
    {
        var emitter = _host.CreateObject("Emitter").AddComponent<ParticleEmitter>();
        emitter.Transform.Position = position;
        emitter.RateOverTime = 0f;
        emitter.VelocitySpread = 0f;
        emitter.StartVelocity = Vector3.Zero;
        emitter.Emit(particles);
        return emitter;
    }

    [Theory]
    [InlineData(0f, 0f, 10f, true)]     // straight ahead
    [InlineData(0f, 0f, -10f, false)]   // behind
    [InlineData(40f, 0f, 10f, false)]   // far off to the side
    [InlineData(0f, 0f, 150f, false)]   // beyond the far plane
    public void Sprites_and_particles_are_queued_only_inside_the_frustum(float x, float y, float z, bool seen)
    {
        Sprite("coin", new Vector3(x, y, z));
        Emitter(new Vector3(x, y, z), particles: 3);

        _queue.Build(_host.Renderers, _camera);

        // One sprite and three particles make 4. An emitter out of view adds each of its particles
        // to the culled count, not a single unit.
        Assert.Equal(seen ? 4 : 0, _queue.Queued);
        Assert.Equal(seen ? 0 : 4, _queue.Culled);
    }

    [Fact]
    public void Quads_are_batched_by_texture_in_ascending_sorting_order()
    {
        Sprite("coin", new Vector3(0f, 0f, 10f), order: 2);
        Sprite("!", new Vector3(1f, 0f, 10f), order: 1);
        Sprite("coin", new Vector3(-1f, 0f, 10f), order: 2);
        // Added last and without a texture, the particles still come first, because their
        // emitter's default order sorts before 1.
        Emitter(new Vector3(0f, 1f, 10f), particles: 5);

        _queue.Build(_host.Renderers, _camera);

        var drawn = _queue.Batches.Where(b => b.Count > 0).Select(b => (b.Key.Texture, b.Count)).ToArray();
        // Both coins share a batch although another sprite was added between them: batches follow
        // texture and order, not the sequence of creation.
        Assert.Equal([(null, 5), ("!", 1), ("coin", 2)], drawn);
    }

    [Fact]
    public void A_billboard_faces_the_camera_and_a_flat_sprite_lies_in_its_objects_plane()
    {
        // A turn of 45 degrees about Y points the camera along (1, 0, 1), straight at both
        // sprites, and makes its right axis differ from the world's, so a billboard aligned to the
        // world would fail.
        _camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        var facing = Sprite("a", new Vector3(5f, 0f, 5f));
        facing.Size = new Vector2(2f, 1f);
        var flat = Sprite("b", new Vector3(6f, 0f, 6f), billboard: false);
        // A quarter turn about X carries the sprite's up axis from +Y to +Z, so the quad lies
        // flat.
        flat.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        flat.Transform.LocalScale = new Vector3(3f);

        _queue.Build(_host.Renderers, _camera);

        var billboard = _queue.Batches.Single(b => b.Key.Texture == "a").Items[0];
        // Items hold half extents: a size of 2 by 1 gives one full right axis and half an up axis.
        AssertNear(_camera.Transform.Right, billboard.HalfRight);
        AssertNear(_camera.Transform.Up * 0.5f, billboard.HalfUp);
        var lying = _queue.Batches.Single(b => b.Key.Texture == "b").Items[0];
        // A one-unit sprite scaled by 3 has half extents of 1.5, so the object's scale counts as
        // well as its rotation.
        AssertNear(new Vector3(1.5f, 0f, 0f), lying.HalfRight);
        AssertNear(new Vector3(0f, 0f, 1.5f), lying.HalfUp);
    }

    [Fact]
    public void Hidden_layers_transparent_sprites_and_switched_off_emitters_are_left_out()
    {
        Sprite("coin", new Vector3(0f, 0f, 10f)).Color = new Color(255, 255, 255, 0);
        // The colour is left opaque here, so only the layer mask can leave this sprite out.
        Sprite("coin", new Vector3(0f, 0f, 10f)).SceneObject.Layer = 3;
        _camera.CullingMask = ~(1 << 3);
        var emitter = Emitter(new Vector3(0f, 0f, 10f), particles: 2);
        emitter.Enabled = false;

        _queue.Build(_host.Renderers, _camera);

        Assert.Equal(0, _queue.Queued);
        // A disabled emitter leaves the host's list itself, so the queue has nothing of it to
        // visit even though its particles were emitted.
        Assert.Empty(_host.Renderers.Emitters);
    }

    [Fact]
    public void A_particle_grows_and_fades_over_its_life()
    {
        var emitter = Emitter(new Vector3(0f, 0f, 10f), particles: 1);
        emitter.StartSize = 0.2f;
        emitter.EndSizeScale = 3f;
        emitter.FadeOut = true;
        emitter.StartColor = new Color(200, 200, 200, 200);
        // The particle is built by hand so that its age can be chosen; the one from Emit was born
        // before the size and colour were set.
        var young = new Particle { Lifetime = 1f, Size = 0.2f, Color = emitter.StartColor };
        var halfway = young with { Age = 0.5f };

        Assert.Equal((0.2f, emitter.StartColor), emitter.Appearance(young));
        var (size, color) = emitter.Appearance(halfway);
        // At half its life the scale is midway between 1 and 3, so 0.2 * 2 = 0.4, and fading takes
        // the alpha from 200 halfway to zero, which is 100.
        Assert.Equal(0.4f, size, 4);
        Assert.Equal(100, color.A);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}

/*
 * Runs the bundle tester in a headless scene against a provider that records requests and
 * releases. The test goes through one sequence: time passes and a copy appears, one key posts the
 * scene exit, another releases the copy. The steps build on each other, since the release needs
 * the copy made in the first one.
 */
using Tarvolin.Core.Assets;
using Tarvolin.Core.Messaging;
using Tarvolin.DevTools.Samples;
using SceneObject = Platform.Scenes.SceneObject;

namespace DevTools.Tests;

public class AtlasBundleTesterTests
{
    [Fact]
    public void The_bundle_tester_copies_its_asset_each_period_posts_the_scene_exit_on_key_one_and_releases_the_last_copy_on_key_two()
    {
        using var rig = new EditorRig();
        var template = rig.Scene.CreateObject("goldIcon");
        var assets = new RecordingAssets(template);
        var bus = new MessageBus();
        var exits = 0;
        bus.Subscribe<ExitSceneEvent>(_ => exits++);
        var parent = rig.Scene.CreateObject("Parent");
        var tester = rig.Scene.CreateObject("Tester").AddComponent<AtlasBundleTester>();
        tester.Load(assets, bus, rig.Host.Time, rig.Host.Input, rig.Host.Templates);
        tester.asset = AtlasBundleTester.AssetName.goldIcon;
        tester.maxTime = 0.5f;
        tester.parent = parent;

        // 0.6 s passes the 0.5 s period once and stays short of a second one at 1.0 s, so exactly
        // one copy is expected.
        rig.Host.RunFor(0.6f);
        Assert.Equal(new[] { "goldIcon" }, assets.Asked);
        var copy = Assert.Single(tester.gos);
        Assert.Same(parent.Transform, copy.Transform.Parent);

        rig.Host.ScriptedInput.KeysPressed.Add(AtlasBundleTester.EXIT_SCENE_KEY);
        rig.Host.Step();
        Assert.Equal(1, exits);

        rig.Host.ScriptedInput.KeysPressed.Add(AtlasBundleTester.UNLOAD_KEY);
        rig.Host.Step();
        // The release goes by the copy's own name, not by the asset name that was asked for.
        Assert.Equal(new[] { copy.Name }, assets.Released);
        Assert.Empty(tester.gos);
        // Unloading takes the copy off the tester's list but leaves the object itself alive in the
        // scene.
        Assert.True(copy.IsAlive);
    }

    private sealed class RecordingAssets(SceneObject template) : IAssetProvider
    {
        public List<string> Asked { get; } = new();
        public List<string> Released { get; } = new();

        public T? ProvideResourceByName<T>(string name, bool closeBundle = false, CleanType cleanType = CleanType.ON_EXIT_SCENE) where T : class
        {
            Asked.Add(name);
            // Gives null when T is not a type the template can be cast to.
            return template as T;
        }

        public bool UnloadResource(string name)
        {
            Released.Add(name);
            return true;
        }
    }
}

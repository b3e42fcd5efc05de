/*
 * Checks that JsonContractWarmUp resolves the contracts of a whole type graph ahead of use, and
 * that JsonSystem still reads such types correctly afterwards. The nested types form a small graph
 * with a list, a dictionary, an array, a cycle and a failing type, and RecordingResolver notes
 * each type it is asked for.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Tarvolin.Core.Json;
using Tarvolin.Template.Social;

namespace Gym.Tests.Core.Json;

public class JsonContractWarmUpTests
{
    public sealed class Root
    {
        public List<Item> items = new();
        public Dictionary<Key, Leaf> leaves = new();
        /// <summary>
        /// A private field takes part only through its JsonProperty attribute. It is the only way
        /// to Nested and Leaf[], so the walk must follow contract members and not just public
        /// fields.
        /// </summary>
        [JsonProperty("hidden")] private Nested _nested = new();
        [JsonIgnore] public Ignored? ignored;
        public Broken? broken;
        /// <summary>
        /// Root refers to itself, so a walk that forgot the types it had visited would not end.
        /// </summary>
        public Root? self;
        public string name = "";
    }

    public sealed class Item { public Leaf? leaf; }
    public sealed class Nested { public Leaf[] deep = []; }
    public sealed class Leaf { public int value; }
    public enum Key { A }
    public sealed class Ignored { public int value; }
    public sealed class Broken { public int value; }

    /// <summary>Counts what is resolved and fails on one type, as a type with an unreadable member would.</summary>
    private sealed class RecordingResolver : DefaultContractResolver
    {
        public List<Type> Asked { get; } = new();

        public override JsonContract ResolveContract(Type type)
        {
            // The type is noted before the throw below, so a failed type still shows up as asked
            // for.
            lock (Asked) Asked.Add(type);
            if (type == typeof(Broken)) throw new JsonSerializationException("cannot be made");
            return base.ResolveContract(type);
        }
    }

    [Fact]
    public void The_warm_up_follows_members_items_keys_and_values_once_each_and_passes_over_a_type_it_cannot_make()
    {
        var resolver = new RecordingResolver();

        // Item is passed as a starting type and is also reached through List<Item>, which tests
        // that it is resolved only once.
        var resolved = JsonContractWarmUp.Resolve(resolver, new[] { typeof(Root), typeof(Item) });

        // Broken is absent from the expected set because its contract failed, yet the types after
        // it are still resolved.
        Assert.Equal(new[] { typeof(Root), typeof(List<Item>), typeof(Item), typeof(Leaf), typeof(Dictionary<Key, Leaf>), typeof(Key), typeof(Nested), typeof(Leaf[]) }.ToHashSet(),
            resolved.Where(type => type != typeof(int)).ToHashSet());
        Assert.Contains(typeof(Broken), resolver.Asked);
        Assert.DoesNotContain(typeof(Ignored), resolver.Asked);
        Assert.Equal(resolver.Asked.Count, resolver.Asked.Distinct().Count());
        Assert.DoesNotContain(typeof(string), resolver.Asked);
    }

    [Fact]
    public async Task The_games_json_systems_prepare_types_on_a_worker_and_read_them_as_before()
    {
        var json = new JsonSystem(new ClanMemberJsonCreationConverter(new ClanMemberFactory()));
        var root = new Root();

        await json.PrepareTypes(new[] { typeof(Root) });
        json.PopulateObject("{\"items\":[{\"leaf\":{\"value\":3}}],\"leaves\":{\"A\":{\"value\":4}},\"name\":\"n\"}", root);

        Assert.Equal(3, root.items.Single().leaf!.value);
        Assert.Equal(4, root.leaves[Key.A].value);
        Assert.Equal("n", root.name);
    }
}

/*
 * Checks the sprite database's counts, lookups and deletions in memory, and the exact JSON it
 * saves. Atlases are reached by index in the order their tags were first added, so deleting by
 * index relies on that order. The save test works in its own temporary folder and removes it
 * afterwards.
 */
using Tarvolin.DevTools.Samples;

namespace DevTools.Tests;

public class SpritesDBTests
{
    [Fact]
    public void The_sprite_database_counts_its_tags_and_sprites_and_keeps_a_name_s_first_asset_id()
    {
        var database = new SpritesDB();
        database.Add("UI", "coin", "g1");
        database.Add("UI", "gem", "g2");
        // A repeated name under the same tag changes nothing: coin keeps g1, and the sprite count
        // is 3 for coin, gem and tree.
        database.Add("UI", "coin", "g3");
        database.Add("World", "tree", "g4");

        Assert.Equal(2, database.AtlasCount);
        Assert.Equal(3, database.SpritesCount);
        Assert.Equal(new[] { "UI", "World" }, database.GetAllPackingTags());
        Assert.Equal(new[] { "g1", "g2" }, database.GetAtlasAt(0)!.GetAllGUID());
        Assert.Equal("g2", database.GetAtlasAt(0)!.GetGUIDAt(1));
        Assert.Null(database.GetAtlasAt(5));

        // Deleting skips the name it does not hold. Removing gem and then atlas 1, World, takes
        // the count from 3 to 1.
        database.GetAtlasAt(0)!.Delete(new[] { "gem", "absent" });
        database.DeleteAtlas(1);
        Assert.Equal(1, database.SpritesCount);
        Assert.Equal(new[] { "UI" }, database.GetAllPackingTags());
    }

    [Fact]
    public void Saving_writes_the_atlases_and_counts_as_json_over_an_earlier_file()
    {
        var folder = Path.Combine(Path.GetTempPath(), "sprites-db-" + Guid.NewGuid().ToString("N"));
        try
        {
            var file = Path.Combine(folder, SpritesDB.PATH);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            // The old content is longer than the JSON to come, so a save that did not truncate the
            // file would leave a tail of x behind.
            File.WriteAllText(file, new string('x', 500));
            var database = new SpritesDB();
            database.Add("UI", "coin", "g1");

            database.Save(folder);

            Assert.Equal("{\"atlases\":{\"UI\":{\"spriteAtlas\":{\"coin\":\"g1\"},\"Count\":1,\"Name\":\"UI\"}},\"AtlasCount\":1,\"SpritesCount\":1}",
                File.ReadAllText(file));
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }
}

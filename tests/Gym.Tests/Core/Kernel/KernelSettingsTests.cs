/*
 * Checks the lookups of KernelSettings and the way its members are read from JSON. Each test
 * parses its own copy of one small document, so no state passes between them.
 */
using Newtonsoft.Json;
using Tarvolin.Core.Kernel;

namespace Gym.Tests.Core.Kernel;

public class KernelSettingsTests
{
    /// <summary>
    /// Two scenes share the name "Game" under ids 1 and 5, so a lookup by name has to choose. The
    /// load type appears as a name, as a number and not at all, which covers the forms the reader
    /// accepts.
    /// </summary>
    private static KernelSettings Settings() => JsonConvert.DeserializeObject<KernelSettings>(
        "{\"scenes\":[{\"sceneName\":\"Kernel\",\"id\":0,\"loadType\":\"SYNC\"},{\"sceneName\":\"Game\",\"id\":1,\"sceneControllerName\":\"GameScene\",\"loadType\":2},{\"sceneName\":\"Game\",\"id\":5}],\"initialSceneId\":0}")!;

    [Fact]
    public void Lookups_take_the_first_match_and_the_index_of_an_unknown_id_is_zero()
    {
        var settings = Settings();

        Assert.Equal(1, settings.GetSceneByName("Game")!.id);
        // Names are compared with their case.
        Assert.Null(settings.GetSceneByName("game"));
        Assert.Equal("Game", settings.GetSceneById(5)!.sceneName);
        Assert.Null(settings.GetSceneById(9));
        Assert.Equal(1, settings.GetSceneIndexById(1));
        // Zero is also the index of the first scene, so the result alone does not tell an unknown
        // id from that scene's.
        Assert.Equal(0, settings.GetSceneIndexById(9));
    }

    [Fact]
    public void Load_types_read_by_name_or_number_and_defaults_stand_for_missing_members()
    {
        var settings = Settings();

        Assert.Equal(SceneModel.LOAD_TYPE.SYNC, settings.scenes[0].loadType);
        Assert.Equal(SceneModel.LOAD_TYPE.ASYNC, settings.scenes[1].loadType);
        Assert.True(settings.scenes[1].isAsync);
        Assert.False(settings.scenes[1].isAdditive);
        // The JSON lacks the members checked from here on, so these values are the class's own
        // defaults.
        Assert.Equal(60f, settings.maxMinimizedDuration);
        Assert.True(settings.BlockCallOnInvalidSession);
        Assert.Equal(KernelSettings.LANGUAGE_CODE.DISABLED, settings.forcedLanguage);
    }
}

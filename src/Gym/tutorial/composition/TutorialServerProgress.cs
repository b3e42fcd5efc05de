/*
 * Reads chapter levels from the dynamic data model and sends new ones as server calls, without
 * writing the sent level back to the model.
 */
using Tarvolin.Core.Data;
using Tarvolin.Server;
using Tarvolin.Tutorial.Systems;

namespace Tarvolin.Tutorial.Composition;

/// <summary>The tutorial progress entries of the player's dynamic data, and "Progress/Set" sent with nobody waiting.</summary>
public sealed class TutorialServerProgress : ITutorialServerProgress
{
    private readonly IGameDynamicModel _dynamic;
    private readonly CallFactory _calls;

    public TutorialServerProgress(IGameDynamicModel dynamic, CallFactory calls)
    {
        _dynamic = dynamic;
        _calls = calls;
    }

    /// <summary>
    /// A negative level from the model reads as 0: -1 gives 0, while 3 stays 3.
    /// </summary>
    public int GetLevel(string chapter) => Math.Max(0, _dynamic.GetProgressLevel(chapter));

    public void Send(string chapter, int level)
    {
        // When the factory yields no call, nothing is sent.
        if (_calls.Create<CallProgressSet>() is not { } call) return;
        call.chapter = chapter;
        call.currentLevel = level;
        call.Call(null, null);
    }
}

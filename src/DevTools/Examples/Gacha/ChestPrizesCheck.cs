using Platform.Diagnostics;
using Platform.Injection;
using Platform.Scenes;
using Tarvolin.Template;

namespace Tarvolin.DevTools.Examples.Gacha;

/// <summary>
/// A developer's check of the gacha example (the examples option, not the template's): opens each of the player's
/// chests at once through the chest service and hands the prizes of every server reply to the gacha menu. A refused
/// opening is logged and shows nothing.
/// </summary>
public sealed class ChestPrizesCheck : Component
{
    private const string LOG_TAG = "#Examples# ";

    private ChestSystem? _chestSystem;
    private ITemplateDynamicModel? _dynamicModel;

    [Inject]
    public void Load(ChestSystem? chestSystem = null, ITemplateDynamicModel? dynamicModel = null)
    {
        _chestSystem = chestSystem;
        _dynamicModel = dynamicModel;
    }

    /// <summary>Opens the chests the player holds now; each reply's prizes go to <paramref name="menu"/>.</summary>
    public void OpenAllInto(ExampleGachaMenu menu)
    {
        if (_chestSystem is null || _dynamicModel is null)
        {
            EngineLog.LogWarning(LOG_TAG + "No chest service: the gacha example shows no prizes");
            return;
        }
        var chests = _dynamicModel.PlayerChests.ToList();
        if (chests.Count == 0) EngineLog.Log(LOG_TAG + "The player holds no chest to open");
        foreach (var chestId in chests)
            _chestSystem.OpenInstantly(chestId, "", prizes => menu.AssociatePrizes(prizes),
                error => EngineLog.LogWarning(LOG_TAG + "The chest " + chestId + " was not opened: error " + error));
    }
}

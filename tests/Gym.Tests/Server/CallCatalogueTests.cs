/*
 * Pins the wire format of the game's calls. Each row of Catalogue holds a label, a function that
 * makes and fills one call, the expected command path and the expected parameters written as
 * name:kind. The single theory makes the call on its own rig, sends it, and compares the recorded
 * URL and JSON with the row. Make picks between the bound factory and the container, the Set
 * methods fill the fields that related calls share, and Kind turns a JSON value into the letter
 * used in the table. A new call needs only a new row, plus its installer if its factory is bound
 * there.
 */
using Gym.Tests.Server.Support;
using Microsoft.Extensions.DependencyInjection;
using Newtonsoft.Json.Linq;
using Tarvolin.Server;
using Tarvolin.Template;
using Tarvolin.Server.Clans;
using Tarvolin.Server.CombatLog;
using Friends = Tarvolin.Server.Friends;

namespace Gym.Tests.Server;

/// <summary>
/// Every call class of the account, purchase, sales, friends and template engine catalogues: the
/// command path it posts to and each parameter's name and JSON kind, as a recording network sees them.
/// </summary>
public sealed class CallCatalogueTests : IDisposable
{
    /// <summary>
    /// The parameters expected at the end of each request, in this order. They are left out of the
    /// rows and checked separately, so a change to them is made here once.
    /// </summary>
    private static readonly string[] COMMON = ["version", "protocol_version", "os", "time_zone_diff"];

    /// <summary>
    /// These installers bind further call factories. A row whose class still has none is made
    /// through the container by Make, so a missing factory does not fail this test.
    /// </summary>
    private readonly ServerRig _rig = new(services =>
    {
        new DIFriendSystemInstaller().InstallBindings(services);
        new DIBuildingServiceInstaller().InstallBindings(services);
        new DICharacterServiceInstaller().InstallBindings(services);
        new DIRankingInstaller().InstallBindings(services);
    });

    /// <summary>
    /// Runs before a row's call is made, which matters for calls that take the session at creation.
    /// Some rows set no user id themselves and still expect id_user as text, for example "combat
    /// log refresh".
    /// </summary>
    public CallCatalogueTests()
    {
        _rig.Settings.session = "S1";
        _rig.User.id_user = "U1";
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>A call made as its creators make it: through its factory, or by the container when none is bound.</summary>
    private static Func<ServerRig, CallBase> Make<T>(Action<T> set) where T : CallBase => rig =>
    {
        // Nothing is created while the table is built: the returned function runs inside the test,
        // with that test's rig. The fields are set last, after injection, so the row's values are
        // the ones standing when the call is sent.
        T call;
        if (rig.Calls.Has(typeof(T)))
            call = rig.Calls.Create<T>()!;
        else
        {
            // The container supplies the constructor arguments although T itself need not be
            // registered. OnInject is called by hand because nothing else in this branch does it.
            call = ActivatorUtilities.CreateInstance<T>(rig.Get<IServiceProvider>());
            call.OnInject();
        }
        set(call);
        return call;
    };

    // Kinds: s text, i JSON integer, f JSON number, b bool, a array, o object.
    public static TheoryData<string, Func<ServerRig, CallBase>, string, string> Catalogue => new()
    {
        { "echo", Make<CallEcho>(c => c.voice = "hi"), "echo", "voice:s" },
        { "refresh game data", Make<CallGameDataRefresh>(c => c.id_user = "U1"), "GameData/Refresh", "session:s id_user:s" },
        { "update nick", Make<CallUpdateNick>(c => c.nick = "Ana"), "User/UpdateNick", "session:s nick:s" },
        { "change avatar", Make<CallChangeAvatar>(c => c.Avatar = "a1"), "User/ChangeAvatar", "session:s avatar:s" },
        { "convert resource", Make<CallUserConvertResource>(c => { c.resource = "wood"; c.amount = 4; }), "User/ConvertResource", "resource:s amount:i session:s" },
        { "fill warehouse", Make<CallUserFillWarehouse>(c => { c.resource = "wood"; c.percentage = 0.5f; }), "User/FillWarehouse", "resource:s percentage:f session:s" },
        { "refresh ranking", Make<CallRefreshRanking>(_ => { }), "/User/RefreshRanking", "session:s" },
        { "update token", Make<CallUserUpdateToken>(c => { c.token = "t"; c.language = "EN"; }), "User/UpdateToken", "session:s id_user:s platform:s token:s language:s" },
        { "check link", Make<CallCheckLink>(c => c.id = "token"), "User/CheckLink", "session:s id:s" },
        { "update link", Make<CallUpdateLink>(c => { c.id = "token"; c.idUser = "U1"; c.socialNetwork = "GooglePlay"; c.realName = "A"; c.email = "e"; c.extra = "x"; c.forceOverride = true; }),
            "User/UpdateLink", "session:s id:s idUser:s socialNetwork:s realName:s email:s extra:s forceOverride:b" },
        { "resolve attribution", Make<CallResolveAttribution>(c => { c.AppsFlyerId = "af"; c.ResolveTestAB = 1; }), "User/ResolveAttribution", "session:s appsflyer_id:s resolve_test_ab:i" },
        { "progress", Make<CallProgressSet>(c => { c.chapter = "tutorial"; c.currentLevel = 3; }), "Progress/Set", "chapter:s current_level:i session:s" },
        { "in-app", Make<CallInApp>(SetPurchase), "Buy/InApp", "session:s " + PURCHASE },
        { "sale purchase", Make<CallPurchaseSale>(c => { SetPurchase(c); c.saleId = "S"; }), "Sales/Purchase", "session:s " + PURCHASE + " saleId:s" },
        { "refresh sales", Make<CallRefreshSales>(_ => { }), "Sales/Refresh", "session:s" },
        { "in-game", Make<CallInGame>(c => c.inGame = "g1"), "Buy/InGame", "inGame:s session:s" },
        { "incremental purchase", Make<CallPurchaseIncrementalSale>(c => c.incrementalSaleId = "i1"), "IncrementalSales/Purchase", "session:s incrementalSaleId:s" },
        { "incremental refresh", Make<CallRefreshIncrementalSales>(_ => { }), "IncrementalSales/Refresh", "session:s" },
        { "invite", Make<Friends.CallInvite>(c => c.FullNick = "Bo#1"), "Friends/Invite", "session:s nick:s" },
        { "accept", Make<Friends.CallAccept>(c => { c.MessageId = "m"; c.FullNick = "Bo#1"; }), "Friends/Accept", "session:s message_id:s nick:s" },
        { "cancel", Make<Friends.CallCancel>(c => { c.MessageId = "m"; c.FullNick = "Bo#1"; }), "Friends/Cancel", "session:s message_id:s nick:s" },
        { "friends refresh", Make<Friends.CallRefresh>(_ => { }), "Friends/Refresh", "session:s" },
        { "friends delete", Make<Friends.CallRemove>(c => c.FriendsNicks = ["Bo#1"]), "Friends/Delete", "session:s nicks:a" },
        { "gift", Make<Friends.CallSendGift>(c => c.FullNick = "Bo#1"), "Friends/SendGift", "session:s nick:s" },
        { "create clan", Make<CallCreateClan>(c => { c.ClanId = "CLAN_U1_5"; c.ClanName = "Lifters"; c.ClanDescription = "d"; c.ClanVisuals = new() { ["flag"] = "red" }; }),
            "Clan/CreateClan", "clanId:s name:s description:s visuals:o session:s" },
        { "find clan", Make<CallFindClan>(c => c.FuzzyName = "lift"), "Clan/FindClan", "fuzzyName:s session:s" },
        { "clan suggestions", Make<CallFindClanSuggestions>(_ => { }), "Clan/FindSuggestions", "session:s" },
        // A value set twice goes out once, with the later value.
        { "clan info", Make<CallGetClanInfo>(c => { c.ClanId = "A"; c.ClanId = "B"; }), "Clan/GetClanInfo", "clanId:s session:s" },
        { "join clan", Make<CallJoinClan>(c => c.ClanId = "A"), "Clan/JoinClan", "clanId:s session:s" },
        { "kick", Make<CallKickPlayerFromClan>(c => { c.ClanId = "A"; c.MemberId = "U2"; }), "Clan/KickPlayer", "clanId:s memberId:s session:s" },
        { "leave clan", Make<CallLeaveClan>(c => c.ClanId = "A"), "Clan/LeaveClan", "clanId:s session:s" },
        { "clan details unset", Make<CallUpdateClanDetails>(_ => { }), "Clan/UpdateClanVisuals", "session:s" },
        { "clan details", Make<CallUpdateClanDetails>(c => { c.Description = "d"; c.Visuals = new() { ["flag"] = "red" }; }), "Clan/UpdateClanVisuals", "description:s visuals:o session:s" },
        // Bound to the session, so the server acts for the session's user and not for the id sent.
        { "combat log refresh", Make<CallRefreshCombatLog>(_ => { }), "CombatLog/RefreshData", "id_user:s time:i session:s" },
        { "main building", Make<CallCreateMainBuilding>(SetBuilding), "/BuildingService/CreateMainBuilding", BUILDING },
        { "create", Make<CallCreate>(c => { SetBuilding(c); c.StaticId = "gym"; }), "BuildingService/Create", BUILDING + " templateId:s" },
        { "create instantly", Make<CallCreateInstantly>(c => { SetBuilding(c); c.StaticId = "gym"; }), "/BuildingService/CreateInstantly", BUILDING + " templateId:s" },
        { "level up", Make<CallLevelUp>(SetBuilding), "/BuildingService/LevelUp", BUILDING },
        { "level up instantly", Make<CallLevelUpInstantly>(SetBuilding), "/BuildingService/LevelUpInstantly", BUILDING },
        { "finish level up", Make<CallFinishLevelUp>(SetBuilding), "/BuildingService/FinishLevelUp", BUILDING },
        { "finish level up instantly", Make<CallFinishLevelUpInstantly>(SetBuilding), "/BuildingService/FinishLevelUpInstantly", BUILDING },
        { "cancel level up", Make<CallCancelLevelUp>(SetBuilding), "/BuildingService/CancelLevelUp", BUILDING },
        { "produce", Make<CallProduce>(SetBuilding), "/BuildingService/Produce", BUILDING },
        { "collect", Make<CallCollect>(SetBuilding), "/BuildingService/Collect", BUILDING },
        { "boost", Make<CallBoost>(SetBuilding), "/BuildingService/Boost", BUILDING },
        { "evolve", Make<CallCharacterEvolve>(c => { c.Id = "c1"; c.Time = 100; }), "/CharacterService/EvolveCharacter", "session:s id:s time:s" },
        { "chat add", Make<CallAddMessage>(c => { c.channel = "all"; c.message = "hey"; }), "/ChatService/AddMessage", "session:s channel:s message:s" },
        { "chat history", Make<CallGetHistory>(c => c.channel = "all"), "/ChatService/GetHistory", "session:s channel:s" },
        { "spin", Make<CallSpinLaunch>(c => c.spin = "daily"), "/Spin/Launch", "session:s spin:s" },
        { "chest start", Make<CallStartOpen>(SetChest), "/ChestsService/StartOpen", CHEST },
        { "chest instantly", Make<CallOpenInstantly>(SetChest), "/ChestsService/OpenInstantly", CHEST },
        { "chest finish", Make<CallFinishOpen>(SetChest), "/ChestsService/FinishOpen", CHEST },
        { "free chest finish", Make<CallFinishOpenFree>(SetChest), "/FreeChestsService/FinishOpen", CHEST },
        { "chest finish instantly", Make<CallFinishOpenInstantly>(SetChest), "/ChestsService/FinishOpenInstantly", CHEST },
        { "inbox refresh", Make<CallInBoxRefresh>(_ => { }), "/InBox/Refresh", "session:s" },
        { "inbox claim", Make<CallInBoxClaim>(c => c.MessageId = "m"), "/InBox/Claim", "session:s message_id:s" },
        { "inbox delete", Make<CallInBoxDelete>(c => c.MessageId = "m"), "/InBox/Delete", "session:s message_id:s" },
        { "quests refresh", Make<CallQuestsRefresh>(_ => { }), "/Quests/Refresh", "session:s" },
        { "quests claim", Make<CallQuestsClaim>(c => { c.QuestGroup = "g"; c.QuestId = "q"; }), "/Quests/Claim", "session:s quest_group:s quest_id:s" },
        { "move", Make<CallMove>(c => { SetInventory(c); c.SoruceSlotID = "1"; c.TargetInventoryId = "inv2"; c.TargetSlotID = "2"; }), "/InventoryService/Move", INVENTORY + " sourceSlotId:s targetInventoryId:s targetSlotId:s" },
        { "remove", Make<CallRemove>(c => { SetInventory(c); c.ItemId = "i1"; c.Quantity = 2; }), "/InventoryService/Remove", INVENTORY + " dynamicItemId:s quantity:s" },
        { "swap", Make<CallSwap>(c => { SetInventory(c); c.SoruceSlotID = "1"; c.TargetSlotID = "2"; }), "/InventoryService/Swap", INVENTORY + " sourceSlotId:s targetSlotId:s" },
        { "craft", Make<CallCraftItem>(c => { c.Time = 5; c.DynamicItemId = "i1"; c.StaticItemId = "sword"; c.Quantity = 2; c.TargetInventory = "inv"; }),
            "Item/Craft", "session:s Time:s dynamic_id:s item:s quantity:i craft_inventory:s" },
        { "improve", Make<CallImproveItem>(c => { c.Time = 5; c.DynamicItemId = "i1"; }), "/ItemService/ImproveItem", "session:s Time:s Id:s" },
    };

    /// <summary>
    /// The kinds follow what is sent and not what the name suggests: quantity goes out as text and
    /// quantityFloat as a number. Names must match to the letter, including the spelling
    /// "quantityStrign". The rows join these constants with a single space, because the test splits
    /// the text at each space.
    /// </summary>
    private const string PURCHASE = "inApp:s quantityStrign:s quantity:s quantityFloat:f currencyCode:s packName:s idfa:s price:f";
    /// <summary>
    /// Time is set as a number in SetBuilding but expected as text. The same holds for the
    /// lower-case time of chests and inventories, while the combat log's time is a JSON integer.
    /// </summary>
    private const string BUILDING = "session:s Id:s Time:s";
    private const string CHEST = "session:s id:s time:s";
    /// <summary>
    /// The dynamicInventoryId sent is filled from SourceInventoryId, so the field and the parameter
    /// have different names.
    /// </summary>
    private const string INVENTORY = "session:s dynamicInventoryId:s time:s";

    /// <summary>
    /// Gives each purchase field a value, so all eight parameters of PURCHASE are expected to
    /// appear. It takes the base class so that the sale purchase row can use it too and then add
    /// its saleId.
    /// </summary>
    private static void SetPurchase(CallInApp c)
    {
        c.inApp = "pack";
        c.QuantityStrign = "0,99 €";
        c.Quantity = "0.99";
        c.QuantityFloat = 0.99f;
        c.CurrencyCode = "EUR";
        c.PackName = "Gems";
        c.Idfa = "ad";
        c.Price = 0.99f;
    }

    /// <summary>
    /// Because the parameter is the common base class, the method can be passed to Make directly
    /// for a derived call, as in Make&lt;CallLevelUp&gt;(SetBuilding). Create and create instantly
    /// also set StaticId, which goes out as templateId.
    /// </summary>
    private static void SetBuilding(CallBuildingsBase c)
    {
        c.Id = "b1";
        c.Time = 1700000000;
    }

    /// <summary>
    /// Shared by the five chest rows, the free chest included; only their command paths differ.
    /// </summary>
    private static void SetChest(CallChestsBase c)
    {
        c.Id = "k1";
        c.Time = 1700000000;
    }

    /// <summary>
    /// Fills only what move, remove and swap have in common. Each row adds its own slots or item
    /// afterwards, and its extra parameters are appended to INVENTORY in the same way.
    /// </summary>
    private static void SetInventory(InventoryCall c)
    {
        c.SourceInventoryId = "inv";
        c.Time = 1700000000;
    }

    /// <summary>
    /// xUnit makes a new instance of the class for each row, so each row has a fresh rig and the
    /// first pending request is the one of that row's call.
    /// </summary>
    [Theory]
    [MemberData(nameof(Catalogue))]
    public void Each_call_posts_its_command_with_its_parameters_by_name_and_kind(string call, Func<ServerRig, CallBase> make, string command, string parameters)
    {
        // The label only names the case in the test run; the discard marks it as deliberately
        // unused.
        _ = call;
        // Both callbacks are null, since only the request matters here and no reply is given.
        make(_rig).Call(null, null);
        // The request need not be out when Call returns, so the rig runs until one is pending. The
        // message tells a call that never sent from one that sent the wrong thing.
        Assert.True(_rig.RunUntil(() => _rig.Network.Pending.Any()), "no request was sent");
        FakeRequest request = _rig.Network.Pending.First();

        // The leading slash that some rows carry is cut before comparing: "/Spin/Launch" and
        // "Spin/Launch" both expect an URL ending in "index.php/Spin/Launch". The host in front is
        // not compared.
        Assert.EndsWith("index.php/" + command.TrimStart('/'), request.Url);
        // Builds the same notation as the table from the JSON that was sent. For "convert
        // resource" this gives resource:s, amount:i and session:s once the four common names are
        // dropped.
        var sent = request.Parameters.Properties().Where(p => !COMMON.Contains(p.Name)).Select(p => p.Name + ":" + Kind(p.Value));
        // Both sides are sorted, so the order of a call's own parameters is free here, but a
        // missing, extra, renamed or differently typed one fails. "clan details unset" uses this
        // to show that an unset description and visuals are left out altogether.
        Assert.Equal(parameters.Split(' ').Order(), sent.Order());
        // For the common parameters the order does count: they must be the last four, in the order
        // of COMMON, after all of the call's own.
        Assert.Equal(COMMON, request.Parameters.Properties().Select(p => p.Name).TakeLast(4));
    }

    /// <summary>
    /// Integer and fractional numbers are kept apart, so an amount of 4 is "i" and a percentage of
    /// 0.5 is "f". A kind without a letter gives its type name, such as "Null", which no row
    /// expects; a parameter sent as null therefore fails with a readable difference.
    /// </summary>
    private static string Kind(JToken value) => value.Type switch
    {
        JTokenType.String => "s",
        JTokenType.Integer => "i",
        JTokenType.Float => "f",
        JTokenType.Boolean => "b",
        JTokenType.Array => "a",
        JTokenType.Object => "o",
        _ => value.Type.ToString(),
    };
}

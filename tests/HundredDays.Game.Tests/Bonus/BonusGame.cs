using System.Globalization;
using HundredDays.Engine.Storage;
using HundredDays.Game.Art;
using HundredDays.Game.Bonus;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;
using HundredDays.Game.Tests.Core.Support;
using HundredDays.Game.Tests.Services.Support;
using HundredDays.Game.Tests.Shell.Support;

namespace HundredDays.Game.Tests.Bonus;

/// <summary>The real game scene with an advertising SDK that the test drives: it has started, and grants when told.</summary>
internal sealed class BonusGame
{
    private BonusGame(PlayedGame game, ControllableAdSdk sdk)
    {
        Game = game;
        Sdk = sdk;
    }

    public PlayedGame Game { get; }

    public ControllableAdSdk Sdk { get; }

    public MemoryPreferences Prefs => Game.Game.Prefs;

    /// <summary>Today's date as the daily reset stores it, so a seeded count is today's.</summary>
    public static string Today => FreshGame.Day.ToString(StringTable.Shared["formats.playDate"], CultureInfo.InvariantCulture);

    public static BonusGame Start(Action<MemoryPreferences, StorageKeys>? seed = null, GameArt? art = null)
    {
        var sdk = new ControllableAdSdk();
        var game = PlayedGame.Start(seed, ads: sdk, art: art);
        sdk.SucceedStart();
        return new BonusGame(game, sdk);
    }

    public void Click(string name) => Game.Click(name);

    public void CloseTopmost() => Game.Ui.GetComponent<PopupStack>()!.CloseTopmost();

    public ImageItem Item(BuyType type, int id) => Game.Get<ImageItem>((type == BuyType.Scene ? "Scene" : "Clothing") + "Item" + id);

    public OnlineRewardItem Reward(int id) => Game.Get<OnlineRewardItem>("OnlineReward" + id);

    /// <summary>Which of an item's four states shows: "buy", "video", "change", "worn", joined when several do.</summary>
    public string State(BuyType type, int id)
    {
        var item = Item(type, id);
        var shown = new List<string>();
        if (item.buyButton!.activeSelf)
        {
            shown.Add("buy");
        }

        if (item.videoButton!.activeSelf)
        {
            shown.Add("video");
        }

        if (item.changeButton!.activeSelf)
        {
            shown.Add("change");
        }

        if (item.wornMark!.activeSelf)
        {
            shown.Add("worn");
        }

        return string.Join("+", shown);
    }

    /// <summary>The states of every item of a list, in id order.</summary>
    public string[] States(BuyType type) => [.. Enumerable.Range(1, 12).Select(id => State(type, id))];

    public string Message => Game.Ui.msgObj!.gameObject.activeSelf ? Game.Text("MessagePopup") : string.Empty;
}

using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;
using HundredDays.Game.Art;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Bonus;

/// <summary>
/// The play-time gifts: a popup with one row per reward, stacked by a layout group. Each row says
/// what it pays and after how long, and shows the claim button, the lock with the time still to
/// play, or the mark of a gift already taken.
/// </summary>
internal static class OnlineRewardPanel
{
    public const string Name = "OnlineRewardPanel";
    public const float Width = 940f;
    public const float Height = 1080f;
    public const float RowWidth = 860f;
    public const float RowHeight = 236f;

    /// <summary>
    /// Seconds of play in one run after which each reward opens, by id. $2000 at five minutes is
    /// four minutes of streaming then and buys the first outfit; $5000 at twenty minutes is still
    /// two. The 20 free work levels come last, at three quarters of an hour: each level makes a
    /// work tap dearer, and by then work already costs what a stream tap pays, so the jump (about a
    /// quarter of an hour ahead on the work ladder) speeds the days without starving the money.
    /// </summary>
    public static readonly float[] ArriveTimes = [300f, 2700f, 1200f];

    private static readonly IconKind[] Icons = [IconKind.Money, IconKind.Upgrade, IconKind.Gift];

    public static GameObject Build(GameSceneContext ctx)
    {
        var art = ctx.Art;
        var p = art.Palette;
        var panel = ctx.Layer(CanvasLayer.Popups).Popup(Name, Width, Height, art, out var popup).gameObject;
        panel.Line("Title", 0f, (Height / 2f) - 90f, 700f, 84f, GameTexts.Ui("bonus.online.title"), 56, TextAnchor.MiddleCenter, p.Text, bold: true);
        panel.CloseButton(Width, Height, art, () => popup.SetActive(false));
        panel.Text("Note", 0f, (Height / 2f) - 185f, 820f, 90f, GameTexts.Ui("bonus.online.note"), 34, TextAnchor.MiddleCenter, p.TextMuted);

        var rows = panel.AddChild("OnlineRewardRows");
        UiBuilder.Place(rows, 0f, -115f, RowWidth, 3 * (RowHeight + 30f));
        var stack = rows.AddComponent<VerticalLayoutGroup>();
        stack.childAlignment = TextAnchor.UpperCenter;
        stack.spacing = 30f;
        // The rows stand in the order the gifts open.
        foreach (var id in Enumerable.Range(0, ArriveTimes.Length).OrderBy(id => ArriveTimes[id]))
        {
            Row(ctx, rows, id);
        }

        ctx.Popups.Add(popup, () => popup.SetActive(false));
        ctx.Controls.Add(popup);
        return popup;
    }

    private static void Row(GameSceneContext ctx, GameObject rows, int id)
    {
        var art = ctx.Art;
        var p = art.Palette;
        var row = rows.Panel($"OnlineReward{id}", 0f, 0f, RowWidth, RowHeight, art.Ui.PanelDark);
        row.raycastTarget = false;
        var root = row.gameObject;
        var item = root.AddComponent<OnlineRewardItem>();
        item.id = id;
        item.arriveTime = ArriveTimes[id];

        root.Decor("Icon", -340f, 0f, 130f, 130f, art.Icon(Icons[id]));
        root.Line("Reward", -60f, 40f, 400f, 70f, RewardTexts()[id], 50, TextAnchor.MiddleLeft, p.Gold, bold: true);
        var minutes = (int)(ArriveTimes[id] / 60f);
        root.Line("When", -60f, -42f, 400f, 50f, GameTexts.Format("bonus.online.after", minutes), 34, TextAnchor.MiddleLeft, p.TextMuted);

        // Claiming plays the purchase sound (and the coins' own), so the button adds no click.
        var get = root.Button($"OnlineRewardGetButton{id}", 285f, 0f, 250f, 110f, art.Ui.ButtonGood, null, item.Buy);
        get.gameObject.Line("Text", 0f, 0f, 230f, 80f, GameTexts.Ui("bonus.online.claim"), 46, TextAnchor.MiddleCenter, p.Text, bold: true);
        item.getBtn = get.gameObject;
        get.gameObject.AddComponent<PulseScale>();

        var locked = root.Decor($"OnlineRewardLock{id}", 285f, 0f, 250f, 110f, art.Ui.ButtonDisabled).gameObject;
        locked.Decor("Icon", -82f, 0f, 60f, 60f, art.Icon(IconKind.Lock));
        item.lockText = locked.Line("Text", 28f, 0f, 170f, 70f, string.Empty, 40, TextAnchor.MiddleCenter, p.Text, bold: true);
        item.lockBtn = locked;

        var claimed = root.AddChild($"OnlineRewardClaimed{id}");
        UiBuilder.Place(claimed, 285f, 0f, 250f, 110f);
        claimed.Decor("Icon", -82f, 0f, 64f, 64f, art.Icon(IconKind.Check));
        claimed.Line("Text", 28f, 0f, 170f, 70f, GameTexts.Ui("bonus.online.claimed"), 38, TextAnchor.MiddleCenter, p.Good, bold: true);
        item.claimedMark = claimed;

        ctx.Controls.Add(root);
        ctx.Controls.Add(get);
        ctx.Controls.Add(locked);
    }

    private static IReadOnlyList<string> RewardTexts() => Core.StringTable.Shared.List("ui.bonus.online.rewards");
}

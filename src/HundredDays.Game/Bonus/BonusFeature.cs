using HundredDays.Engine.Scene;
using HundredDays.Game.Art;
using HundredDays.Game.Core;
using HundredDays.Game.Main;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Bonus;

/// <summary>
/// Bonuses and the wardrobe: the video-money popup, opened from the Main screen's left column; the
/// play-time gifts, the clothing list and the scene list, opened from its right column. The two lists
/// fill the sheets the Main screen hosts, which close themselves when a selection changes.
/// </summary>
public static class BonusFeature
{
    public static void Build(GameSceneContext ctx)
    {
        var art = ctx.Art;
        var left = ctx.Controls[MainFeature.LeftColumn];
        var right = ctx.Controls[MainFeature.RightColumn];

        var videoMoney = VideoMoneyPopup.Build(ctx);
        ctx.Controls.Add(left.EntryButton("VideoMoneyButton", art.Icon(IconKind.Video), GameTexts.Ui("bonus.entries.videoMoney"), art, () => videoMoney.SetActive(true)));

        WardrobeList.Fill(ctx, "ClothingPanel", BuyType.Clothing);
        WardrobeList.Fill(ctx, "ScenePanel", BuyType.Scene);
        var clothing = ctx.Controls["ClothingPanel"];
        var scenes = ctx.Controls["ScenePanel"];
        ctx.Controls.Add(right.EntryButton("ClothingButton", art.Icon(IconKind.Wardrobe), GameTexts.Ui("bonus.entries.clothing"), art, () => clothing.SetActive(true)));
        ctx.Controls.Add(right.EntryButton("SceneButton", art.Icon(IconKind.Scenery), GameTexts.Ui("bonus.entries.scenes"), art, () => scenes.SetActive(true)));

        var online = OnlineRewardPanel.Build(ctx);
        ctx.Controls.Add(right.EntryButton("OnlineRewardButton", art.Icon(IconKind.Gift), GameTexts.Ui("bonus.entries.online"), art, () => online.SetActive(true)));
    }
}

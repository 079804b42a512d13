using HundredDays.Engine.Ui.Building;
using HundredDays.Game.Art;

namespace HundredDays.Game.Shell;

/// <summary>
/// The UI manager's own pieces: the picture tables, the floating reward and where it rises, the
/// short message, the story-end popup and the start-over dialog.
/// </summary>
public static class ShellFeature
{
    /// <summary>Where a reward starts, from the canvas centre: right of the character's head, left of the side column.</summary>
    public const float RewardX = 270f;
    public const float RewardY = 40f;

    public static void Build(GameSceneContext ctx)
    {
        var ui = ctx.Ui;
        var art = ctx.Art;
        ctx.Host.Templates.Register(GameTexts.Resource("rewardFx"), parent => RewardFxTemplate.Build(parent, art));

        // The tables hold every picture, but each is drawn only when first shown.
        ui.allScene = [.. Enumerable.Range(1, GameArt.SceneCount).Select(art.Scene)];
        ui.allClothing = [.. Enumerable.Range(1, GameArt.ClothingCount).Select(art.Clothing)];

        // Rewards float over the HUD but under any dialog, up beside the character's head.
        var reward = ctx.Layer(CanvasLayer.Popups).AddChild("RewardParent");
        UiBuilder.Place(reward, RewardX, RewardY, 0f, 0f);
        ui.rewardParent = reward.transform;

        StoryEndPopup.Build(ctx);
        ResetDialog.Build(ctx);
        ui.msgObj = MessagePopup.Build(ctx.Layer(CanvasLayer.Overlay), art);
        SaveWarning.Build(ctx);
    }
}

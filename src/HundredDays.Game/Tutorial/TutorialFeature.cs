using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui.Building;
using HundredDays.Game.Ai;
using HundredDays.Game.Live;
using HundredDays.Game.Main;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Tutorial;

/// <summary>
/// The tutorial: the dimming with its holes and the finger over everything else on the canvas, and
/// the steps, wired to the groups and buttons the other features built. Built after all of them.
/// </summary>
public static class TutorialFeature
{
    public const string FadeName = "TutorialBG";
    public const string FingerName = "TutorialFinger";
    public const string ManagerName = "TutorialManager";

    /// <summary>A deep plum, dark enough that the holes are what the eye finds first.</summary>
    public static readonly ColorF DimColor = new(0.09f, 0.06f, 0.14f, 0.8f);

    /// <summary>Size of the finger picture, in canvas units.</summary>
    public const float FingerSize = 170f;

    public static void Build(GameSceneContext ctx)
    {
        var overlay = ctx.Layer(CanvasLayer.Overlay);

        // First in the overlay: over every screen, bar and popup, under the short message and the
        // save warning, which still have something to say while the screen is dimmed.
        var fadeObject = overlay.AddChild(FadeName);
        fadeObject.transform.Stretch();
        fadeObject.transform.SetAsFirstSibling();
        var fade = fadeObject.AddComponent<TutorialFadeImage>();
        fade.color = DimColor;
        fadeObject.SetActive(false);

        var anchor = overlay.AddChild(FingerName);
        UiBuilder.Place(anchor, 0f, 0f, 0f, 0f);
        anchor.SetActive(false);
        var pointer = fadeObject.AddComponent<FingerPicture>();
        pointer.anchor = anchor.transform;
        pointer.picture = fadeObject.Decor("TutorialFingerImage", 0f, 0f, FingerSize, FingerSize, ctx.Art.TutorialFinger);
        pointer.pointingUp = ctx.Art.TutorialFinger;
        pointer.pointingDown = ctx.Art.TutorialFingerDown;
        pointer.picture.gameObject.SetActive(false);

        var c = ctx.Controls;
        var manager = overlay.AddChild(ManagerName).AddComponent<TutorialManager>();
        manager.tutorialBG = fade;
        manager.tutorialFinger = anchor.transform;
        manager.clickTip = ctx.Ui.mainClickTip;
        manager.main_left = ctx.Bar.modesLeft;
        manager.main_right = ctx.Bar.modesRight;
        manager.main_bottom = c[MainFeature.ActionBar];
        manager.main_bottom_upgrade = c["MainUpgradeButton"];
        manager.upgradePanel = c["UpgradePanel"];
        manager.upgrade_normal = c["UpgradeNormalButton"];
        manager.upgrade_close = c["UpgradeCloseButton"];
        manager.liveButton = c["LiveButton"];
        manager.livePanel = ctx.Ui.livePanel?.gameObject;
        manager.liveClickTip = ctx.Ui.liveClickTip;
        manager.live_bottom = c[LiveFeature.ActionBar];
        manager.live_upgrade = c["LiveUpgradeButton"];
        manager.live_upgradePanel = c["LiveUpgradePanel"];
        manager.live_upgradeNormal = c["LiveUpgradeNormalButton"];
        manager.live_upgradeClose = c["LiveUpgradeCloseButton"];
        manager.AIBtn = c[AiFeature.ModeButton];
        manager.sideLeft = c[MainFeature.LeftColumn];
        manager.sideRight = c[MainFeature.RightColumn];
        manager.popups = ctx.Popups;

        c.Add(fadeObject);
        c.Add(manager.gameObject);
    }
}

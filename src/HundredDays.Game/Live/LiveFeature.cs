using HundredDays.Game.Shell;

namespace HundredDays.Game.Live;

/// <summary>The Live mode: for now the money effect that rises from its tap area.</summary>
public static class LiveFeature
{
    public static void Build(GameSceneContext ctx)
    {
        var art = ctx.Art;
        ctx.Host.Templates.Register(GameTexts.Resource("moneyFx"), parent => MoneyFxTemplate.Build(parent, art));
    }
}

/*
 * Pins the ease curves to sample values and checks which curve a tween uses when none is set. The
 * first test calls the curve function directly, while the second goes through a real scale tween
 * on a stepped host.
 */
using HundredDays.Engine.Testing;
using HundredDays.Engine.Tweening;

namespace HundredDays.Engine.Tests.Tweening;

public class EaseTests
{
    /// <summary>
    /// The samples follow from the curves: at 0.25, InQuad gives 0.25² = 0.0625, OutQuad 1 - 0.75²
    /// = 0.4375 and OutCubic 1 - 0.75³ = 0.578125. InOutQuad is sampled on both sides of the
    /// middle, where its formula changes.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0f, 0f)]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.Linear, 1f, 1f)]
    [InlineData(Ease.InQuad, 0f, 0f)]
    [InlineData(Ease.InQuad, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InQuad, 1f, 1f)]
    [InlineData(Ease.OutQuad, 0f, 0f)]
    [InlineData(Ease.OutQuad, 0.25f, 0.4375f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.OutQuad, 1f, 1f)]
    [InlineData(Ease.InOutQuad, 0f, 0f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.5f, 0.5f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InOutQuad, 1f, 1f)]
    [InlineData(Ease.OutCubic, 0f, 0f)]
    [InlineData(Ease.OutCubic, 0.25f, 0.578125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.OutCubic, 1f, 1f)]
    [InlineData(Ease.InOutSine, 0f, 0f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InOutSine, 1f, 1f)]
    [InlineData(Ease.OutBack, 0f, 0f)]
    [InlineData(Ease.OutBack, 0.25f, 0.8174097f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)] // past the end on the way
    [InlineData(Ease.OutBack, 1f, 1f)]
    public void Eases_map_progress_onto_their_curves(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Eases.Evaluate(ease, t), 5);

    [Fact]
    public void A_tween_without_an_ease_moves_on_out_quad()
    {
        var host = new TestHost { FramesPerSecond = 4 };
        var t = host.Create("pulse").transform;
        host.Frame(0);

        var tween = t.DOScale(2f, 1f);
        // Half way through, OutQuad has reached 0.75, so the scale is 1 + 0.75 × (2 - 1) = 1.75; a
        // linear tween would stand at 1.5.
        host.StepSeconds(0.5f);

        Assert.Equal(Ease.OutQuad, tween.Ease);
        Assert.Equal(1.75f, t.localScale.X, 5);
    }
}

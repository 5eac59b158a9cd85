/*
 * Checks the curves of Easing.Evaluate, which turns progress from 0 to 1 into an eased value. The
 * end-point theory takes its cases from the Ease enum itself, so a newly added ease is covered
 * without editing the test. The other tests use chosen eases to pin stored numbers, known points
 * on the curves, the flicker of the flash eases and the overshoot of the elastic and back eases.
 */
using SteadyAim.Engine;

namespace SteadyAim.Tests.Engine.Tweening;

public class EasingTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>()) data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_runs_from_0_to_1(Ease ease)
    {
        // The ends are compared without a tolerance, so rounding inside a curve must not show at 0
        // or 1.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Just inside the ends the curve is already near them, so the guards hide no jump.
        Assert.InRange(Easing.Evaluate(ease, 1e-6f), -0.01f, 0.01f);
        // Floats just below 1 lie about 6e-8 apart, so this argument stays distinct from 1 and
        // does not fall into the exact end case.
        Assert.InRange(Easing.Evaluate(ease, 1f - 1e-6f), 0.99f, 1.01f);
    }

    /// <summary>
    /// Inserting a member in the middle of the enum would shift the numbers after it, and stored
    /// numbers would then select other curves.
    /// </summary>
    [Theory]
    [InlineData(Ease.Unset, 0)]
    [InlineData(Ease.Linear, 1)]
    [InlineData(Ease.InOutSine, 4)]
    [InlineData(Ease.OutQuad, 6)]
    [InlineData(Ease.InOutExpo, 19)]
    [InlineData(Ease.InElastic, 23)]
    [InlineData(Ease.OutBounce, 30)]
    [InlineData(Ease.Flash, 32)]
    [InlineData(Ease.OutFlash, 34)]
    [InlineData(Ease.InOutFlash, 35)]
    public void Ease_numbers_are_fixed_for_stored_data(Ease ease, int number) => Assert.Equal(number, (int)ease);

    /// <summary>
    /// Results are compared to four decimals. At 0.5, InQuad gives 0.5 squared = 0.25 and OutQuad
    /// gives 1 - 0.25 = 0.75; Unset must match OutQuad. InBounce mirrors OutBounce: 1 - 0.765625 =
    /// 0.234375. InBack at 0.2 is below zero because it first pulls back.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.Unset, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InCirc, 0.5f, 0.13397f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InBack, 0.2f, -0.04645f)]
    [InlineData(Ease.OutBack, 0.8f, 1.04645f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.InOutElastic, 0.5f, 0.5f)]
    [InlineData(Ease.Flash, 0.5f, 0.5f)]
    public void Curves_pass_through_known_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Theory]
    [InlineData(Ease.Flash, Ease.Linear)]
    [InlineData(Ease.InFlash, Ease.InQuad)]
    [InlineData(Ease.OutFlash, Ease.OutQuad)]
    [InlineData(Ease.InOutFlash, Ease.InOutQuad)]
    public void Flash_eases_flicker_around_their_base_curve_and_settle(Ease flash, Ease baseCurve)
    {
        // The first wave peaks at a twelfth of the way; by 0.99 the flicker has faded to almost nothing.
        Assert.True(Easing.Evaluate(flash, 1f / 12f) > Easing.Evaluate(baseCurve, 1f / 12f) + 0.1f);
        // The peak at 1/12 is a quarter of a wave, so a whole wave takes 4/12 and its trough falls
        // at 3/12. The margin is smaller here because the flicker is already fading.
        Assert.True(Easing.Evaluate(flash, 3f / 12f) < Easing.Evaluate(baseCurve, 3f / 12f) - 0.05f);
        Assert.Equal(Easing.Evaluate(baseCurve, 0.99f), Easing.Evaluate(flash, 0.99f), 2);
    }

    [Fact]
    public void Elastic_and_back_eases_overshoot_the_end()
    {
        // The Out curves rise past 1 on the way. InElastic does the opposite and swings below 0
        // shortly before its end, so code using these eases must accept values outside 0 to 1.
        Assert.True(Easing.Evaluate(Ease.OutElastic, 0.1f) > 1f);
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.6f) > 1f);
        Assert.True(Easing.Evaluate(Ease.InElastic, 0.9f) < 0f);
    }
}

/*
 * Checks Tamsel.RandomChance by counting passes over 1000 seeded draws, and exactly with its
 * second argument at zero.
 */
namespace Hookline.Game.Tests.Core;

public class TamselTests
{
    [Theory]
    [InlineData(0f, 0, 0)]
    [InlineData(0.01f, 0, 0)]
    [InlineData(1f, 1000, 1000)]
    [InlineData(0.99f, 1000, 1000)]
    [InlineData(0.5f, 450, 550)]
    public void RandomChance_passes_with_bias_minus_a_hundredth_over_ninety_eight_hundredths(float bias, int min, int max)
    {
        // The fixed seed keeps the count repeatable; bias 0.5 gives 0.49 / 0.98, so about 500
        // passes.
        new Sandbox(seed: 7);
        int passes = 0;
        for (int i = 0; i < 1000; i++) if (Tamsel.RandomChance(bias, 0.49f, 0.5f)) passes++;
        Assert.InRange(passes, min, max);
    }

    [Fact]
    public void With_no_luck_the_chance_is_a_plain_comparison()
    {
        new Sandbox();
        Assert.True(Tamsel.RandomChance(0.5f, 0f, 0.5f));
        Assert.False(Tamsel.RandomChance(0.49f, 0f, 0.5f));
    }
}

using KanaTower.Shell;

namespace KanaTower.Tests.Shell;

// The formulas must give the 32-bit float results. Rows marked "double" are ones a
// double-precision sum gets wrong; rows marked "wide" are ones that go wrong when the
// float coefficients are kept but the products and sums are carried wider than float.
public class HeroFormulaTests
{
    private readonly isValue_Computer _computer = new();

    [Theory]
    // first-play stats
    [InlineData(1, 7, 2, 4, 25)]
    [InlineData(2, 4, 4, 3, 19)]
    [InlineData(3, 3, 5, 4, 20)]
    [InlineData(5, 4, 4, 4, 22)]
    [InlineData(6, 10, 10, 10, 51)]
    // double: the exact sum is a whole number, the float sum is just below or above it
    [InlineData(3, 0, 3, 6, 16)]   // double 15
    [InlineData(1, 7, 3, 4, 26)]   // double 27
    [InlineData(1, 3, 7, 0, 14)]   // double 15
    [InlineData(2, 1, 1, 6, 13)]   // double 14
    [InlineData(3, 0, 1, 12, 23)]  // double 22
    [InlineData(4, 0, 6, 3, 15)]   // double 16
    [InlineData(5, 2, 1, 9, 24)]   // double 25
    // wide
    [InlineData(1, 0, 10, 0, 11)]  // wide 12
    [InlineData(2, 0, 0, 5, 8)]    // wide 9
    [InlineData(3, 0, 6, 2, 13)]   // wide and double 14
    [InlineData(4, 2, 1, 0, 5)]    // wide 6
    [InlineData(6, 0, 5, 0, 8)]    // wide 9
    // no such hero
    [InlineData(0, 7, 2, 4, 0)]
    [InlineData(7, 7, 2, 4, 0)]
    public void Attack(int hero, int atk, int agi, int luk, int expected)
    {
        Assert.Equal(expected, _computer.isPlayerATK(hero, atk, agi, luk));
    }

    [Theory]
    [InlineData(1, 2, 2, 4, 75)]
    [InlineData(2, 4, 4, 3, 126)]
    [InlineData(3, 3, 5, 4, 104)]
    [InlineData(1, 0, 1, 0, 53)]   // ceil(2.5) + 50
    [InlineData(2, 0, 1, 0, 84)]   // ceil(3.5) + 80
    [InlineData(3, 0, 0, 0, 60)]
    [InlineData(4, 4, 5, 4, 113)]
    [InlineData(5, 0, 0, 0, 100)]
    [InlineData(6, 150, 150, 150, 550)]
    [InlineData(0, 2, 2, 4, 0)]
    [InlineData(7, 2, 2, 4, 0)]
    public void Maximum_HP(int hero, int def, int agi, int luk, int expected)
    {
        Assert.Equal(expected, _computer.isPlayerHP(hero, def, agi, luk));
    }

    [Theory]
    [InlineData(1, 2, 32)]
    [InlineData(2, 4, 36)]
    [InlineData(3, 5, 43)]   // wide 44: 1.6f × 5 is 8 only once rounded to float
    [InlineData(3, 10, 51)]  // wide 52
    [InlineData(4, 3, 39)]   // 34 + ceil(4.5)
    [InlineData(5, 0, 31)]
    [InlineData(6, 7, 43)]   // 32 + ceil(10.5)
    [InlineData(0, 5, 0)]
    [InlineData(7, 5, 0)]
    public void Speed(int hero, int agi, int expected)
    {
        Assert.Equal(expected, _computer.isPlayerSpeed(hero, agi));
    }

    // Not rounded: compared exactly against the float result.
    [Theory]
    [InlineData(1, 2, 4, 3.2258067f)]  // 0.1 / 3.1 × 100; double gives 3.2258065
    [InlineData(2, 4, 3, 10.447762f)]  // 0.35 / 3.35 × 100
    [InlineData(3, 3, 4, 7.2642965f)]  // 0.235 / 3.235 × 100
    [InlineData(4, 0, 0, 7.692308f)]   // 0.25 / 3.25 × 100; double gives 7.6923075
    [InlineData(5, 10, 10, 18.918919f)]
    [InlineData(6, 20, 7, 19.463089f)]
    [InlineData(2, 150, 150, 73.68421f)]
    [InlineData(0, 2, 4, 0f)]
    [InlineData(7, 2, 4, 0f)]
    public void Defence_percent(int hero, int def, int luk, float expected)
    {
        Assert.Equal(expected, _computer.isPlayerDEF(hero, def, luk));
    }

    [Theory]
    [InlineData(1, 7, 4, 3.4f)]
    [InlineData(2, 4, 3, 2.7f)]
    [InlineData(3, 3, 4, 2.8000002f)]  // double gives 2.8
    [InlineData(2, 1, 6, 3.0000002f)]  // double gives 3
    [InlineData(1, 9, 0, 2.8000002f)]  // double gives 2.8
    [InlineData(4, 0, 0, 3f)]
    [InlineData(5, 3, 7, 5.4000006f)]
    [InlineData(6, 10, 10, 7f)]
    [InlineData(0, 7, 4, 0f)]
    [InlineData(7, 7, 4, 0f)]
    public void Critical_percent(int hero, int atk, int luk, float expected)
    {
        Assert.Equal(expected, _computer.isPlayerCRI(hero, atk, luk));
    }

    [Fact]
    public void Defence_approaches_but_never_reaches_100()
    {
        for (int hero = 1; hero <= 6; hero++)
        {
            float last = -1f;
            for (int stat = 0; stat <= 150; stat += 10)
            {
                float d = _computer.isPlayerDEF(hero, stat, stat);
                Assert.True(d > last && d < 100f, $"hero {hero}, stat {stat}: {d}");
                last = d;
            }
        }
    }

    // Boss heroes 4 to 6 take, per stat, the rounded-up mean of two base heroes plus a bonus.
    [Theory]
    [InlineData(4, 10, 11, 12, 13)]  // ceil(11.5) + 1
    [InlineData(5, 10, 11, 12, 14)]  // ceil(11) + 3
    [InlineData(6, 10, 11, 12, 16)]  // ceil(10.5) + 5
    [InlineData(4, 0, 5, 6, 7)]      // ceil(5.5) + 1
    [InlineData(5, 7, 0, 0, 7)]      // ceil(3.5) + 3: heroes 3 and 1
    [InlineData(6, 0, 0, 9, 5)]      // hero 3 plays no part
    [InlineData(1, 10, 11, 12, 10)]
    [InlineData(2, 10, 11, 12, 11)]
    [InlineData(3, 10, 11, 12, 12)]
    [InlineData(0, 10, 11, 12, 0)]
    [InlineData(7, 10, 11, 12, 0)]
    public void Hero_stat(int hero, int hero1, int hero2, int hero3, int expected)
    {
        Assert.Equal(expected, isValue_Computer.HeroStat(hero, hero1, hero2, hero3));
    }
}

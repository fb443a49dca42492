using Xunit.Abstractions;

namespace KanaTower.Tests.Monkey;

/// <summary>
/// A seeded monkey plays the whole game from its title screen; see <see cref="Monkey"/> for what it checks.
/// One class per save, each with its own seeds, so the saves play side by side.
/// </summary>
public abstract class MonkeyRun(MonkeySave save, ITestOutputHelper output)
{
    const int Steps = 5000;

    [Theory]
#pragma warning disable xUnit1015 // each save's class below supplies its own seeds
    [MemberData("Seeds")]
#pragma warning restore xUnit1015
    public void Whatever_the_monkey_taps_the_game_throws_nothing_never_freezes_a_battle_and_always_has_a_way_out(int seed)
    {
        var monkey = new Monkey(seed, save);
        monkey.Play(Steps);
        output.WriteLine($"{monkey.Steps} steps, {monkey.Taps} taps; screens: {string.Join(", ", monkey.Reached.Order())}");
        output.WriteLine("tapped: " + string.Join(", ", monkey.Tapped.Order()));
        // The monkey got about: it reached the home page from the title and played a turn of a battle.
        foreach (var screen in new[] { "title", "loading", "home page 2", "commands", "quiz" })
            Assert.True(monkey.Reached.Contains(screen), $"the monkey of seed {seed} should have reached the screen '{screen}'");
    }
}

public class FreshSaveMonkeyTests(ITestOutputHelper output) : MonkeyRun(MonkeySave.Fresh, output)
{
    public static TheoryData<int> Seeds => [1, 2];
}

public class VeteranSaveMonkeyTests(ITestOutputHelper output) : MonkeyRun(MonkeySave.Veteran, output)
{
    public static TheoryData<int> Seeds => [3, 4];
}

public class SummitSaveMonkeyTests(ITestOutputHelper output) : MonkeyRun(MonkeySave.Summit, output)
{
    public static TheoryData<int> Seeds => [5, 6];
}

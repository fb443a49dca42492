using KanaTower.Pages;
using KanaTower.Platform;
using KanaTower.Shell;
using KanaTower.Tests.Shell;

namespace KanaTower.Tests.Battle;

/// <summary>Tests that measure the whole process's memory run alone, after the others.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneCollection
{
    public const string Name = "alone";
}

[Collection(AloneCollection.Name)]
public class LongPlayTests
{
    const int WarmUp = 10, Battles = 200;

    /// <summary>Growth of managed memory over the battles after the warm-up, whose battles fill the game's own caches.
    /// Keeping every animator call, key written and log line made it about 850 KB; without them it is about 50 KB.</summary>
    const long Bound = 256 * 1024;

    /// <summary>
    /// The player's game, with nothing recorded for tests, plays 200 normal battles from the home page: every other
    /// one is won with one hit (the enemy is left 1 HP) and settled, the others are left by escaping (talent 1 at
    /// its top level, so every escape succeeds).
    /// </summary>
    [Fact]
    public void Two_hundred_battles_stay_within_a_fixed_memory_bound()
    {
        var store = new KeyValueStore();
        SaveSchema.WriteDefaults(store);
        store.SetInt("TeacherPlay", 999);
        store.SetInt("Talent1_Lv", TalentTable.TopLevel);
        var host = new HeadlessHost(store, records: false);
        GameSetup.Configure(host.Game);
        host.Game.LoadScene(GameScene.Name);
        var f = new BattleFixture(new HubFixture(host).Ready());

        long baseline = 0;
        var objects = 0; // about 1,400 scene objects
        for (var i = 0; i < WarmUp + Battles; i++)
        {
            if (i == WarmUp)
            {
                baseline = GC.GetTotalMemory(forceFullCollection: true);
                objects = host.Game.Scene!.AllObjects().Count();
            }
            f.Start();
            if (i % 2 == 0)
            {
                f.BT.m_Monster!.HP = 1;
                f.FightToTheEnd(120);
                Assert.True(f.BT.HasEnded, $"battle {i} should be won");
                f.GoHome();
            }
            else
            {
                Assert.True(f.UntilMenu(60), $"battle {i}: the party should get a turn");
                f.BT.Option_1_Select(4);
                Assert.True(host.RunUntil(() => f.BT.m_Monster == null && f.Party.CanBattel, 10), $"battle {i} should be left");
            }
        }
        var growth = GC.GetTotalMemory(forceFullCollection: true) - baseline;
        Assert.Equal(objects, host.Game.Scene!.AllObjects().Count());
        Assert.True(growth < Bound, $"managed memory grew by {growth / 1024} KB over {Battles} battles");
    }
}

/*
 * Checks the cat archer (enemy 12) and the cat assassin (enemy 13) by playing their moves on an
 * EnemyBench. A test queues integer draws, runs one move or whole turns until the turn is handed
 * back, then reads the recorded hits, sounds and battle state. Queued draws are used up in call
 * order, so a queue must match the order in which the move and the party's barrier ask for them.
 */
using KanaTower.Enemies;
using static KanaTower.Tests.Enemies.EnemyBench;

namespace KanaTower.Tests.Enemies;

public class CatTests
{
    /// <summary>
    /// The factor is the gauge over 100 but at least 1: 350 gives 3.5 and a loss of 315, while 60
    /// and 0 both give 1 and a loss of 90.
    /// </summary>
    [Theory]
    [InlineData(350, 3.5f)]
    [InlineData(60, 1f)]
    [InlineData(0, 1f)]
    [InlineData(500, 5f)]
    public void The_knock_back_grows_with_the_partys_gauge_and_empties_it(float gauge, float factor)
    {
        var b = new EnemyBench(12);
        b.BT.Player_Turn = gauge;
        b.BT.RedrawPlayerMarker();
        var hero = b.Party.isFight_Hero!.Object;
        var nearest = 0f;
        // Keeps the leftmost position the hero reaches, because he is back at 0 when the move ends
        // and the push to -1 would otherwise go unseen.
        b.EachFrame = () => nearest = MathF.Min(nearest, hero.LocalX);
        b.Play(b.As<isCatArcher>().Skill_Repel());

        var hit = Assert.Single(b.PartyHits);
        Assert.Equal((Loss(100 * factor), "擊退"), (hit.Amount, hit.Label));
        Assert.Equal(0, b.BT.Player_Turn);
        Assert.Equal(-140, b.BT.SpeedBar_Player!.LocalX, 3);
        Assert.Equal(-1, nearest, 3);
        Assert.Equal(0, hero.LocalX, 3);
        Assert.Equal(b.SpeedAfter(0.7f), b.Enemy.Speed);
    }

    [Fact]
    public void The_rain_shoots_four_volleys_of_two_arrows_sharing_a_flag_and_then_breaks_the_guard()
    {
        var b = new EnemyBench(12);
        // Each volley takes three draws, one critical roll shared by its two arrows and then a
        // barrier draw per arrow, so the first draw makes volley one critical and the tenth makes
        // volley four critical.
        b.Random.QueueInts(0, 99, 99, 99, 99, 99, 99, 99, 99, 0);
        var brokenEarly = false;
        b.EachFrame = () => brokenEarly |= b.Party.LowDef && b.PartyHits.Count < 8;
        b.Play(b.As<isCatArcher>().Skill_Rain());

        bool[] flags = [true, true, false, false, false, false, true, true];
        Assert.Equal(flags.Select(c => Loss(0.5f * 100, c)), b.PartyHits.Select(h => h.Amount));
        Assert.Equal(flags, b.PartyHits.Select(h => h.Critical));
        Assert.False(brokenEarly);
        Assert.True(b.Party.LowDef);
        Assert.Equal(b.SpeedAfter(0.8f), b.Enemy.Speed);

        // The next hit the party takes ignores its defence.
        b.Party.isFight_Hero!.Defensive = 0.5f;
        var hp = b.Party.HP;
        b.Party.Damage(null, 100, false);
        Assert.Equal(Loss(100), hp - b.Party.HP);
        Assert.False(b.Party.LowDef);
    }

    [Fact]
    public void The_assassin_cuts_four_times_for_a_quarter_each_with_its_own_critical()
    {
        var b = new EnemyBench(13);
        b.QueueRollsAtHits(0, 99, 0, 99);
        b.Play(b.As<isCatAssassin>().Normal_Atk());
        // A critical cut costs 34 (25 × 1.5 × 0.9 = 33.75, rounded up) and a plain one 23.
        Assert.Equal([Loss(0.25f * 100, true), Loss(0.25f * 100), Loss(0.25f * 100, true), Loss(0.25f * 100)], b.PartyHits.Select(h => h.Amount));
    }

    [Theory]
    [InlineData(25, true)]
    [InlineData(0, true)]
    [InlineData(26, false)]
    [InlineData(99, false)]
    public void Catnip_heals_enrages_and_strengthens_and_either_hastens_or_stuns_the_cat(int draw, bool stuns)
    {
        var b = new EnemyBench(13);
        (b.Enemy.MaxHP, b.Enemy.HP) = (1000, 900);
        // The edge lies between 25, which still stuns the cat, and 26, which hastens it.
        b.Random.QueueInts(draw);
        b.Play(b.As<isCatAssassin>().Skill_CatGrass());

        Assert.Equal(930, b.Enemy.HP);
        Assert.True(b.Enemy.Fight);
        Assert.Equal(10, b.As<isCatAssassin>().Lasting);
        Assert.Equal(stuns ? 0 : 1, b.Enemy.Afterimage);
        Assert.Equal(stuns, b.BT.isMonster_Stun);
        Assert.Equal(stuns, b.BT.M_Stun!.ActiveSelf);
        Assert.Equal(stuns, b.Sounds.Contains("_stun"));
        Assert.Equal(b.SpeedAfter(1.2f), b.Enemy.Speed);
        Assert.Empty(b.PartyHits);
        Assert.False(b.DarkNow);
    }

    [Fact]
    public void A_self_stunned_cat_loses_its_next_turn_and_keeps_its_rage_for_the_turn_after()
    {
        var b = new EnemyBench(13);
        b.Random.QueueInts(0);
        b.Play(b.As<isCatAssassin>().Skill_CatGrass());
        var order = b.Script.SkillOrder;

        // Let the race run with the party held back until the cat's gauge fills.
        b.Party.isFight_Hero!.Speed = 0;
        b.Clear();
        Assert.True(b.Host.RunUntil(() => !b.BT.isMonster_Stun, 30));
        Assert.False(b.BT.Full_Goal);
        Assert.False(b.BT.M_Stun!.ActiveSelf);
        // The lost turn hands back with 1.4 instead of the catnip's own 1.2, which shows that the
        // turn was really spent.
        Assert.Equal(b.SpeedAfter(1.4f), b.Enemy.Speed);
        Assert.True(b.Enemy.Fight);
        Assert.Equal(order, b.Script.SkillOrder);
        Assert.Empty(b.PartyHits);
        Assert.DoesNotContain("CatAssassin/CA_NA", b.Sounds);

        b.Turn();
        Assert.Equal(b.Enemy.Str * 1.5f + 10, b.Script.InterimStr);
        Assert.False(b.Enemy.Fight);
    }

    [Fact]
    public void Every_catnip_adds_10_to_every_later_attack_roll_and_its_rage_to_the_next()
    {
        var b = new EnemyBench(13);
        var s = b.Enemy.Str;
        // Catnip is eaten on turns two and four, after that turn's own roll: turn three shows the
        // rage and 10, turn four drops back to 0.9 but keeps the 10, and turn five shows the rage
        // and 20.
        float[] rolls = [0.9f * s, 0.9f * s, 1.5f * s + 10, 0.9f * s + 10, 1.5f * s + 20, 0.9f * s + 20];
        foreach (var roll in rolls)
        {
            b.Turn();
            Assert.Equal(roll, b.Script.InterimStr);
        }
        Assert.Equal(20, b.As<isCatAssassin>().Lasting);
    }
}

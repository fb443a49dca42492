/*
 * Checks how the Yukihime bosses, numbered 110 to 132, fight: the order of their moves, what each
 * move does to the party and its turn gauge, and when the hits land. A test builds an EnemyBench
 * through Princess, sets the party or gauge fields it needs, plays a move and compares the
 * recorded hits with worked losses. Tests about time go through BossFamilies, which can watch the
 * battle frame by frame. The theory rows hold what changes from one princess to the next, so a
 * changed boss value shows up as a failing row.
 */
using KanaTower.Battle;
using KanaTower.Enemies;

namespace KanaTower.Tests.Enemies;

public class YukihimeBossTests
{
    /// <summary>
    /// Ties each digit of a cycle string to the sound that marks its move. The digit 0 appears in
    /// the cycles but has no sound here.
    /// </summary>
    const string Signs = "1=Yukihime/MM,2=Magician/02wind02,3=Yukihime/123,4=Yukihime/Yuki_Water";

    /// <summary>
    /// Returns bench and boss together because moves are started on the boss while their effects
    /// are read from the bench.
    /// </summary>
    static (EnemyBench F, YukihimeBoss Y) Princess(int boss)
    {
        var f = new EnemyBench(boss);
        return (f, f.As<YukihimeBoss>());
    }

    /// <summary>Gives the party every boon: rage, dragon fire, haste and a shield.</summary>
    static void Boons(isPlayer_All party)
    {
        party.Fight = true;
        party.Dragon_Fire = true;
        party.Afterimage = 3;
        party.GodShield = 2;
        party.BuffRe();
    }

    [Theory]
    [InlineData(110, "01021030")]
    [InlineData(112, "0102103040")]
    [InlineData(116, "010210304")]
    [InlineData(122, "010210304")]
    [InlineData(125, "01210304")]
    [InlineData(128, "01210304")]
    [InlineData(132, "01210304")]
    public void Each_princess_plays_her_cycle_while_silenced_and_lights_the_hint_before_each_skill(int boss, string cycle)
    {
        var (f, _) = Princess(boss);
        // Two turns more than the cycle's length are played, so the wrap back to its start is
        // checked too: an 8-digit cycle is watched for 10 turns.
        EnemyBench.AssertCycle(cycle, f.PlayTurns(cycle.Length + 2, Signs));
    }

    [Theory]
    [InlineData(112, 0.8f)]
    [InlineData(125, 0.8f)]
    [InlineData(128, 0.9f)]
    public void The_snow_beasts_strike_five_times_each_with_its_own_critical(int boss, float factor)
    {
        var (f, y) = Princess(boss);
        f.Enemy.Cri_P = 50;
        // Each hit uses up two draws, and the first is set against Cri_P 50: 99, 0, 0, 99, 0 give
        // no, yes, yes, no, yes. An extra or missing draw in the move would shift the whole list.
        f.Random.QueueInts(99, 99, 0, 99, 0, 99, 99, 99, 0, 99);
        var shown = f.Play(y.Skill_SnowBeast());
        bool[] critical = [false, true, true, false, true];
        Assert.Equal(critical, shown.Select(s => s.Critical));
        Assert.Equal(critical.Select(c => EnemyBench.Loss(100 * factor, c)), shown.Select(s => s.Amount));
    }

    [Theory]
    [InlineData(112, 0.6f)]
    [InlineData(116, 0.7f)]
    [InlineData(128, 0.7f)]
    [InlineData(110, 0.6f)]
    public void The_wind_halves_the_partys_gauge_hits_four_times_and_freezes_it(int boss, float first)
    {
        var (f, y) = Princess(boss);
        f.BT.Player_Turn = 300;
        // With a rate of 200 the later hits are sure to be critical, so a plain first hit can only
        // come from the move's own rule.
        f.Enemy.Cri_P = 200;
        var shown = f.Play(y.Skill_Wind());
        Assert.Equal(150, f.BT.Player_Turn);
        Assert.Equal(-56, f.BT.SpeedBar_Player!.LocalX, 3);
        // The first hit announces the slow and is never critical; the others roll their own.
        Assert.Equal((EnemyBench.Loss(100 * first), "緩速", false), (shown[0].Amount, shown[0].Label, shown[0].Critical));
        Assert.Equal(Enumerable.Repeat((EnemyBench.Loss(100 * 0.6f, true), "", true), 3), shown.Skip(1).Select(s => (s.Amount, s.Label, s.Critical)));
        Assert.True(f.Party.Freeze);
        Assert.True(f.BT.P_Buff_Img[5]!.ActiveSelf);
    }

    /// <summary>
    /// Princess 112 freezes the party at 2.0, after the last hit at 1.8; princess 110 freezes it at
    /// 1.8, together with that hit, and ends 0.2 sooner.
    /// </summary>
    [Theory]
    [InlineData(112, 2.0, 4.0, -1.3f)]
    [InlineData(128, 2.0, 4.0, -1.3f)]
    [InlineData(110, 1.8, 3.8, 0f)]
    public void The_wind_pushes_the_hero_back_and_freezes_after_the_last_hit_but_the_first_princess_freezes_with_it(
        int boss, double freezeAt, double end, float push)
    {
        var (f, y) = Princess(boss);
        var hero = f.Party.isFight_Hero!.Object;
        // Starts at -1 so that a freeze that never comes fails the range check instead of passing
        // for a time.
        double frozen = -1;
        // A push back is a negative x, so the minimum is kept; starting from 0 it stays 0 when the
        // hero is not pushed, as the row for 110 expects.
        var farthest = 0f;
        var t = BossFamilies.Timed(f, y, y.Skill_Wind, eachFrame: now =>
        {
            if (frozen < 0 && f.Party.Freeze) frozen = now;
            farthest = Math.Min(farthest, hero.LocalX);
        });
        BossFamilies.AssertTimes("1.2 1.4 1.6 1.8", t.Hits);
        // The freeze is sampled once a frame and so may be noticed slightly late, which is why the
        // range is wider after the expected time than before it.
        Assert.InRange(frozen, freezeAt - 0.01, freezeAt + 0.05);
        Assert.InRange(t.End, end - 0.01, end + 0.07);
        Assert.Equal(push, farthest, 2);
        Assert.Equal(0, hero.LocalX, 3);
    }

    [Fact]
    public void The_winds_freeze_does_nothing_to_a_hasted_party_and_is_spent_when_its_gauge_fills()
    {
        var (f, y) = Princess(112);
        f.Party.Afterimage = 2;
        // Half of 0 is still 0, so after the wind and one Race step the gauge holds that step's
        // gain alone.
        f.BT.Player_Turn = 0;
        f.Play(y.Skill_Wind());
        Assert.True(f.Party.Freeze);
        Assert.True(f.BT.P_Buff_Img[5]!.ActiveSelf);
        f.BT.Full_Goal = false;
        // Puts the enemy's gauge so far back that it cannot fill during the two Race steps.
        f.BT.Monster_Turn = -1e9f;
        var speed = f.Party.isFight_Hero!.Speed;
        f.BT.Race(0.1f);
        // The haste factor 1.5 applies in full although Freeze is set.
        Assert.Equal(8 * speed * 1.5f * 0.1f, f.BT.Player_Turn, 2);
        // Just short of 500, so the next step fills the gauge, and that is what clears Freeze.
        f.BT.Player_Turn = 499.99f;
        f.BT.Race(0.1f);
        Assert.False(f.Party.Freeze);
    }

    [Theory]
    [InlineData(112, 1.2f)]
    [InlineData(116, 1.4f)]
    [InlineData(122, 1.5f)]
    [InlineData(128, 2.0f)]
    [InlineData(110, 1.2f)]
    public void The_allure_strips_every_boon_after_a_dispel_hit_that_the_shield_still_softens(int boss, float factor)
    {
        var (f, y) = Princess(boss);
        Boons(f.Party);
        // With factor 1.2 the hit is ceil(0.45 × 120) = 54. GodShield is 0 once the move is over,
        // so the hit has to be worked out before the boons are stripped.
        var shown = f.Play(y.Skill_Allure());
        var hit = Assert.Single(shown);
        // The shield's spread (0.45 at the low end) still counts for this hit.
        Assert.Equal(((int)MathF.Ceiling(0.45f * (100 * factor)), "清除"), (hit.Amount, hit.Label));
        Assert.Equal((false, false, 0, 0, true), (f.Party.Fight, f.Party.Dragon_Fire, f.Party.Afterimage, f.Party.GodShield, f.Party.Freeze));
        var icons = f.BT.P_Buff_Img;
        // Icon 5, the freeze, is the one left on among these five.
        Assert.Equal([false, false, true, false, false], new[] { 3, 4, 5, 6, 7 }.Select(i => icons[i]!.ActiveSelf));
        Assert.Contains("Yukihime/Cin", f.Sounds);
    }

    [Theory]
    [InlineData(110, true)]
    [InlineData(112, false)]
    [InlineData(132, false)]
    public void Only_the_first_princess_breaks_the_partys_defence_for_its_next_hit(int boss, bool breaks)
    {
        var (f, y) = Princess(boss);
        f.Party.isFight_Hero!.Defensive = 0.5f;
        f.Play(y.Skill_Allure());
        Assert.Equal(breaks, f.Party.LowDef);
        Assert.Equal(breaks, f.BT.P_Buff_Img[0]!.ActiveSelf);
        // The first attack after the allure uses up LowDef. Against princess 110 it deals the
        // unguarded loss and the second deals 45; against the others both deal 45.
        var next = Assert.Single(f.Play(y.Normal_Atk()));
        var guarded = (int)MathF.Ceiling(0.5f * 0.9f * 100);
        Assert.Equal(breaks ? EnemyBench.Loss(100) : guarded, next.Amount);
        Assert.False(f.Party.LowDef);
        Assert.Equal(guarded, Assert.Single(f.Play(y.Normal_Atk())).Amount);
    }

    /// <summary>
    /// The gauge falls by the hero's Speed and stops at 0: 300 − 40 = 260, but 25 − 40 gives 0. The
    /// hits scale with Speed / share, so 40 / 50 is a factor of 0.8, and they count the full Speed
    /// even when the gauge had less to lose.
    /// </summary>
    [Theory]
    [InlineData(112, 40, 25f, 0f, 50f)]
    [InlineData(128, 40, 25f, 0f, 30f)]
    [InlineData(116, 40, 300f, 260f, 40f)]
    [InlineData(122, 48, 100f, 52f, 35f)]
    public void The_water_lowers_the_partys_gauge_by_the_heros_speed_and_hits_by_it(int boss, int speed, float gauge, float after, float share)
    {
        var (f, y) = Princess(boss);
        f.Party.isFight_Hero!.Speed = speed;
        f.BT.Player_Turn = gauge;
        var shown = f.Play(y.Skill_Water());
        Assert.Equal(after, f.BT.Player_Turn);
        Assert.Equal(_07_BattelControl.MarkerX(after), f.BT.SpeedBar_Player!.LocalX, 3);
        Assert.Equal(Enumerable.Repeat(EnemyBench.Loss(speed / share * 100), 3), shown.Select(s => s.Amount));
    }

    [Fact]
    public void The_water_pushes_the_hero_back_a_step_and_brings_it_home()
    {
        var (f, y) = Princess(112);
        var hero = f.Party.isFight_Hero!.Object;
        var farthest = 0f;
        BossFamilies.Timed(f, y, y.Skill_Water, eachFrame: _ => farthest = Math.Min(farthest, hero.LocalX));
        Assert.Equal(-1f, farthest, 2);
        Assert.Equal(0, hero.LocalX, 3);
    }

    /// <summary>
    /// Hit times and end are counted from the start of the move, and x is the factor it hands back
    /// with. The rows for 112 and 122 show that the snow beasts' factor can differ while their
    /// times stay the same.
    /// </summary>
    [Theory]
    [InlineData(112, "Normal_Atk", false, "0.35", 2.35, 1f)]
    [InlineData(112, "Skill_SnowBeast", true, "2.0 2.3 2.6 2.9 3.2", 5.5, 1f)]
    [InlineData(122, "Skill_SnowBeast", true, "2.0 2.3 2.6 2.9 3.2", 5.5, 1.1f)]
    [InlineData(112, "Skill_Wind", true, "1.2 1.4 1.6 1.8", 4.0, 0.8f)]
    [InlineData(128, "Skill_Wind", true, "1.2 1.4 1.6 1.8", 4.0, 0.9f)]
    [InlineData(110, "Skill_Wind", true, "1.2 1.4 1.6 1.8", 3.8, 0.8f)]
    [InlineData(112, "Skill_Allure", true, "1.23", 2.23, 1.2f)]
    [InlineData(116, "Skill_Allure", true, "1.23", 2.23, 1.3f)]
    [InlineData(110, "Skill_Allure", true, "1.23", 2.23, 1.1f)]
    [InlineData(112, "Skill_Water", true, "1.0 1.25 1.5", 2.95, 0.8f)]
    public void Each_move_keeps_its_times_dims_the_map_for_a_skill_and_hands_back_with_its_factor(int boss, string move, bool skill, string hits, double end, float x)
    {
        var (f, y) = Princess(boss);
        BossFamilies.AssertMove(f, y, move, skill, hits, end, x);
    }

    [Fact]
    public void The_members_differ_only_in_their_rows() =>
        BossFamilies.MembersDifferOnlyInRows(typeof(YukihimeBoss), "Yukihime", YukihimeBoss.Members.Select(r => (r.Number, r.Cycle)));

    [Theory]
    [InlineData(110, 2)]
    [InlineData(132, 5)]
    public void A_princess_is_a_main_boss_with_her_portrait(int boss, int portrait) => BossFamilies.ShowsWarningAndPortrait(boss, portrait);

    [Theory]
    [InlineData(110)]
    [InlineData(112)]
    [InlineData(116)]
    [InlineData(122)]
    [InlineData(125)]
    [InlineData(128)]
    [InlineData(132)]
    public void A_whole_battle_plays_every_move_and_ends(int boss) => BossFamilies.PlaysEveryMoveAndEnds(boss);
}

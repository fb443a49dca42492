/*
 * Checks the race of the two speed gauges that decides who acts next, and what happens when one
 * fills or the command menu opens. Most tests take a battle from Racing, set gauges and effects by
 * hand and call Race with a time step, which keeps the numbers exact; the menu tests let the host
 * run whole frames instead. A gauge is full at 500, and Full_Goal then marks that a side has its
 * turn. GameOver also serves as the freeze of the race while the menu is open, so only HasEnded
 * tells that the battle is really over.
 */
using KanaTower.Battle;
using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Tests.Battle;

public class SpeedRaceTests
{
    /// <summary>A battle frozen right after its intro, gauges empty, ready to race by hand.</summary>
    static BattleFixture Racing(int heroSpeed, int enemySpeed, GameControl.MonsterType mode = GameControl.MonsterType.Monster)
    {
        var f = new BattleFixture().Start(mode == GameControl.MonsterType.Exercise ? 2 : 0);
        f.Game.isMonsterType = mode;
        f.Party.isFight_Hero!.Speed = heroSpeed;
        f.BT.m_Monster!.Speed = enemySpeed;
        f.BT.Player_Turn = f.BT.Monster_Turn = 0;
        return f;
    }

    /// <summary>
    /// Counts fixed steps until either side's gauge is full. The limit of 10000 keeps a race that
    /// never fills from hanging the test run; the caller's time check then fails instead.
    /// </summary>
    static int StepsUntilFull(_07_BattelControl bt)
    {
        var steps = 0;
        while (!bt.Full_Goal && steps < 10000)
        {
            bt.Race(GameClock.FixedDeltaTime);
            steps++;
        }
        return steps;
    }

    [Fact]
    public void Equal_speeds_fill_together_in_6_25_s_and_the_party_acts_first()
    {
        var f = Racing(10, 10);
        var steps = StepsUntilFull(f.BT);
        // Filling 500 in 6.25 s means 80 a second at equal speeds. The range leaves room for the
        // last step, which overshoots the exact moment.
        Assert.InRange(steps * GameClock.FixedDeltaTime, 6.2f, 6.3f);
        Assert.True(f.BT.Monster_Turn >= 500, "the enemy's gauge is full too and waits");
        Assert.Equal(140, f.BT.SpeedBar_Player!.LocalX);
        Assert.Contains("SE/GOAL", f.Host.Audio.Played);
    }

    [Fact]
    public void In_practice_the_hero_speed_drives_both_gauges()
    {
        // The enemy's speed of 999 is a decoy: if it were used, the gauge would not land on 130
        // after one second.
        var f = Racing(10, 999, GameControl.MonsterType.Exercise);
        f.BT.Race(1f);
        Assert.Equal(150, f.BT.Player_Turn, 3);
        Assert.Equal(130, f.BT.Monster_Turn, 3);
    }

    [Fact]
    public void Haste_beats_freeze_and_both_are_spent_when_the_gauge_fills()
    {
        var f = Racing(10, 1);
        f.Party.Afterimage = 1;
        f.Party.Freeze = true;
        f.BT.Race(1f);
        Assert.Equal(120, f.BT.Player_Turn, 3);
        // Just short of 500, so one fixed step fills the gauge and the test need not run the whole
        // race.
        f.BT.Player_Turn = 499.9f;
        f.BT.Race(GameClock.FixedDeltaTime);
        Assert.True(f.BT.Full_Goal);
        Assert.Equal(0, f.Party.Afterimage);
        Assert.False(f.Party.Freeze);
    }

    [Fact]
    public void A_filled_gauge_gives_three_mana_but_never_more_than_ten()
    {
        var f = Racing(10, 1);
        // 9 + 3 would be 12, so the result of 10 shows the cap at work.
        f.Party.Mana_Group!.Mana_Change(9);
        f.BT.Player_Turn = 499.9f;
        f.BT.Race(GameClock.FixedDeltaTime);
        Assert.Equal(10, f.Party.Mana_Group.Player_Mana);
        Assert.Equal("MP 10 <size=12>/10</size>", f.Party.Mana_Group.ManaPower!.Content);
    }

    /// <summary>
    /// The limit of 40 is strict on both sides: heroes 1 and 6 want the marker nearer than 40, 2
    /// and 4 above 40, and 3 and 5 below -40. At exactly 40 neither hero 1 nor hero 2 has the
    /// advantage.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, true)]
    [InlineData(6, 39f, true)]
    [InlineData(1, 40f, false)]
    [InlineData(2, 40f, false)]
    [InlineData(2, 41f, true)]
    [InlineData(4, 41f, true)]
    [InlineData(3, -41f, true)]
    [InlineData(5, -40f, false)]
    [InlineData(3, 0f, false)]
    public void Each_hero_has_its_best_distance(int hero, float marker, bool advantage) =>
        Assert.Equal(advantage, _07_BattelControl.HasDistanceAdvantage(hero, marker));

    [Fact]
    public void A_stunned_party_loses_its_turn_and_its_boons_wear_down()
    {
        var f = Racing(10, 1);
        f.BT.isPlayer_Stun = true;
        f.Party.Silence = 2;
        f.Party.GodShield = 2;
        f.Party.Dragon_Fire = true;
        f.BT.Player_Turn = 499.9f;
        f.BT.Race(GameClock.FixedDeltaTime);
        Assert.Contains("SE/_stun", f.Host.Audio.Played);
        // The turn is handed back only after a wait, so the host must run before the effects are
        // checked. Silence and GodShield drop from 2 to 1, while Dragon_Fire and the stun end at
        // once.
        f.Host.Advance(1.6);
        Assert.Equal(1, f.Party.Silence);
        Assert.Equal(1, f.Party.GodShield);
        Assert.False(f.Party.Dragon_Fire);
        Assert.False(f.BT.isPlayer_Stun);
        Assert.False(f.BT.Full_Goal);
        Assert.False(f.BT.Option_1!.ActiveSelf);
        Assert.Equal("120%", f.BT.Speed_Effectiveness!.Content);
    }

    [Fact]
    public void A_command_chosen_the_moment_the_menu_opens_is_not_frozen_afterwards()
    {
        var f = new BattleFixture().Start();
        Assert.True(f.Host.RunUntil(() => f.BT.Option_1!.ActiveSelf, 30));
        // Choose at once, inside the 0.3 s before the menu would freeze the race.
        f.BT.Option_1_Select(1);
        f.BT.Option_2_Select(0);
        f.Answer(true);
        Assert.True(f.Host.RunUntil(() => !f.BT.Full_Goal || f.BT.HasEnded, 10), "the hero's move hands the turn back");
        // GameOver without HasEnded would mean that the menu's delayed freeze struck after the
        // command was chosen and left the race standing.
        Assert.False(f.BT.GameOver && !f.BT.HasEnded, "the race must run again after the move");
    }

    [Fact]
    public void The_menu_freezes_the_race_until_a_command_is_chosen()
    {
        var f = new BattleFixture().Start();
        Assert.True(f.UntilMenu());
        Assert.True(f.BT.GameOver);
        // Three seconds would move a running gauge visibly, so an unchanged value proves the
        // freeze.
        var gauge = f.BT.Monster_Turn;
        f.Host.Advance(3);
        Assert.Equal(gauge, f.BT.Monster_Turn);
    }
}

/*
 * Starts battles in the fixture's three modes (0 normal, 1 boss, 2 practice) and checks who
 * appears and with what HP. Saved values go in through the fixture's prepare action, because they
 * must be in the store before the scene is built. Start runs the intro until the race begins, and
 * the tests then read the enemy, the party and the HUD. The last test skips battles and questions
 * the enemy draw directly.
 */
using KanaTower.Battle;
using KanaTower.Platform;

namespace KanaTower.Tests.Battle;

public class BattleStartTests
{
    [Fact]
    public void A_normal_battle_brings_an_enemy_of_the_level_with_an_affix_name_and_a_hero_of_the_first_three()
    {
        var f = new BattleFixture(s => s.SetInt("Player_Language", 2)).Start();
        var enemy = f.BT.m_Monster!;
        Assert.False(enemy.isMVP);
        Assert.InRange(enemy.Number_Monster, 1, 16);
        Assert.True(enemy.Object.ActiveSelf);
        Assert.StartsWith("<color=#F29355FF>", f.BT.MonsterName!.Content);
        Assert.Contains("</color>", f.BT.MonsterName.Content);
        Assert.InRange(f.Party.isFight_Hero!.Number_Player, 1, 3);
        Assert.Equal(f.Party.MaxHP, f.Party.HP);
        Assert.Equal(10, f.Party.Mana_Group!.Player_Mana);
        Assert.Contains("Music/Battle", f.Host.Audio.Events.Where(e => e.Kind == "play").Select(e => e.Clip));
    }

    [Theory]
    [InlineData(100, 1f)]
    [InlineData(50, 0.5f)]
    [InlineData(0, 0.5f)] // a damaged save: the game itself only ever stores 50 to 100
    [InlineData(-1001, 0.5f)]
    [InlineData(int.MaxValue, 1f)]
    public void A_boss_enters_with_its_carried_over_hp(int bossHp, float share)
    {
        var f = new BattleFixture(s => { s.SetInt("Star", 2); s.SetInt("BossHP", bossHp); }).Start(1);
        var boss = f.BT.m_Monster!;
        Assert.Equal(101, boss.Number_Monster);
        Assert.Equal((int)MathF.Ceiling(boss.MaxHP * share), boss.HP);
        Assert.Equal(boss.HP / boss.MaxHP, f.BT.M_HPBar!.FillAmount, 3);
        Assert.True(f.BT.isBoss!.ActiveSelf);
    }

    [Fact]
    public void A_boss_battle_without_its_boss_goes_home_instead_of_freezing()
    {
        var f = new BattleFixture(s => { s.SetInt("Star", 2); s.SetInt("Lv", 29); });
        // The boss's number is 100 plus the level, so level 29 asks for template 129. Battel_Go is
        // called directly because Start would fail while waiting for a race.
        f.Host.Game.Resources.RemoveTemplate("Boss/129");
        f.Game.Battel_Go(1);
        f.Host.Advance(1);
        Assert.Null(f.BT.m_Monster);
        Assert.True(f.BT.Option_Way!.ActiveSelf);
        Assert.Contains(f.Host.Game.Log.Lines, l => l.Contains("no enemy"));
    }

    [Fact]
    public void Practice_brings_the_snow_beast_which_never_falls()
    {
        var f = new BattleFixture().Start(2);
        var beast = f.BT.m_Monster!;
        Assert.Equal(17, beast.Number_Monster);
        beast.Damage(null, 99999, false);
        Assert.Equal(1, beast.HP);
        Assert.False(f.BT.HasEnded);
        // Direct damage and the poison tick reach HP by different paths, so the floor of 1 is
        // checked on both.
        beast.Poison = 1;
        beast.HP = 1;
        beast.Over_T();
        Assert.Equal(1, beast.HP);
        Assert.False(f.BT.HasEnded);
    }

    [Fact]
    public void The_normal_enemy_is_drawn_from_the_templates_whose_window_holds_the_level()
    {
        var f = new BattleFixture();
        var d = f.Hub.Hub.Object.GetComponent<isMonsterDistribution>()!;
        TemplateBuilder t = _ => new SceneObject("x");
        d.Normal_Monster = [t, null, t];
        // A window's upper end is exclusive and a null template is skipped. Level 4 fits indices 0
        // and 2; level 5 leaves only 2; level 30 fits only index 1, which has no template, hence
        // -1.
        d.Windows = [(1, 5), (1, 31), (3, 10)];
        var atFour = Enumerable.Range(0, 60).Select(_ => d.Call_Normal_Monster(4)).Distinct().OrderBy(i => i);
        Assert.Equal([0, 2], atFour);
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(2, d.Call_Normal_Monster(5)));
        Assert.Equal(-1, d.Call_Normal_Monster(30));
    }
}

/*
 * Plays hero and enemy moves headless and compares the drawn position and size of the fighter with
 * its attack spot A_pos and its rest spot B_pos. Both spots are 3D points, so they go through
 * BattleWorld.Flatten first; two tests check that projection by itself. Hero moves run on a
 * MoveFixture and start with isAtk, and the end of the move shows as Full_Goal turning false.
 * Enemy moves run on an EnemyBench, whose EachFrame hook watches the frames of a turn. The later
 * tests cover moves that are cut short or end unusually: by a stun, a win, the party's fall or a
 * forced switch.
 */
using System.Numerics;
using KanaTower.Battle;
using KanaTower.Enemies;
using KanaTower.Platform;
using KanaTower.Tests.Enemies;

namespace KanaTower.Tests.Battle;

/// <summary>
/// Fighters step to their attack spot (toward the opponent, drawn larger) for every move and stand at their rest
/// spot, at their rest size, once it is over, however it ends.
/// </summary>
public class FighterSpotTests
{
    static Vector2 Where(SceneObject fighter) => BattleWorld.PositionOf(fighter);

    /// <summary>
    /// Position and size must both match, so a fighter who is back in place but still drawn at
    /// attack size does not pass. The small tolerances absorb float rounding.
    /// </summary>
    static bool At(SceneObject fighter, Stance stance, Vector3 spot)
    {
        var (position, scale) = BattleWorld.Flatten(spot);
        return Vector2.Distance(Where(fighter), position) < 1e-3f && MathF.Abs(stance.Scale - scale) < 1e-4f;
    }

    static bool AtRest(Player hero) => At(hero.Object, hero.Stance, hero.B_pos);

    static bool AtRest(Monster enemy) => At(enemy.Object, enemy.Stance, enemy.B_pos);

    [Fact]
    public void The_attack_spot_is_a_step_toward_the_opponent_and_nearer()
    {
        var (heroAttack, heroNear) = BattleWorld.Flatten(Player.AttackSpot);
        var (heroRest, heroFar) = BattleWorld.Flatten(Player.RestSpot);
        var (enemyAttack, enemyNear) = BattleWorld.Flatten(Monster.AttackSpot);
        var (enemyRest, enemyFar) = BattleWorld.Flatten(Monster.RestSpot);
        // The hero stands at the smaller X, so its step raises X and the enemy's step lowers it,
        // by more than 0.5 in both cases.
        Assert.True(heroAttack.X > heroRest.X + 0.5f && enemyAttack.X < enemyRest.X - 0.5f, "each steps toward the other");
        Assert.True(heroAttack.X < enemyRest.X && enemyAttack.X > heroRest.X, "no one steps through the other");
        Assert.True(heroNear > heroFar && enemyNear > enemyFar, "the one who strikes is drawn larger");
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 3)]
    [InlineData(3, 7)]
    [InlineData(7, 40)]
    public void A_spot_nearer_the_viewer_is_drawn_larger_lower_and_nearer_the_middle_but_never_past_it(float nearer, float nearest)
    {
        foreach (var x in new[] { Player.RestSpot.X, Monster.RestSpot.X })
        {
            // Nearer the viewer means a more negative Z: the row (1, 3) compares Z = -1 with Z =
            // -3. The sign check below fails if a spot reaches or crosses the middle, even at a
            // depth of 40.
            var (a, sizeA) = BattleWorld.Flatten(new Vector3(x, 2, -nearer));
            var (b, sizeB) = BattleWorld.Flatten(new Vector3(x, 2, -nearest));
            Assert.True(sizeB > sizeA, "larger");
            Assert.True(b.Y < a.Y, "lower");
            Assert.True(MathF.Abs(b.X) < MathF.Abs(a.X) && MathF.Sign(b.X) == MathF.Sign(x), "nearer the middle, on its own side");
        }
    }

    /// <summary>Every command of every hero, as the battle hands it over after its quiz.</summary>
    public static TheoryData<int, int> HeroCommands()
    {
        // Six heroes with commands 0 to 3 give 24 cases; 0 is the plain attack and 1 to 3 are the
        // skills.
        var data = new TheoryData<int, int>();
        for (var n = 1; n <= 6; n++)
        for (var x = 0; x <= 3; x++)
            data.Add(n, x);
        return data;
    }

    [Theory]
    [MemberData(nameof(HeroCommands))]
    public void A_hero_strikes_from_its_attack_spot_and_comes_back(int n, int command)
    {
        var f = new MoveFixture(s => s.SetInt("Prop_12", 1));
        var hero = f.Party.Player_Hero[n - 1]!;
        f.Hero<HeroScript>(n);
        Assert.True(AtRest(hero));
        // The wait below ends as soon as Full_Goal is false, so it must be true before the move
        // starts, or the wait could end before the hero has stepped.
        f.BT.Full_Goal = true;
        hero.isAtk(command, 1f);
        var stepped = false;
        Assert.True(f.Host.RunUntil(() =>
        {
            // The step is over by the time the turn is handed back, so it is sampled at each check
            // of the wait, and the |= keeps a single sighting.
            stepped |= At(hero.Object, hero.Stance, hero.A_pos);
            return !f.BT.Full_Goal;
        }, 30), "the move hands the turn back");
        Assert.True(stepped, $"hero {n} stands at its attack spot for command {command}");
        Assert.True(AtRest(hero), $"hero {n} is back at rest after command {command}");
        f.Host.Advance(1);
        Assert.True(AtRest(hero), "and stays there once the move's last steps have run");
    }

    /// <summary>Every enemy with a script, for one whole cycle of its moves.</summary>
    public static TheoryData<int> Enemies() => [.. EnemyTable.Rows.Select(r => r.Number).Where(EnemyCatalog.HasScript)];

    [Theory]
    [MemberData(nameof(Enemies))]
    public void An_enemy_strikes_from_its_attack_spot_and_comes_back(int number)
    {
        var bench = new EnemyBench(number);
        var enemy = bench.Enemy;
        // A script with a table of three skills plays three turns; one with an empty table still
        // plays one.
        var turns = Math.Max(1, bench.Script.SkillTable.Length);
        for (var turn = 0; turn < turns; turn++)
        {
            var stepped = false;
            // The hook is set anew in the loop because stepped is a new variable on each pass; an
            // old hook would go on writing to the previous turn's variable.
            bench.EachFrame = () => stepped |= At(enemy.Object, enemy.Stance, enemy.A_pos);
            bench.Turn();
            Assert.True(stepped, $"enemy {number} stands at its attack spot on turn {turn + 1}");
            Assert.True(AtRest(enemy), $"enemy {number} is back at rest after turn {turn + 1}");
            bench.Heal();
        }
    }

    [Fact]
    public void A_stunned_fighter_loses_its_turn_without_a_step()
    {
        var f = new MoveFixture();
        var hero = f.Party.isFight_Hero!;
        f.BT.isPlayer_Stun = true;
        hero.isAtk(0, 1f);
        f.Host.Advance(0.5);
        Assert.True(AtRest(hero), "a stunned hero stays home");

        var bench = new EnemyBench(1);
        bench.BT.isMonster_Stun = true;
        var moved = false;
        // Watching the frames catches an enemy that steps out and is back before the turn ends,
        // which a check after the turn would miss.
        bench.EachFrame = () => moved |= !AtRest(bench.Enemy);
        bench.Turn();
        Assert.False(moved, "a stunned monster stays home");
    }

    [Fact]
    public void A_hero_whose_hit_wins_the_battle_still_walks_back()
    {
        var f = new MoveFixture();
        var hero = f.Party.Player_Hero[1]!;
        f.Hero<HeroScript>(2);
        // With 1 HP left, the first hit that lands wins, so the battle ends while the hero is
        // still away from its rest spot.
        f.Enemy.HP = 1;
        hero.isAtk(0, 1f);
        Assert.True(f.Host.RunUntil(() => f.BT.HasEnded, 5), "the hit wins");
        // HasEnded comes before the hand-back, so the rest check has to wait for Full_Goal as
        // well.
        Assert.True(f.Host.RunUntil(() => !f.BT.Full_Goal, 10), "the move still hands back");
        Assert.True(AtRest(hero));
    }

    [Fact]
    public void After_a_win_in_the_middle_of_a_long_move_every_hero_walks_home_at_rest_size()
    {
        // The snow goddess's snow beasts: the first of five hits wins, and the move runs on for seconds after it.
        var f = new MoveFixture(s => s.SetInt("Prop_12", 3));
        var hero = f.Party.Player_Hero[4]!;
        f.Hero<HeroScript>(5);
        f.Enemy.HP = 1;
        hero.isAtk(1, 1f);
        Assert.True(f.Host.RunUntil(() => f.BT.HasEnded, 5), "the first hit wins");
        // This proves that the win came in mid-move; had the hero already been home, the checks
        // below would not test the interrupted case.
        Assert.True(At(hero.Object, hero.Stance, hero.A_pos), "the move plays on at the attack spot");
        f.Battle.GoHome();
        Assert.All(f.Party.Player_Hero, h => Assert.Equal(1f, h!.Stance.At(f.Host.Game.Clock.Time).Scale));
        // StandSpots takes the whole party and returns a spot per hero, so index 4 is the spot of
        // hero 5, who was striking.
        Assert.Equal(isPlayer_All.StandSpots(f.Party.Player_Hero)[4], hero.Object.LocalPosition);
    }

    [Fact]
    public void An_enemy_whose_hit_fells_the_party_still_steps_back()
    {
        var bench = new EnemyBench(1);
        bench.Party.HP = 1;
        bench.Turn();
        Assert.True(bench.BT.HasEnded, "the party has fallen");
        Assert.True(AtRest(bench.Enemy));
    }

    [Fact]
    public void A_forced_switch_leaves_the_enemy_and_both_heroes_at_rest()
    {
        var bench = new EnemyBench(9);
        bench.Front(1);
        var eyes = bench.As<isDesertWolf>();
        bench.Enemy.Silence = 0;
        // The move is played directly instead of through Turn, so the test does not depend on
        // which move the enemy has due.
        bench.Play(eyes.M_Eyes());
        bench.Host.Advance(1);
        // Hero 1 was put in front, so number 2 here shows that the switch took place before the
        // spots are checked.
        Assert.Equal(2, bench.Party.isFight_Hero!.Number_Player);
        Assert.True(AtRest(bench.Enemy));
        Assert.True(AtRest(bench.Party.isFight_Hero), "the hero who came in stands at its rest spot");
        // The whole party is checked, so the hero who was sent out must be back at size 1 too.
        Assert.All(bench.Party.Player_Hero, h => Assert.Equal(1f, h!.Stance.Scale));
    }
}

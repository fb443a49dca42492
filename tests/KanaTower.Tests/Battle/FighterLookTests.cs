/*
 * Measures the fighters and effects as they are drawn, through VisualRect, since an object's own
 * position doesn't show what its animation does to the picture. One group plays a state or
 * switches an effect on and samples its place after a set time. The other wins a real battle by
 * taps, through WinWithOneHit, and then follows tint and position frame by frame until the fall or
 * the fireworks are over.
 */
using KanaTower.Battle;
using KanaTower.Platform;

namespace KanaTower.Tests.Battle;

/// <summary>What a player sees of the fighters' states: a defeated enemy falls in view, and the fireworks burst.</summary>
public class FighterLookTests
{
    /// <summary>A battle whose enemy falls to the first hit, won by tapping the attack and the right answer.</summary>
    static BattleFixture WinWithOneHit()
    {
        var f = new BattleFixture().Start();
        // With 1 HP left any damage wins, so the outcome doesn't depend on the hero drawn or its
        // attack value.
        f.BT.m_Monster!.HP = 1;
        Assert.True(f.UntilMenu(), "the party's turn comes");
        f.Host.TapLive("Option1_1");
        f.Host.TapLive("Attack");
        Assert.True(f.Host.RunUntil(() => f.Topic.isStart, 10), "a question opens");
        // Returns as soon as the answer is tapped, before the hit lands; callers wait for the end
        // of the battle themselves.
        f.Host.TapOn(f.Topic.isTest_Option[f.Topic.isCode]!.isBtn!);
        return f;
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)] // drawn mirrored
    public void A_swing_lunges_at_the_opponent_and_a_hit_knocks_back(int hero)
    {
        var f = new MoveFixture();
        f.Party.Fight_Pos(hero - 1);
        var me = f.Party.Player_Hero[hero - 1]!.Object;
        var enemy = f.Enemy.Object;
        float DrawnX(SceneObject o) => VisualRect.Of(o).Centre.X;
        // Compares the drawn centre after the animation has run with the object's position before
        // it, so a positive result means a shift to the right. A mirrored hero must still come out
        // positive.
        float Moved(SceneObject o, Animator anim, string state, double after)
        {
            var rest = o.WorldPosition.X;
            anim.Play(state);
            f.Host.Advance(after);
            return DrawnX(o) - rest;
        }
        Assert.True(Moved(me, f.Party.Player_Hero[hero - 1]!.Anim!, "Atk", 0.28) > 20, "the hero lunges right, at the enemy");
        Assert.True(Moved(enemy, f.Enemy.Anim!, "Atk", 0.28) < -20, "the enemy lunges left, at the hero");
        Assert.True(Moved(enemy, f.Enemy.Anim!, "Injured", 0.05) > 5, "a hit knocks the enemy back, away from the hero");
    }

    [Fact]
    public void A_flying_effect_sets_off_from_its_fighter_and_lands_on_the_opponent()
    {
        // The queen bee's guard army flies from a hero drawn mirrored; the bee guard's sting flies the other way.
        var f = new MoveFixture();
        f.Party.Fight_Pos(3);
        var queen = f.Party.Player_Hero[3]!;
        // Effects start from the attack spot in play, so the fighter is put there before its
        // flight is measured.
        BattleWorld.Place(queen.Object, queen.A_pos, queen.Stance);
        AssertFlies(f.Host, queen.Object.FindChild("Skill_Army")!, queen.Object, f.Enemy.Object);

        var bench = new Enemies.EnemyBench(7);
        var guard = bench.Enemy;
        BattleWorld.Place(guard.Object, guard.A_pos, guard.Stance);
        AssertFlies(bench.Host, guard.Object.FindChild("Skill_Stinger")!, guard.Object, bench.Party.isFight_Hero!.Object);
    }

    static void AssertFlies(HeadlessHost host, SceneObject effect, SceneObject from, SceneObject to)
    {
        float X(SceneObject o) => VisualRect.Of(o).Centre.X;
        host.Advance(0.3); // the fighter's glide to its attack spot is over
        // Switching the effect off and on restarts its flight, so the next frame shows its start
        // and half a second later its landing.
        effect.SetActive(false);
        effect.SetActive(true);
        host.Frame();
        Assert.InRange(X(effect), X(from) - 60, X(from) + 60);
        host.Advance(0.5);
        Assert.InRange(X(effect), X(to) - 60, X(to) + 60);
    }

    [Fact]
    public void A_defeated_enemy_falls_and_fades_in_view_before_the_victory_panel()
    {
        var f = WinWithOneHit();
        var enemy = f.BT.m_Monster!;
        Assert.True(f.Host.RunUntil(() => f.BT.HasEnded, 20), "the hit wins");
        var fell = f.Host.Game.Clock.Time;
        // seenUntil keeps the last moment the enemy was almost opaque, clearAt the first moment it
        // was almost invisible. NaN means that moment hasn't come.
        double seenUntil = fell, clearAt = double.NaN;
        float lowest = 1;
        while (!f.BT.Win_Obj!.ActiveSelf && f.Host.Game.Clock.Time < fell + 10)
        {
            f.Host.Frame();
            // An enemy hidden before it has faded ends the loop with clearAt still NaN, which
            // fails the test below.
            if (!enemy.Object.ActiveInHierarchy) break;
            var alpha = VisualRect.Of(enemy.Object).Tint.A;
            lowest = Math.Min(lowest, alpha);
            if (alpha > 0.9f) seenUntil = f.Host.Game.Clock.Time;
            if (alpha < 0.02f && double.IsNaN(clearAt)) clearAt = f.Host.Game.Clock.Time;
        }
        Assert.Equal("Die", enemy.Anim!.State);
        Assert.True(seenUntil - fell > 0.5, $"the enemy is seen falling for a while (fully seen for {seenUntil - fell:0.00} s)");
        Assert.False(double.IsNaN(clearAt), $"the fall has faded out before the panel hides the enemy (lowest alpha {lowest:0.00})");
    }

    [Fact]
    public void The_victory_fireworks_burst_into_sparks_that_fly_out_and_go_out()
    {
        var f = WinWithOneHit();
        var hanabi = f.BT.Win_Hanabi!;
        Assert.True(f.Host.RunUntil(() => hanabi.ActiveInHierarchy, 20), "the fireworks are shown");
        var sparks = hanabi.SelfAndDescendants().Where(o => o.Name.StartsWith("Spark", StringComparison.Ordinal)).ToList();
        var start = f.Host.Game.Clock.Time;
        float farthest = 0;
        var seenAtOnce = 0;
        while (f.Host.Game.Clock.Time < start + 4)
        {
            f.Host.Frame();
            var lit = sparks.Where(s => VisualRect.Of(s).Tint.A > 0.1f).ToList();
            // Keeps the highest count within a single frame, so sparks lit one after another
            // wouldn't reach 20.
            seenAtOnce = Math.Max(seenAtOnce, lit.Count);
            // Distance is taken from the spark's parent, the centre of its burst, and only while
            // the spark is lit.
            foreach (var s in lit) farthest = Math.Max(farthest, (VisualRect.Of(s).Centre - VisualRect.Of(s.Parent!).Centre).Length());
        }
        Assert.True(seenAtOnce >= 20, $"many sparks at once ({seenAtOnce})");
        Assert.InRange(farthest, 80, 600);
        Assert.All(sparks, s => Assert.True(VisualRect.Of(s).Tint.A < 0.002f, "every spark has gone out"));
    }
}

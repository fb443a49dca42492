/*
 * Checks the DemonaBoss script for the six boss numbers it serves: cycle, damage, side effects,
 * timing and how the party is drawn during the night curse. Magician sets up a fresh bench and
 * script for a test. Single moves go through Play, or through BossFamilies when their times
 * matter, while cycle and drawing tests hand over whole turns. Queued integers answer the critical
 * and barrier draws in the order the move makes them. The last tests use OnStage to compare
 * pictures apart from the camera, with NightTurn recording them frame by frame.
 */
using System.Numerics;
using KanaTower.Battle;
using KanaTower.Enemies;
using KanaTower.Platform;

namespace KanaTower.Tests.Enemies;

/// <summary>
/// Moves played singly use an attack roll of 100, so the factor in an expected Loss reads as a
/// percentage: 100 * 0.6f is a hit of 60% of the roll.
/// </summary>
public class DemonaBossTests
{
    /// <summary>
    /// Maps the digits of the cycles to the sound that gives each move away: 1 chain, 2 virus, 3
    /// lightning, 4 night curse. The normal attack, 0, has no entry and is what remains when no
    /// sound matches.
    /// </summary>
    const string Signs = "1=Demona/Chain,2=Demona/V_M2,3=SkullSoldier/Sk_2,4=wolf_Eyes";

    static (EnemyBench F, DemonaBoss D) Magician(int boss)
    {
        var f = new EnemyBench(boss);
        return (f, f.As<DemonaBoss>());
    }

    [Theory]
    [InlineData(117, "01204100204")]
    [InlineData(120, "012031402043")]
    [InlineData(123, "01231402043")]
    [InlineData(126, "01231402043")]
    [InlineData(129, "01231402043")]
    [InlineData(133, "01231402043")]
    public void Each_magician_plays_her_cycle_while_silenced_and_lights_the_hint_before_each_skill(int boss, string cycle)
    {
        // Two turns past the end show the wrap: the first two moves come again, and the hint must
        // be dark after the last move, since the cycle restarts with a normal attack.
        var (f, _) = Magician(boss);
        EnemyBench.AssertCycle(cycle, f.PlayTurns(cycle.Length + 2, Signs));
    }

    [Fact]
    public void The_normal_attack_is_three_strikes_each_with_its_own_critical_and_no_animation()
    {
        var (f, d) = Magician(120);
        f.Enemy.Cri_P = 50;
        // Read in pairs, a critical draw and then the barrier draw for each strike. With a chance
        // of 50, draws of 0, 99 and 0 make the first and third strikes critical.
        f.Random.QueueInts(0, 99, 99, 99, 0, 99);
        var states = f.Enemy.Anim!.History.Count;
        var shown = f.Play(d.Normal_Atk());
        bool[] critical = [true, false, true];
        Assert.Equal(critical, shown.Select(s => s.Critical));
        Assert.Equal(critical.Select(c => EnemyBench.Loss(100 * 0.33f, c)), shown.Select(s => s.Amount));
        // Only entries added since the count was taken matter. Playing the Injured state is
        // tolerated, while starting another state would mean that the attack has an animation.
        Assert.DoesNotContain(f.Enemy.Anim.History.Skip(states), h => h.StartsWith("Play ", StringComparison.Ordinal) && h != "Play Injured");
    }

    [Theory]
    [InlineData(120, 100000, 0.3f, 30)]
    [InlineData(123, 100000, 0.4f, 40)]
    [InlineData(129, 100000, 0.4f, 70)]
    [InlineData(120, 10000, 0.3f, 30)]
    [InlineData(133, 25000, 0.4f, 70)]
    public void The_chain_follows_the_partys_hp_share_with_a_cap_and_only_its_pull_may_be_critical(int boss, int partyHp, float cap, int bonus)
    {
        // Tries both sides of the critical limit, on a new bench each time because the first pass
        // has already lowered the party's HP.
        foreach (var pulls in new[] { true, false })
        {
            var (f, d) = Magician(boss);
            f.Party.HP = partyHp;
            f.Enemy.Cri_P = 0;
            // The pull's critical is drawn first: critical when 0 >= r - bonus.
            f.Random.QueueInts(pulls ? bonus : bonus + 1, 99, 99, 99, 99);
            var shown = f.Play(d.Skill_Chain());
            // The share is the party's HP over 100000, held at the cap. Boss 133 against 25000 HP
            // uses 0.25 rather than 0.4, so three hits are 25 and the pull is 75; at full HP the
            // cap gives 40 and 120.
            var a = 100 * MathF.Min(cap, partyHp / 100000f);
            Assert.Equal([EnemyBench.Loss(a), EnemyBench.Loss(a), EnemyBench.Loss(a), EnemyBench.Loss(3 * a, pulls)], shown.Select(s => s.Amount));
            Assert.Equal([false, false, false, pulls], shown.Select(s => s.Critical));
        }
    }

    [Theory]
    [InlineData(120, 42, 10)]
    [InlineData(120, 40, 9)]
    [InlineData(123, 42, 11)]
    [InlineData(126, 42, 12)]
    [InlineData(133, 42, 12)]
    public void The_virus_stings_four_times_then_poisons_by_the_heros_attack_replacing_a_higher_count(int boss, int heroAtk, int poison)
    {
        var (f, d) = Magician(boss);
        f.Party.isFight_Hero!.Atk = heroAtk;
        // Starts above every expected count, so the result shows that the virus overwrites the
        // poison, even downwards, and neither adds to it nor keeps the larger value.
        f.Party.Poison = 15;
        // With this chance the four stings are all critical, so a plain fifth hit shows that the
        // poisoning hit is kept out of the critical chance.
        f.Enemy.Cri_P = 200;
        var shown = f.Play(d.Skill_Virus());
        Assert.Equal(5, shown.Count);
        Assert.All(shown.Take(4), s => Assert.Equal((EnemyBench.Loss(100 * 0.6f, true), "", true), (s.Amount, s.Label, s.Critical)));
        Assert.Equal((EnemyBench.Loss(100), "中毒", false), (shown[4].Amount, shown[4].Label, shown[4].Critical));
        Assert.Equal(poison, f.Party.Poison);
        Assert.True(f.BT.P_Buff_Img[2]!.ActiveSelf);
    }

    [Theory]
    [InlineData(120, false, 0.8f)]
    [InlineData(120, true, 1.3f)]
    [InlineData(123, false, 0.9f)]
    [InlineData(123, true, 1.5f)]
    [InlineData(129, false, 1.0f)]
    [InlineData(129, true, 2.0f)]
    public void The_lightning_strikes_harder_on_a_poisoned_party(int boss, bool poisoned, float factor)
    {
        var (f, d) = Magician(boss);
        // A count of 1 is enough: the lightning asks whether the party is poisoned, and its four
        // hits share one factor.
        f.Party.Poison = poisoned ? 1 : 0;
        var shown = f.Play(d.Skill_Lightning());
        Assert.Equal(Enumerable.Repeat(EnemyBench.Loss(100 * factor), 4), shown.Select(s => s.Amount));
    }

    [Fact]
    public void The_lightning_right_after_the_virus_uses_the_poisoned_factor()
    {
        var (f, d) = Magician(120);
        // Here the poison comes from the virus itself instead of being set by hand, so the two
        // moves are checked as a pair.
        f.Play(d.Skill_Virus());
        var shown = f.Play(d.Skill_Lightning());
        Assert.Equal(Enumerable.Repeat(EnemyBench.Loss(100 * 1.3f), 4), shown.Select(s => s.Amount));
    }

    [Theory]
    [InlineData(120, 1, 2, 1)]
    [InlineData(120, 2, 3, 1)]
    [InlineData(123, 3, 1, 2)]
    [InlineData(133, 2, 3, 3)]
    [InlineData(120, 6, 6, 1)]
    [InlineData(129, 4, 4, 2)]
    public void The_night_curse_switches_heroes_one_to_three_then_freezes_and_silences_the_party(int boss, int hero, int next, int silence)
    {
        var (f, d) = Magician(boss);
        f.Front(hero);
        f.Party.Silence = 0;
        f.Enemy.Cri_P = 200;
        var t = BossFamilies.Timed(f, d, d.Skill_Night);
        BossFamilies.AssertTimes("0.7", t.Hits);
        Assert.InRange(t.End, 3.19, 3.27);
        // Heroes 1 to 3 rotate, 3 going back to 1, while 4 and 6 stay in front.
        Assert.Equal(next, f.Party.isFight_Hero!.Number_Player);
        Assert.True(f.Party.Freeze);
        Assert.Equal(silence, f.Party.Silence);
        Assert.True(f.BT.P_Buff_Img[5]!.ActiveSelf);
        // After a switch the marker on the speed bar and the name must follow the new hero. Hero
        // numbers start at 1 and the name table at 0, hence next - 1.
        if (next != hero)
        {
            Assert.Equal("Image/Speed/Player" + next + "_Speed", f.BT.SpeedBar_Player!.GetComponent<KanaTower.Platform.Image>()!.Sprite!.Path);
            Assert.Equal(f.BT.GameControl!.Language!.HeroName_Language[next - 1][0], f.BT.PlayerName!.Content);
        }
        Assert.Equal(new Vector2(-2.5f, 2), f.Party.Object.LocalPosition);
        Assert.False(f.BT.GameControl!.MapBlack!.GetBool("Black"));
    }

    [Fact]
    public void The_night_curse_that_fells_the_party_hands_back_at_once_without_switch_freeze_or_silence()
    {
        var (f, d) = Magician(120);
        // Hero 2 would be switched to 3 if the curse ran on, so finding 2 still in front proves
        // that the switch was skipped.
        f.Front(2);
        f.Party.HP = 1;
        f.Party.Silence = 0;
        var t = BossFamilies.Timed(f, d, d.Skill_Night);
        // The hit lands at 0.7 s and the turn must come back with it, not at the usual 3.2 s.
        Assert.InRange(t.End, 0.69, 0.77);
        Assert.Equal(0, f.Party.HP);
        Assert.Equal(2, f.Party.isFight_Hero!.Number_Player);
        Assert.False(f.Party.Freeze);
        Assert.Equal(0, f.Party.Silence);
        Assert.Equal(new Vector2(-2.5f, 2), f.Party.Object.LocalPosition);
        Assert.False(f.BT.GameControl!.MapBlack!.GetBool("Black"));
    }

    [Theory]
    [InlineData(120, "Normal_Atk", false, "0.51 0.63 0.75", 2.37, 1f)]
    [InlineData(120, "Skill_Chain", true, "0.15 0.3 0.55 1.2", 2.9, 0.9f)]
    [InlineData(126, "Skill_Chain", true, "0.15 0.3 0.55 1.2", 2.9, 1.0f)]
    [InlineData(120, "Skill_Virus", true, "0.7 1.0 1.3 1.6 1.9", 3.4, 0.8f)]
    [InlineData(129, "Skill_Virus", true, "0.7 1.0 1.3 1.6 1.9", 3.4, 1.0f)]
    [InlineData(120, "Skill_Lightning", true, "1.0 1.2 1.4 1.6", 3.3, 0.8f)]
    [InlineData(129, "Skill_Lightning", true, "1.0 1.2 1.4 1.6", 3.3, 1.1f)]
    [InlineData(120, "Skill_Night", true, "0.7", 3.2, 1.2f)]
    [InlineData(126, "Skill_Night", true, "0.7", 3.2, 1.4f)]
    [InlineData(117, "Skill_Night", true, "0.7", 3.2, 1.2f)]
    public void Each_move_keeps_its_times_dims_the_map_for_a_skill_and_hands_back_with_its_factor(int boss, string move, bool skill, string hits, double end, float x)
    {
        // The moves are given by method name as text, so the compiler does not catch a rename on
        // DemonaBoss; these rows must be changed along with it.
        var (f, d) = Magician(boss);
        BossFamilies.AssertMove(f, d, move, skill, hits, end, x);
    }

    [Fact]
    public void The_members_differ_only_in_their_rows() =>
        BossFamilies.MembersDifferOnlyInRows(typeof(DemonaBoss), "Demona", DemonaBoss.Members.Select(r => (r.Number, r.Cycle)));

    [Theory]
    [InlineData(117, 3)]
    [InlineData(133, 6)]
    public void A_magician_is_a_main_boss_with_her_portrait(int boss, int portrait) => BossFamilies.ShowsWarningAndPortrait(boss, portrait);

    [Theory]
    [InlineData(117)]
    [InlineData(120)]
    [InlineData(123)]
    [InlineData(126)]
    [InlineData(129)]
    [InlineData(133)]
    public void A_whole_battle_plays_every_move_and_ends(int boss) => BossFamilies.PlaysEveryMoveAndEnds(boss);

    // ---- the night's step: the curse draws the party nearer the viewer for its length ----

    /// <summary>Where and how large an object is drawn on the stage, whatever the camera does.</summary>
    static VisualRect OnStage(SceneObject obj)
    {
        // Measuring against the stage cancels camera pan and zoom. An object 2 from the stage's
        // centre at zoom 1 is drawn 4 away at zoom 2, and 4 / 2 gives 2 again.
        var (drawn, stage) = (VisualRect.Of(obj), VisualRect.Of(obj.Scene!.Find(BattleWorld.StageName)!));
        return drawn with { Centre = (drawn.Centre - stage.Centre) / stage.Scale, Scale = drawn.Scale / stage.Scale };
    }

    static void AssertDrawnAlike(VisualRect expected, VisualRect actual)
    {
        // The small tolerances absorb rounding and the last trace of a glide. Scales are compared
        // with their signs, so a mirrored picture counts as different.
        Assert.True(Vector2.Distance(expected.Centre, actual.Centre) < 1e-3f, $"drawn at {actual.Centre}, not {expected.Centre}");
        Assert.True(Vector2.Distance(expected.Scale, actual.Scale) < 1e-4f, $"drawn at size {actual.Scale}, not {expected.Scale}");
    }

    /// <summary>Plays the magician's next turn from the night curse in her cycle, as the battle hands it over,
    /// and notes each frame where the party stood, how it was drawn and how its fighting hero was drawn.</summary>
    static List<(Vector3 Spot, VisualRect Party, VisualRect Hero)> NightTurn(EnemyBench f, DemonaBoss d)
    {
        // Moves the cycle to the first 4 in her table, so the next whole turn is the night curse.
        d.SkillOrder = Array.IndexOf(d.SkillTable, 4);
        var frames = new List<(Vector3, VisualRect, VisualRect)>();
        // Must be set before Turn, which runs the frames to be recorded.
        f.EachFrame = () => frames.Add((f.Party.Spot, OnStage(f.Party.Object), OnStage(f.Party.isFight_Hero!.Object)));
        f.Turn();
        Assert.Contains("wolf_Eyes", f.Sounds); // it was the night curse
        return frames;
    }

    [Theory]
    [InlineData(117, 1)]
    [InlineData(117, 6)]
    [InlineData(123, 2)]
    public void The_night_curse_draws_the_party_nearer_for_its_length_and_stands_it_back_as_it_stood(int boss, int hero)
    {
        var (f, d) = Magician(boss);
        f.Front(hero);
        // Lets the picture settle after the change of hero, so that the rest measurements are not
        // taken in mid-glide.
        f.Host.Advance(0.5);
        var rest = OnStage(f.Party.Object);
        var restHero = OnStage(f.Party.isFight_Hero!.Object);
        var frames = NightTurn(f, d);

        var held = frames.Where(x => x.Spot == DemonaBoss.NightSpot).ToList();
        // From its 0.2 s to its hand-back 3.2 s in; the picture glides in over its first frames.
        Assert.InRange(held.Count * HeadlessHost.FrameTime, 2.9, 3.1);
        // The last held frame, when the glide in is long over and the party is drawn at its full
        // size.
        var near = held[^1];
        Assert.True(near.Party.Scale.Y > rest.Scale.Y * 1.1f, "the party is drawn larger");
        Assert.True(near.Party.Centre.X > rest.Centre.X, "and steps toward the enemy");
        Assert.True(near.Party.Centre.X < OnStage(f.Enemy.Object).Centre.X, "without passing it");
        // Compared without sign, since a negative scale would only mean a flipped picture.
        Assert.True(MathF.Abs(near.Hero.Scale.Y) > MathF.Abs(restHero.Scale.Y) * 1.1f, "its fighting hero with it");
        // Nearer than any fighter at its attack spot.
        Assert.True(near.Party.Scale.Y > BattleWorld.Flatten(Player.AttackSpot).Scale);

        Assert.Equal(isPlayer_All.RestSpot, f.Party.Spot);
        Assert.Equal(new Vector2(-2.5f, 2), f.Party.Object.LocalPosition);
        // The spot is back at the hand-back, but the drawn picture needs a moment to glide home
        // before it can be compared.
        f.Host.Advance(0.3);
        AssertDrawnAlike(rest, OnStage(f.Party.Object));
    }

    [Fact]
    public void The_night_curse_that_fells_the_party_stands_it_back_at_once()
    {
        var (f, d) = Magician(117);
        f.Host.Advance(0.5);
        var rest = OnStage(f.Party.Object);
        f.Party.HP = 1;
        var frames = NightTurn(f, d);
        Assert.Equal(0, f.Party.HP);
        Assert.Contains(frames, x => x.Spot == DemonaBoss.NightSpot && x.Party.Scale.Y > rest.Scale.Y);
        // Held from 0.2 s until the fatal hit at 0.7 s, so about 0.5 s instead of the full 3 s.
        Assert.InRange(frames.Count(x => x.Spot == DemonaBoss.NightSpot) * HeadlessHost.FrameTime, 0.45, 0.6);
        Assert.Equal(isPlayer_All.RestSpot, f.Party.Spot);
        f.Host.Advance(0.3);
        AssertDrawnAlike(rest, OnStage(f.Party.Object));
    }
}

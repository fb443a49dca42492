using System.Reflection;
using KanaTower.Battle;
using KanaTower.Enemies;
using KanaTower.Platform;
using KanaTower.Tests.Battle;

namespace KanaTower.Tests.Enemies;

/// <summary>
/// What the tests of the three boss families (Queen Bee, Dark Magician, snow princess) share besides the
/// <see cref="EnemyBench"/> (which holds a battle against any member, one of the three bosses of level 30 included):
/// moves played frame by frame with their times, whole boss battles played headless, and the check that a family's
/// members differ only in their rows.
/// </summary>
public static class BossFamilies
{
    /// <summary>A random source whose first integer draws are given; then the seeded game source goes on.</summary>
    sealed class FirstInts(IRandomSource rest, params int[] first) : IRandomSource
    {
        readonly Queue<int> _first = new(first);
        public int NextInt(int count) => _first.Count > 0 ? Math.Clamp(_first.Dequeue(), 0, count - 1) : rest.NextInt(count);
        public float NextUnit() => rest.NextUnit();
    }

    /// <summary>The level a boss fights at.</summary>
    public static int LevelOf(int boss) => boss >= 131 ? 30 : boss - 100;

    /// <summary>A boss battle of <paramref name="boss"/> after its intro; at level 30 the draw is steered to that boss.</summary>
    public static BattleFixture Battle(int boss, Action<KeyValueStore>? prepare = null)
    {
        var f = new BattleFixture(s =>
        {
            s.SetInt("Lv", LevelOf(boss));
            s.SetInt("Star", 2);
            prepare?.Invoke(s);
        });
        // The level-30 battle draws 131 + Range(0, 3) before anything else of the battle draws.
        if (boss >= 131) f.Host.Game.Random.Source = new FirstInts(f.Host.Game.Random.Source, boss - 131);
        f.Start(1);
        Assert.Equal(boss, f.BT.m_Monster!.Number_Monster);
        return f;
    }

    /// <summary>A public move of a family script, by name.</summary>
    public static Func<IEnumerator<Wait>> MoveOf(EnemyScript script, string name) =>
        () => (IEnumerator<Wait>)script.GetType().GetMethod(name, BindingFlags.Public | BindingFlags.Instance)!.Invoke(script, null)!;

    /// <summary>What a move did in time: seconds from its start of each HP loss of the party, and of its hand-back.</summary>
    public sealed record Timeline(List<double> Hits, double End);

    /// <summary>
    /// Plays a move frame by frame with the attack roll <paramref name="roll"/>, calling <paramref name="eachFrame"/> with
    /// the seconds since its start after every frame; fails if it does not hand the turn back.
    /// </summary>
    public static Timeline Timed(EnemyBench f, EnemyScript script, Func<IEnumerator<Wait>> move, float roll = 100,
        Action<double>? eachFrame = null)
    {
        var clock = f.Host.Game.Clock;
        var hits = new List<double>();
        f.BT.Full_Goal = true;
        script.You = f.Party;
        script.InterimStr = roll;
        var start = clock.Time;
        var hp = f.Party.HP;
        script.StartSequence(move());
        for (var i = 0; i < 1000 && f.BT.Full_Goal; i++)
        {
            f.Host.Frame();
            var t = clock.Time - start;
            if (f.Party.HP < hp) hits.Add(t);
            hp = f.Party.HP;
            eachFrame?.Invoke(t);
        }
        Assert.False(f.BT.Full_Goal, "the move should hand the turn back");
        return new Timeline(hits, clock.Time - start);
    }

    /// <summary>Checks times against "t1 t2 …" with a few frames of slack (each wait starts on a frame).</summary>
    public static void AssertTimes(string expected, IReadOnlyList<double> actual)
    {
        var want = expected.Length == 0 ? [] : expected.Split(' ').Select(s => double.Parse(s, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal(want.Length, actual.Count);
        for (var i = 0; i < want.Length; i++) Assert.InRange(actual[i], want[i] - 0.01, want[i] + 0.07);
    }

    /// <summary>
    /// Plays a move and checks its hit times and length, that a skill darkens the map for its length while a
    /// normal attack leaves it lit, and the hand-back with factor x.
    /// </summary>
    public static void AssertMove(EnemyBench f, EnemyScript script, string move, bool skill, string hits, double end, float x)
    {
        var map = f.BT.GameControl!.MapBlack!;
        var before = map.History.Count;
        var t = Timed(f, script, MoveOf(script, move));
        AssertTimes(hits, t.Hits);
        Assert.InRange(t.End, end - 0.01, end + 0.07);
        Assert.Equal(skill, map.History.Skip(before).Contains("Black=True"));
        Assert.False(map.GetBool("Black"));
        Assert.Equal(f.SpeedAfter(x), f.Enemy.Speed);
        Assert.Equal(0, f.BT.Monster_Turn);
    }

    /// <summary>
    /// Every member is a sealed class of the family that adds nothing but its number; the members are exactly the
    /// rows of the family's table and of the enemy table's <paramref name="family"/> bosses, and each plays its row's cycle.
    /// </summary>
    public static void MembersDifferOnlyInRows(Type familyBase, string family, IEnumerable<(int Number, int[] Cycle)> rows)
    {
        var table = rows.ToDictionary(r => r.Number, r => r.Cycle);
        var members = familyBase.Assembly.GetTypes().Where(t => t.IsSubclassOf(familyBase)).ToArray();
        foreach (var type in members)
        {
            Assert.True(type.IsSealed, type.Name);
            var own = type.GetMembers(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly)
                .Where(m => m is not ConstructorInfo).Select(m => m.Name).OrderBy(n => n, StringComparer.Ordinal);
            Assert.Equal(["Number", "get_Number"], own);
            var script = (EnemyScript)Activator.CreateInstance(type)!;
            Assert.Equal(type.Name, $"_{script.Number}_{family}");
            Assert.Equal(table[script.Number], script.SkillTable);
            Assert.True(EnemyCatalog.HasScript(script.Number));
        }
        var numbers = members.Select(t => ((EnemyScript)Activator.CreateInstance(t)!).Number).Order().ToArray();
        Assert.Equal(table.Keys.Order().ToArray(), numbers);
        Assert.Equal(EnemyTable.Rows.Where(r => r.Family == family).Select(r => r.Number).Order().ToArray(), numbers);
    }

    /// <summary>
    /// Plays a whole boss battle, the party attacking with right answers. Until the boss has played its whole cycle
    /// and begun it again, both sides are kept alive; then the battle is fought to its end. Fails if a move does not
    /// hand the turn back (the battle would stand still) or the battle does not end.
    /// </summary>
    public static void PlaysEveryMoveAndEnds(int boss)
    {
        var f = Battle(boss);
        var bt = f.BT;
        var enemy = bt.m_Monster!;
        var script = enemy.Script!;
        var partyMax = f.Party.MaxHP;
        var needed = script.SkillTable.Length + 1;
        var turns = 0;
        var order = script.SkillOrder;
        var deadline = f.Host.Game.Clock.UnscaledTime + 1500;
        while (!bt.HasEnded && f.Host.Game.Clock.UnscaledTime < deadline)
        {
            if (turns < needed)
            {
                f.Party.MaxHP = f.Party.HP = 100000;
                enemy.HP = Math.Max(enemy.HP, (int)enemy.MaxHP / 2);
            }
            else if (f.Party.MaxHP > partyMax)
            {
                f.Party.MaxHP = partyMax;
                f.Party.HP = Math.Min(f.Party.HP, (int)partyMax);
            }
            if (bt.Option_1!.ActiveSelf && bt.GameOver)
            {
                bt.Option_1_Select(1);
                bt.Option_2_Select(0);
            }
            if (f.Topic.isStart) f.Topic.isTest_Option[f.Topic.isCode]!.isBtn!.Click();
            f.Host.Frame();
            if (script.SkillOrder != order)
            {
                order = script.SkillOrder;
                turns++;
            }
        }
        Assert.True(turns >= needed, $"boss {boss} played {turns} turns of the {needed} awaited");
        Assert.True(bt.HasEnded, $"the battle against boss {boss} should end");
    }

    /// <summary>A main boss shows the warning and its portrait when its battle starts.</summary>
    public static void ShowsWarningAndPortrait(int boss, int portrait)
    {
        var f = Battle(boss);
        Assert.Equal(portrait, f.BT.m_Monster!.isMainBoss);
        Assert.True(f.BT.BossWarning!.ActiveSelf);
        Assert.Contains("SE/Warning", f.Host.Audio.Played);
        Assert.Equal("Image/Character/Boss" + portrait, f.Party.Skill_Character!.SkillCharacter_img!.Sprite!.Path);
    }
}

public class BeeQueenBossTests
{
    const string Signs = "1=BeeQueen/Army,2=BeeQueen/BQ_BeeFly,3=BeeQueen/BQ_Solemn,4=BeeQueen/BQ_C";

    static (EnemyBench F, BeeQueenBoss Q) Queen(int boss)
    {
        var f = new EnemyBench(boss);
        return (f, f.As<BeeQueenBoss>());
    }

    [Theory]
    [InlineData(102, "010030")]
    [InlineData(105, "01030")]
    [InlineData(108, "0120103")]
    [InlineData(113, "0120103014")]
    [InlineData(121, "0120103014")]
    [InlineData(124, "012010314")]
    [InlineData(127, "01210314")]
    [InlineData(131, "01210314")]
    public void Each_queen_plays_her_cycle_while_silenced_and_lights_the_hint_before_each_skill(int boss, string cycle)
    {
        var (f, _) = Queen(boss);
        EnemyBench.AssertCycle(cycle, f.PlayTurns(cycle.Length + 2, Signs));
    }

    [Theory]
    [InlineData(102, 0f, 1000f, 0.3f)]
    [InlineData(113, 0f, 1000f, 0.5f)]
    [InlineData(113, 500f, 1000f, 0.5f)]
    [InlineData(121, 450f, 900f, 0.6f)]
    [InlineData(127, 500f, 700f, 0.6f)]
    [InlineData(131, 500f, 700f, 0.6f)]
    public void The_six_stings_grow_with_the_partys_gauge_and_each_rolls_its_own_critical(int boss, float gauge, float share, float add)
    {
        var (f, q) = Queen(boss);
        f.BT.Player_Turn = gauge;
        f.Enemy.Cri_P = 50;
        // Each sting's critical draw (0 is critical, 99 is not) is followed by the party's barrier draw.
        f.Random.QueueInts(0, 99, 99, 99, 0, 99, 99, 99, 99, 99, 0, 99);
        var shown = f.Play(q.Skill_ArmyS());
        bool[] critical = [true, false, true, false, false, true];
        Assert.Equal(critical, shown.Select(s => s.Critical));
        Assert.Equal(critical.Select(c => EnemyBench.Loss((gauge / share + add) * 100, c)), shown.Select(s => s.Amount));
        Assert.All(shown, s => Assert.Equal("", s.Label));
    }

    [Theory]
    // the later queens: Cri_P + g >= r - bonus, g = gauge / 250
    [InlineData(113, 19, 0f, 59, true, 2.8f)]
    [InlineData(113, 19, 0f, 60, false, 2.8f)]
    [InlineData(113, 17, 500f, 59, true, 2.8f)]
    [InlineData(121, 59, 0f, 99, true, 2.8f)]
    [InlineData(121, 0, 250f, 99, false, 3.0f)]
    [InlineData(127, 49, 0f, 99, true, 2.8f)]
    [InlineData(127, 48, 0f, 99, false, 3.0f)]
    // the early queens leave the gauge out of the test, but not out of the hit
    [InlineData(102, 10, 500f, 35, true, 2.0f)]
    [InlineData(102, 10, 500f, 36, false, 2.0f)]
    [InlineData(105, 10, 0f, 40, true, 2.5f)]
    [InlineData(105, 10, 0f, 41, false, 2.5f)]
    [InlineData(108, 17, 500f, 59, true, 2.8f)]
    public void The_solemn_blow_silences_with_a_critical_labelled_hit_or_strikes_plainly(int boss, int criP, float gauge, int r, bool silences, float add)
    {
        var (f, q) = Queen(boss);
        f.BT.Player_Turn = gauge;
        f.Enemy.Cri_P = criP;
        f.Party.Silence = 1;
        f.Random.QueueInts(r, 99);
        var shown = f.Play(q.Skill_Solemn2());
        var hit = Assert.Single(shown);
        Assert.Equal(silences, hit.Critical);
        Assert.Equal(silences ? "沉默" : "", hit.Label);
        Assert.Equal(EnemyBench.Loss((gauge / 250 + add) * 100, silences), hit.Amount);
        Assert.Equal(silences ? 2 : 1, f.Party.Silence);
    }

    [Fact]
    public void The_dance_hastes_for_two_fills_whatever_was_left_and_enrages_the_next_roll_once()
    {
        var (f, q) = Queen(113);
        f.Enemy.Afterimage = 5;
        f.Play(q.Skill_Dance());
        Assert.Equal(2, f.Enemy.Afterimage);
        Assert.True(f.Enemy.Fight);
        Assert.True(f.BT.M_Buff_Img[3]!.ActiveSelf);
        Assert.True(f.BT.M_Buff_Img[4]!.ActiveSelf);

        q.SkillOrder = 0; // the normal attack comes next
        var rage = Assert.Single(f.Turn());
        Assert.Equal(EnemyBench.Loss(f.Enemy.Str * 1.5f), rage.Amount);
        Assert.False(f.Enemy.Fight);
        q.SkillOrder = 0;
        var calm = Assert.Single(f.Turn());
        Assert.Equal(EnemyBench.Loss(f.Enemy.Str * 0.9f), calm.Amount);
    }

    [Theory]
    [InlineData(113, 5)]
    [InlineData(124, 5)]
    [InlineData(127, 4)]
    [InlineData(131, 4)]
    public void The_cure_heals_in_pulses_with_one_silent_heal_more(int boss, int pulses)
    {
        var (f, q) = Queen(boss);
        f.Enemy.HP = 50000;
        var shown = f.Play(q.Skill_Cure2());
        Assert.Equal(pulses + 1, shown.Count(s => s.Heal));
        Assert.All(shown, s => Assert.Equal(f.Enemy.Poison_Damege, s.Amount));
        Assert.Equal(50000 + (pulses + 1) * f.Enemy.Poison_Damege, f.Enemy.HP);
        Assert.Equal(pulses, f.Sounds.Count(s => s == "BeeQueen/BQ_C2"));
    }

    [Fact]
    public void A_queen_at_full_hp_stays_full_and_her_poison_ticks_after_the_heals()
    {
        var (f, q) = Queen(113);
        var pd = f.Enemy.Poison_Damege;
        f.Enemy.HP = 100000 - pd;
        f.Enemy.Poison = 1;
        f.Play(q.Skill_Cure2());
        Assert.Equal(100000 - 2 * pd, f.Enemy.HP);
        Assert.Equal(0, f.Enemy.Poison);
    }

    [Theory]
    [InlineData(113, "Normal_Atk", false, "0.33", 1.33, 1f)]
    [InlineData(113, "Skill_ArmyS", true, "1.0 1.42 1.84 2.26 2.68 3.10", 4.82, 0.9f)]
    [InlineData(113, "Skill_Dance", true, "", 3.2, 1.2f)]
    [InlineData(113, "Skill_Solemn2", true, "2.5", 4.3, 0.9f)]
    [InlineData(113, "Skill_Cure2", true, "", 6.6, 0.8f)]
    [InlineData(127, "Skill_Cure2", true, "", 6.9, 0.8f)]
    [InlineData(102, "Skill_Solemn2", true, "2.5", 4.3, 0.9f)]
    public void Each_move_keeps_its_times_dims_the_map_for_a_skill_and_hands_back_with_its_factor(int boss, string move, bool skill, string hits, double end, float x)
    {
        var (f, q) = Queen(boss);
        BossFamilies.AssertMove(f, q, move, skill, hits, end, x);
    }

    [Fact]
    public void The_members_differ_only_in_their_rows() =>
        BossFamilies.MembersDifferOnlyInRows(typeof(BeeQueenBoss), "BeeQueen", BeeQueenBoss.Members.Select(r => (r.Number, r.Cycle)));

    [Theory]
    [InlineData(113, 1)]
    [InlineData(131, 4)]
    public void A_queen_is_a_main_boss_with_her_portrait(int boss, int portrait) => BossFamilies.ShowsWarningAndPortrait(boss, portrait);

    [Theory]
    [InlineData(102)]
    [InlineData(105)]
    [InlineData(108)]
    [InlineData(113)]
    [InlineData(121)]
    [InlineData(124)]
    [InlineData(127)]
    [InlineData(131)]
    public void A_whole_battle_plays_every_move_and_ends(int boss) => BossFamilies.PlaysEveryMoveAndEnds(boss);
}

using System.Globalization;
using System.Text.RegularExpressions;
using KanaTower.Battle;
using KanaTower.Enemies;
using KanaTower.Platform;
using KanaTower.Shell;
using KanaTower.Tests.Battle;

namespace KanaTower.Tests.Enemies;

/// <summary>
/// A boss battle held still right after its intro, for playing the boss's turns and single moves: the race is
/// frozen, random draws are scripted (unqueued integers come out as 99, floats as 0, so the party's damage
/// spread is 0.9), the party has no defence, no holy barrier and a deep HP pool, and every number shown over
/// a fighter is recorded.
/// </summary>
public sealed class BossFixture
{
    /// <summary>A number shown over a fighter: the amount, the label under it, and its kind.</summary>
    public sealed record Shown(int Amount, string Label, bool Critical, bool Heal);

    public BossFixture(int boss, Action<KeyValueStore>? prepare = null)
    {
        Battle = new BattleFixture(s =>
        {
            s.SetInt("Lv", boss - 100);
            s.SetInt("Star", 2);
            s.SetInt("Talent5_Lv", -5);
            prepare?.Invoke(s);
        }).Start(1);
        BT.Full_Goal = true;
        Random = new ScriptedRandom { FallbackInt = 99, FallbackUnit = 0 };
        Host.Game.Random.Source = Random;
        Party.MaxHP = Party.HP = 100000;
        foreach (var hero in Party.Player_Hero) hero?.Defensive = 0;
        Enemy.MaxHP = Enemy.HP = 100000;
        Enemy.Cri_P = -1000;
        Host.Audio.Clear();
    }

    public BattleFixture Battle { get; }
    public ScriptedRandom Random { get; }
    public HeadlessHost Host => Battle.Host;
    public _07_BattelControl BT => Battle.BT;
    public isPlayer_All Party => Battle.Party;
    public Monster Enemy => BT.m_Monster!;

    public T Script<T>() where T : EnemyScript => (T)Enemy.Script!;

    /// <summary>What the party takes from a hit of <paramref name="amount"/> (no defence, spread 0.9).</summary>
    public static int Taken(float amount, bool critical = false) => (int)MathF.Ceiling(0.9f * (critical ? amount * 1.5f : amount));

    /// <summary>Puts hero n (1 to 6) in front.</summary>
    public void Front(int n) => Party.Fight_Pos(n - 1);

    /// <summary>One whole enemy turn as the battle hands it over; returns the numbers shown. Fails if the turn is not handed back.</summary>
    public List<Shown> Turn(double maxSeconds = 20)
    {
        BeginRecording();
        BT.Full_Goal = true;
        BT.StartSequence(BT.isAtk(false, 0));
        return RecordUntilHandedBack(maxSeconds);
    }

    /// <summary>Runs one move with the attack roll <paramref name="roll"/>; returns the numbers shown. Fails if it is not handed back.</summary>
    public List<Shown> Play(EnemyScript script, Func<IEnumerator<Wait>> move, float roll, double maxSeconds = 20)
    {
        BeginRecording();
        BT.Full_Goal = true;
        script.You = Party;
        script.InterimStr = roll;
        script.StartSequence(move());
        return RecordUntilHandedBack(maxSeconds);
    }

    /// <summary>
    /// Plays <paramref name="turns"/> whole turns with the boss silenced (bosses ignore it) and tells for each
    /// turn which move was played, recognised by its signature written "move=sound,…": a sound it plays, or "dark" for a
    /// darkened map; the first signature that matches wins, and a turn matching none is the normal attack 0), and whether the
    /// next-move hint was lit after it.
    /// </summary>
    public List<(int Move, bool Hint)> PlayTurns(int turns, string signs)
    {
        var signatures = signs.Split(',').Select(e => e.Split('=')).Select(p => (Move: int.Parse(p[0], CultureInfo.InvariantCulture), Sign: p[1])).ToArray();
        var played = new List<(int, bool)>();
        for (var i = 0; i < turns; i++)
        {
            Enemy.Silence = 99;
            Turn();
            var sounds = Sounds;
            var move = signatures.FirstOrDefault(s => s.Sign == "dark" ? Darkened : sounds.Contains(s.Sign)).Move;
            played.Add((move, BT.m_NextAttack!.Interactable));
        }
        return played;
    }

    /// <summary>Checks turns played by <see cref="PlayTurns"/> against a cycle written as digits: the moves, and the hint lit exactly before a skill.</summary>
    public static void AssertCycle(string cycle, List<(int Move, bool Hint)> played)
    {
        var expected = Enumerable.Range(0, played.Count).Select(i => cycle[i % cycle.Length] - '0').ToArray();
        Assert.Equal(expected, played.Select(p => p.Move).ToArray());
        for (var i = 0; i < played.Count; i++)
            Assert.True(played[i].Hint == (cycle[(i + 1) % cycle.Length] != '0'), $"hint after turn {i + 1}");
    }

    /// <summary>The sounds played (without "SE/") since the last turn or move began.</summary>
    public List<string> Sounds => Host.Audio.Played.Select(p => p.StartsWith("SE/", StringComparison.Ordinal) ? p[3..] : p).ToList();

    /// <summary>Whether the map was darkened since the last turn or move began.</summary>
    public bool Darkened => MapCalls().Skip(_mapCallsBefore).Contains("Black=True");

    IEnumerable<string> MapCalls() => BT.GameControl?.MapBlack?.History ?? [];

    int _mapCallsBefore;
    readonly HashSet<(_02_Sakura, float)> _seen = [];
    List<Shown> _shown = [];

    void BeginRecording()
    {
        Host.Audio.Clear();
        _mapCallsBefore = MapCalls().Count();
        _shown = [];
    }

    List<Shown> RecordUntilHandedBack(double maxSeconds)
    {
        Collect();
        var frames = (int)Math.Round(maxSeconds / HeadlessHost.FrameTime);
        for (var i = 0; i < frames && BT.Full_Goal; i++)
        {
            Host.Frame();
            Collect();
        }
        Assert.False(BT.Full_Goal, "the move should hand the turn back");
        return _shown;
    }

    void Collect()
    {
        var pool = BT.GameControl?.HP_Pool?.HP_pool;
        if (pool == null) return;
        foreach (var child in pool.Children)
        {
            if (!child.ActiveSelf || child.GetComponent<_02_Sakura>() is not { } number || !_seen.Add((number, number._timer))) continue;
            _shown.Add(Parse(child.Name, number.HPText?.Content ?? ""));
        }
    }

    static Shown Parse(string kind, string content)
    {
        var heal = kind == "CureHP";
        var lines = content.Split('\n');
        var digits = new string(Regex.Replace(lines[0], "<[^>]*>", "").Where(char.IsDigit).ToArray());
        var amount = int.Parse(digits.Length > 0 ? digits : "0", CultureInfo.InvariantCulture);
        var label = lines.Length > 1 ? lines[1].Replace("<size=15>", "").Replace("</size>", "") : "";
        return new Shown(amount, label, kind == "CriHP", heal);
    }
}

/// <summary>Whole boss battles played headless: the party attacks until one side falls.</summary>
public static class BossBattle
{
    /// <summary>How a whole battle went: enemy turns begun and handed back, whether the party won, the sounds heard.</summary>
    public sealed record Outcome(int Turns, int HandedBack, bool PartyWon, IReadOnlyList<string> Sounds);

    /// <summary>
    /// Plays a whole battle against <paramref name="boss"/>, the party always attacking and answering right, with a
    /// party pool of <paramref name="partyHp"/> so that the boss plays its cycle many times over. Fails if the
    /// battle hangs or an enemy turn is not handed back within <paramref name="turnLimit"/> seconds (the wait
    /// of a filled enemy gauge for the party's turn to end included).
    /// </summary>
    public static Outcome PlayToTheEnd(int boss, int partyHp, int seed = 1, double turnLimit = 30)
    {
        var f = new BattleFixture(s =>
        {
            s.SetInt("Lv", boss - 100);
            s.SetInt("Star", 2);
        });
        f.Host.Game.Random.Source = new SeededRandomSource(seed);
        f.Start(1);
        Assert.Equal(boss, f.BT.m_Monster!.Number_Monster);
        f.Party.MaxHP = f.Party.HP = partyHp;
        var bt = f.BT;
        int turns = 0, handedBack = 0;
        double began = 0;
        var acting = false;
        void Track()
        {
            var now = f.Host.Game.Clock.Time;
            if (!acting && bt.Monster_Turn >= _07_BattelControl.Goal)
            {
                acting = true;
                turns++;
                began = now;
            }
            else if (acting && bt.Monster_Turn < _07_BattelControl.Goal)
            {
                acting = false;
                handedBack++;
            }
            if (acting && !bt.HasEnded) Assert.True(now - began <= turnLimit, $"boss {boss}: enemy turn {turns} was not handed back");
        }
        var deadline = f.Host.Game.Clock.Time + 3600;
        while (!bt.HasEnded && f.Host.Game.Clock.Time < deadline)
        {
            var menu = f.Host.RunUntil(() =>
            {
                Track();
                return bt.Option_1!.ActiveSelf && bt.GameOver || bt.HasEnded;
            }, 60);
            Assert.True(menu, $"boss {boss}: the battle hung");
            if (!bt.HasEnded) f.Attack();
        }
        Assert.True(bt.HasEnded, $"the battle against boss {boss} should end");
        return new Outcome(turns, handedBack, f.Party.HP > 0, f.Host.Audio.Played.ToList());
    }

    /// <summary>
    /// A whole battle against <paramref name="boss"/> with a deep party pool ends, every enemy turn but one cut
    /// short by the end is handed back, and every sound of <paramref name="sounds"/> (comma-separated, one for
    /// each of the boss's moves) was heard: the boss has played all its moves.
    /// </summary>
    public static void AssertWholeBattle(int boss, string sounds)
    {
        var outcome = PlayToTheEnd(boss, partyHp: 20000);
        Assert.True(outcome.Turns > 10, "the boss should have played many turns");
        Assert.InRange(outcome.Turns - outcome.HandedBack, 0, 1);
        foreach (var sound in sounds.Split(',')) Assert.Contains("SE/" + sound, outcome.Sounds);
    }
}

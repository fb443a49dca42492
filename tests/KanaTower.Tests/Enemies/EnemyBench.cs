using System.Globalization;
using System.Text.RegularExpressions;
using KanaTower.Battle;
using KanaTower.Enemies;
using KanaTower.Platform;
using KanaTower.Shell;
using KanaTower.Tests.Battle;

namespace KanaTower.Tests.Enemies;

/// <summary>A number shown over a fighter during a move: its amount, its label, its kind, and whether it is over the party.</summary>
public sealed record Shown(int Amount, string Label, bool Critical, bool Heal, bool OnParty);

/// <summary>
/// A battle against one chosen enemy, held still right after its intro for playing its turns and single moves one
/// by one: a monster (1 to 16) in a normal battle at the first level it appears, the practice snow beast (17) in
/// practice, a boss in its boss battle. The race is frozen; random draws are scripted, by default 99 for every
/// integer (no critical hit, no coin, no self-stun) and the low end of every float range (attack roll × 0.9, damage
/// × 0.9); the holy barrier at its lowest level, so that only a scripted barrier draw below 5 brings it; both sides have deep HP pools and the party has no defence. From the start
/// of each turn or move, every number shown over a fighter and every sound effect played is recorded.
/// </summary>
public sealed class EnemyBench
{
    /// <summary>The HP of both sides' pools on the bench: deep enough for any cycle of moves.</summary>
    public const int DeepHp = 100000;

    public EnemyBench(int number, Action<KeyValueStore>? prepare = null)
    {
        var row = EnemyTable.Of(number)!;
        Battle = new BattleFixture(s =>
        {
            s.SetInt("Lv", row.IsBoss ? Math.Min(number - 100, Saved.MaxLevel) : row.Appear);
            s.SetInt("Star", 2);
            s.SetInt("Talent5_Lv", 0); // the barrier fires on a draw below 5 only
            prepare?.Invoke(s);
        });
        if (!row.IsBoss && number != 17) OnlyMonster(Battle.BT.MonsterDistribution!, number);
        Battle.Start(row.IsBoss ? 1 : number == 17 ? 2 : 0);
        // The top floor's battle draws one of its bosses: another one is replaced by the boss asked for.
        if (Enemy.Number_Monster != number) ReadyInstead(number);
        BT.Full_Goal = true;
        Random = new ScriptedRandom { FallbackInt = 99, FallbackUnit = 0 };
        Host.Game.Random.Source = Random;
        foreach (var hero in Party.Player_Hero)
            if (hero != null) hero.Defensive = 0;
        Heal();
        Enemy.MaxHP = Enemy.HP = DeepHp;
        Enemy.Cri_P = 0;
        Assert.Equal(number, Enemy.Number_Monster);
    }

    /// <summary>Puts boss <paramref name="number"/> where the battle's enemy stands, readied as the intro readies it.</summary>
    void ReadyInstead(int number)
    {
        var game = Host.Game;
        var old = Enemy;
        var obj = game.Resources.LoadTemplate("Boss/" + number)!(game);
        obj.SetParent(BT.MonsterParent);
        obj.LocalPosition = old.Object.LocalPosition;
        old.Object.Destroy();
        BT.m_Monster = obj.GetComponent<Monster>()!;
        Enemy.Re_Value();
        Enemy.ReLife();
    }

    /// <summary>Leaves only monster <paramref name="number"/> in the draw of normal battles.</summary>
    public static void OnlyMonster(isMonsterDistribution distribution, int number)
    {
        var normals = EnemyTable.Rows.Where(r => !r.IsBoss && r.Number != 17).ToArray();
        for (var i = 0; i < normals.Length; i++)
            if (normals[i].Number != number) distribution.Normal_Monster[i] = null;
    }

    public BattleFixture Battle { get; }
    public ScriptedRandom Random { get; }
    public HeadlessHost Host => Battle.Host;
    public _07_BattelControl BT => Battle.BT;
    public isPlayer_All Party => Battle.Party;
    public Monster Enemy => BT.m_Monster!;
    public EnemyScript Script => Enemy.Script!;
    public T As<T>() where T : EnemyScript => (T)Script;

    readonly List<Shown> _log = [];

    /// <summary>Every number shown since the record began (the last turn or move, or <see cref="Clear"/>).</summary>
    public List<Shown> Log
    {
        get
        {
            Scan();
            return _log;
        }
    }

    /// <summary>The hits the party took, in order.</summary>
    public List<Shown> PartyHits => Log.Where(s => s.OnParty && !s.Heal).ToList();

    /// <summary>Sound effects played since the record began, without the "SE/" prefix.</summary>
    public List<string> Sounds => Host.Audio.Played.Where(p => p.StartsWith("SE/", StringComparison.Ordinal)).Select(p => p[3..]).ToList();

    /// <summary>Called on every frame while a turn or move runs.</summary>
    public Action? EachFrame { get; set; }

    /// <summary>Seconds the last turn or move took until it handed back.</summary>
    public double Took { get; private set; }

    /// <summary>The party's HP lost in the last turn or move.</summary>
    public int Lost { get; private set; }

    int _mapMark;
    readonly Dictionary<SceneObject, (float Timer, string Content)> _seen = [];

    IReadOnlyList<string> MapHistory => BT.GameControl!.MapBlack!.History;

    /// <summary>Whether the map was darkened since the record began.</summary>
    public bool Darkened => MapHistory.Skip(_mapMark).Contains("Black=True");

    /// <summary>Whether the map is dark now.</summary>
    public bool DarkNow => BT.GameControl!.MapBlack!.GetBool("Black");

    /// <summary>Fills the party's pool again, deep, between turns.</summary>
    public void Heal() => Party.MaxHP = Party.HP = DeepHp;

    /// <summary>
    /// Plays one whole enemy turn as the battle hands it over (the stat block's turn, then the enemy's upkeep of
    /// Dragon Fire and its shield) until it hands back; returns the numbers shown. Fails if it is not handed back.
    /// </summary>
    public List<Shown> Turn(double maxSeconds = 20)
    {
        Clear();
        BT.Full_Goal = true;
        BT.StartSequence(BT.isAtk(false, 0));
        return UntilHandBack(maxSeconds);
    }

    /// <summary>Runs one move of the script with the attack roll <paramref name="interimStr"/> until it hands back; returns the numbers shown.</summary>
    public List<Shown> Play(IEnumerator<Wait> move, float interimStr = 100, double maxSeconds = 20)
    {
        Clear();
        BT.Full_Goal = true;
        Script.You = Party;
        Script.InterimStr = interimStr;
        Script.StartSequence(move);
        return UntilHandBack(maxSeconds);
    }

    /// <summary>Begins a new record of numbers, sounds, the map and the party's loss; every turn and move begins one.</summary>
    public void Clear()
    {
        Scan();
        _log.Clear();
        Host.Audio.Clear();
        _mapMark = MapHistory.Count;
        Lost = Party.HP;
    }

    List<Shown> UntilHandBack(double maxSeconds)
    {
        var start = Host.Game.Clock.Time;
        var done = Host.RunUntil(() =>
        {
            Scan();
            EachFrame?.Invoke();
            return !BT.Full_Goal;
        }, maxSeconds);
        Took = Host.Game.Clock.Time - start;
        Scan();
        Lost -= Party.HP;
        Assert.True(done, "the move should hand the turn back");
        return [.. _log];
    }

    /// <summary>Logs the numbers that have appeared since the last scan.</summary>
    void Scan()
    {
        var pool = BT.GameControl!.HP_Pool!.HP_pool!;
        foreach (var number in pool.Children.ToArray())
        {
            var sakura = number.GetComponent<_02_Sakura>();
            if (sakura?.HPText == null) continue;
            if (!number.ActiveSelf)
            {
                _seen.Remove(number);
                continue;
            }
            var now = (sakura._timer, sakura.HPText.Content);
            if (_seen.TryGetValue(number, out var old) && old == now) continue;
            _seen[number] = now;
            _log.Add(Parse(number, now.Content));
        }
    }

    Shown Parse(SceneObject number, string content)
    {
        // The enemy's numbers are placed on the enemy; every other number is over the party's fighting hero.
        var onParty = System.Numerics.Vector2.Distance(number.WorldPosition, Enemy.Object.WorldPosition) > 0.01f;
        var lines = content.Split('\n');
        var digits = new string(Regex.Replace(lines[0], "<[^>]*>", "").Where(char.IsDigit).ToArray());
        var amount = int.Parse(digits.Length > 0 ? digits : "0", CultureInfo.InvariantCulture);
        var label = lines.Length > 1 ? lines[1].Replace("<size=15>", "").Replace("</size>", "") : "";
        var heal = content.StartsWith("<size=17>+</size>", StringComparison.Ordinal);
        return new Shown(amount, label, number.Name.StartsWith("CriHP", StringComparison.Ordinal), heal, onParty);
    }

    /// <summary>Puts hero n (1 to 6) in front.</summary>
    public void Front(int n) => Party.Fight_Pos(n - 1);

    /// <summary>What the party loses to a hit of <paramref name="amount"/> under the bench's draws (no defence, damage × 0.9).</summary>
    public static int Loss(float amount, bool critical = false) =>
        (int)MathF.Ceiling(0.9f * (critical ? amount * 1.5f : amount));

    /// <summary>The enemy's next speed after a hand-back with factor x.</summary>
    public int SpeedAfter(float x) => (int)MathF.Ceiling(Enemy.Agi * x);

    /// <summary>Queues integer draws for hits whose critical roll comes just before each hit: each roll is followed by the party's holy-barrier draw (none).</summary>
    public void QueueRollsAtHits(params int[] rolls)
    {
        foreach (var r in rolls) Random.QueueInts(r, 99);
    }

    /// <summary>
    /// Plays <paramref name="turns"/> whole turns with the enemy silenced (bosses ignore it) and tells for each
    /// turn which move was played, recognised by its signature written "move=sound,…": a sound it plays, or "dark"
    /// for a darkened map; the first signature that matches wins, and a turn matching none is the normal attack 0),
    /// and whether the next-move hint was lit after it.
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
}

using KanaTower.Battle;
using KanaTower.Enemies;
using KanaTower.Platform;
using KanaTower.Shell;
using KanaTower.Tests.Battle;

namespace KanaTower.Tests.Enemies;

/// <summary>A number shown over a fighter during a move: its amount, its label, whether it was a critical one.</summary>
public sealed record Shown(int Amount, string Label, bool Critical, bool Heal, bool OnParty);

/// <summary>
/// A normal battle against one chosen monster, held still after its intro for playing its turns one by one.
/// The race is frozen; random draws are scripted, by default 99 for every integer (no critical hit, no coin,
/// no holy barrier, no self-stun) and the low end of every float range (attack roll × 0.9, damage × 0.9);
/// the party has no defence and plenty of HP. Every number shown over a fighter is logged.
/// </summary>
public sealed class EnemyBench
{
    public const int PartyHp = 100000;

    public EnemyBench(int number, Action<KeyValueStore>? prepare = null)
    {
        var row = EnemyTable.Of(number)!;
        Battle = new BattleFixture(s =>
        {
            s.SetInt("Lv", row.Appear);
            prepare?.Invoke(s);
        });
        OnlyMonster(Battle.BT.MonsterDistribution!, number);
        Battle.Start();
        BT.Full_Goal = true;
        Random = new ScriptedRandom { FallbackInt = 99, FallbackUnit = 0 };
        Host.Game.Random.Source = Random;
        foreach (var hero in Party.Player_Hero)
            if (hero != null) hero.Defensive = 0;
        Party.MaxHP = Party.HP = PartyHp;
        Enemy.Cri_P = 0;
        Assert.Equal(number, Enemy.Number_Monster);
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

    /// <summary>Every number shown since the last <see cref="Clear"/>.</summary>
    public List<Shown> Log { get; } = [];

    /// <summary>The hits the party took, in order.</summary>
    public List<Shown> PartyHits => Log.Where(s => s.OnParty && !s.Heal).ToList();

    /// <summary>Sound effects played since the last <see cref="Clear"/>, without the "SE/" prefix.</summary>
    public List<string> Sounds => Host.Audio.Played.Skip(_soundMark).Where(p => p.StartsWith("SE/")).Select(p => p[3..]).ToList();

    /// <summary>Called on every frame while a turn or move runs.</summary>
    public Action? EachFrame { get; set; }

    /// <summary>Seconds the last turn or move took until it handed back.</summary>
    public double Took { get; private set; }

    int _soundMark;
    int _mapMark;
    readonly Dictionary<SceneObject, (float Timer, string Content)> _seen = [];

    public void Clear()
    {
        Scan();
        Log.Clear();
        _soundMark = Host.Audio.Played.Count();
        _mapMark = MapHistory.Count;
    }

    IReadOnlyList<string> MapHistory => BT.GameControl!.MapBlack!.History;

    /// <summary>Whether the map was darkened since the last <see cref="Clear"/>.</summary>
    public bool Darkened => MapHistory.Skip(_mapMark).Contains("Black=True");

    /// <summary>Whether the map is dark now.</summary>
    public bool DarkNow => BT.GameControl!.MapBlack!.GetBool("Black");

    /// <summary>Plays one enemy turn through the stat block (the battle's own entry) until it hands back.</summary>
    public bool Turn(double maxSeconds = 20)
    {
        Clear();
        BT.Full_Goal = true;
        Enemy.isAtk();
        return UntilHandBack(maxSeconds);
    }

    /// <summary>Runs one move of the script with a given attack roll until it hands back.</summary>
    public bool Play(IEnumerator<Wait> move, float interimStr = 100, double maxSeconds = 20)
    {
        Clear();
        BT.Full_Goal = true;
        Script.You = Party;
        Script.InterimStr = interimStr;
        Script.StartSequence(move);
        return UntilHandBack(maxSeconds);
    }

    bool UntilHandBack(double maxSeconds)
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
        return done;
    }

    /// <summary>Logs the numbers that have appeared since the last scan.</summary>
    public void Scan()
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
            Log.Add(Parse(number, now.Content));
        }
    }

    Shown Parse(SceneObject number, string content)
    {
        // The enemy's numbers are placed on the enemy; every other number is over the party's fighting hero.
        var onParty = System.Numerics.Vector2.Distance(number.WorldPosition, Enemy.Object.WorldPosition) > 0.01f;
        const string plus = "<size=17>+</size>";
        if (content.StartsWith(plus))
            return new Shown(int.Parse(content[plus.Length..]), "", false, true, onParty);
        var lines = content.Split('\n');
        var label = lines.Length > 1 ? lines[1].Replace("<size=15>", "").Replace("</size>", "") : "";
        return new Shown(-int.Parse(lines[0]), label, number.Name.StartsWith("CriHP"), false, onParty);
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
}

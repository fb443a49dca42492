using KanaTower.Battle;
using KanaTower.Platform;

namespace KanaTower.Tests.Battle;

/// <summary>
/// A battle held still right after its intro, for playing single moves: the race is frozen, the random draws
/// are scripted (by default: no critical hit, no chance effect), and the enemy takes hits without defence.
/// </summary>
public sealed class MoveFixture
{
    public MoveFixture(Action<KeyValueStore>? prepare = null, int mode = 0)
    {
        Battle = new BattleFixture(prepare).Start(mode);
        Battle.BT.Full_Goal = true;
        Random = new ScriptedRandom { FallbackInt = int.MaxValue, FallbackUnit = 0.5f };
        Battle.Host.Game.Random.Source = Random;
        Enemy.Defensive = 0;
        Enemy.Defensive_Half = 0;
        Enemy.MaxHP = Enemy.HP = 100000;
    }

    public BattleFixture Battle { get; }
    public ScriptedRandom Random { get; }
    public HeadlessHost Host => Battle.Host;
    public _07_BattelControl BT => Battle.BT;
    public isPlayer_All Party => Battle.Party;
    public Monster Enemy => BT.m_Monster!;

    /// <summary>Puts hero n in front and returns its script.</summary>
    public T Hero<T>(int n) where T : HeroScript
    {
        Party.Fight_Pos(n - 1);
        var script = (T)Party.Player_Hero[n - 1]!.Script!;
        script.isReset();
        return script;
    }

    /// <summary>Runs a move to its hand-back; true if it handed the turn back.</summary>
    public bool Play(FighterScript script, IEnumerator<Wait> move, double maxSeconds = 20)
    {
        BT.Full_Goal = true;
        script.StartSequence(move);
        return Host.RunUntil(() => !BT.Full_Goal, maxSeconds);
    }

    /// <summary>The enemy's HP lost since the fixture was made.</summary>
    public int EnemyLoss => 100000 - Enemy.HP;

    public void SetMap(int map) => BT.GameControl!.MapControl!.Map_Re(map);
}

using KanaTower.Battle;
using KanaTower.Platform;
using KanaTower.Tests.Battle;

namespace KanaTower.Tests.Heroes;

/// <summary>One step of a move: the enemy HP it took, how many hits reached the enemy, and the wait that followed.</summary>
public sealed record MoveStep(int Loss, int Hits, float Wait);

/// <summary>Plays single hero moves on a held battle and records them step by step.</summary>
public static class HeroMoves
{
    /// <summary>A held battle with hero n in front, no critical hits and plain stats for the numbers below.</summary>
    public static (MoveFixture F, T Hero) Ready<T>(int n, Action<KeyValueStore>? prepare = null) where T : HeroScript
    {
        var f = new MoveFixture(prepare);
        f.SetMap(0);
        var hero = f.Hero<T>(n);
        hero.Me!.Cri_P = 0;
        (hero.InterimStr, hero.isPercentage) = (100, 1);
        return (f, hero);
    }

    /// <summary>Runs the move to its hand-back and returns its steps.</summary>
    public static List<MoveStep> Trace(MoveFixture f, HeroScript hero, IEnumerator<Wait> move)
    {
        var steps = new List<MoveStep>();
        Assert.True(f.Play(hero, Traced(f, move, steps), 30), "the move should hand the turn back");
        return steps;
    }

    /// <summary>The HP each hit took, in order (a step with two hits counts as one entry).</summary>
    public static List<int> HitLosses(this List<MoveStep> steps) => steps.Where(s => s.Hits > 0).Select(s => s.Loss).ToList();

    public static int HitCount(this List<MoveStep> steps) => steps.Sum(s => s.Hits);

    /// <summary>The waits that follow each hit.</summary>
    public static List<float> GapsAfterHits(this List<MoveStep> steps) => steps.Where(s => s.Hits > 0).Select(s => s.Wait).ToList();

    static int Injured(MoveFixture f) => f.Enemy.Anim?.History.Count(h => h == "Play Injured") ?? 0;

    static IEnumerator<Wait> Traced(MoveFixture f, IEnumerator<Wait> move, List<MoveStep> steps)
    {
        var hp = f.Enemy.HP;
        var hits = Injured(f);
        while (true)
        {
            var more = move.MoveNext();
            var (nowHp, nowHits) = (f.Enemy.HP, Injured(f));
            steps.Add(new MoveStep(hp - nowHp, nowHits - hits, more ? (float)move.Current.Seconds : 0));
            (hp, hits) = (nowHp, nowHits);
            if (!more) yield break;
            yield return move.Current;
        }
    }

    /// <summary>What a hit of <paramref name="amount"/> takes from the held enemy (no defence): rounded up, × 1.5 first when critical.</summary>
    public static int Taken(float amount, bool critical = false) => (int)MathF.Ceiling(critical ? amount * 1.5f : amount);

    /// <summary>A boss for the moves' boss rules, without needing a boss battle.</summary>
    public static void MakeBoss(this MoveFixture f) => f.Enemy.isMVP = true;

    public static string Tempo(this MoveFixture f) => f.BT.Speed_Effectiveness!.Content;
}

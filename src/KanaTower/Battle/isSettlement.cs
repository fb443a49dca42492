using KanaTower.Kana;
using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Battle;

/// <summary>
/// The victory settlement: counts up the answers, rolls and saves gold, a potion and a material, raises the
/// level after a boss win, lights the stars, then grants the tripled reward at once.
/// </summary>
public sealed class isSettlement : Component
{
    public _07_BattelControl? BattelControl;
    public _04_MusicControl? MusicControl;
    public _11_Scoreboard? Scoreboard;
    public Text? OOO, XXX, Gold, Porp_1, Porp_2;
    public Image? Porp_1g, Porp_2g;
    public Button?[] Star_Btn = new Button?[3];
    public isLvUp? LvUp_Obj;
    public SceneObject? Re_Obj;

    /// <summary>The accuracy of this battle's answers (also used by the tripled reward).</summary>
    float _accuracy = 1;

    public void Settlement_Score()
    {
        foreach (var t in new[] { OOO, XXX, Gold, Porp_1, Porp_2 }) t?.Content = "";
        // A level-up note left open after an earlier boss win would cover this settlement.
        LvUp_Obj?.Object.SetActive(false);
        Gold?.Object.SetActive(false);
        Porp_1?.Object.SetActive(false);
        Porp_2?.Object.SetActive(false);
        StartSequence(Steps());
    }

    /// <summary>The accuracy: max(1, right) / max(1, right + wrong), the sum taken in full.</summary>
    public static float Accuracy(int right, int wrong) => Math.Max(1, right) / (float)Math.Max(1L, (long)right + wrong);

    void SE(string name) => MusicControl?.SEPlay(name);

    void Light(int i, bool on)
    {
        if (Star_Btn[i] is { } b) b.Interactable = on;
    }

    IEnumerator<Wait> Steps()
    {
        var store = Game.Store;
        var R = Scoreboard?.Correct_Answer ?? 0;
        var W = Scoreboard?.Wrong_Answer ?? 0;
        var treasure = BattelControl?.m_Monster?.Treasure;
        var mvp = BattelControl?.m_Monster?.isMVP ?? false;
        Light(0, false);
        Light(1, false);
        Re_Obj?.SetActive(false);
        yield return 0.5f;

        if (R <= 0)
        {
            OOO?.Content = " x " + R;
            yield return 0.3f;
        }
        else foreach (var w in CountUp(OOO, R)) yield return w;
        store.AddCapped("Correct", R);
        Print("存入答對題數!!");
        if (W <= 0)
        {
            XXX?.Content = " x " + W;
            yield return 0.3f;
        }
        else foreach (var w in CountUp(XXX, W)) yield return w;

        _accuracy = Accuracy(R, W);
        Print("AC" + _accuracy.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var G = treasure?.isGold(_accuracy, false, mvp) ?? 0;
        Gold?.Object.SetActive(true);
        foreach (var w in CountUp(Gold, G)) yield return w;
        yield return 0.3f;
        Porp_1?.Object.SetActive(true);
        Porp_1?.Content = treasure?.isWater(false, Porp_1g) ?? "";
        yield return 0.3f;
        Porp_2?.Object.SetActive(true);
        Porp_2?.Content = treasure?.isProp(false, Porp_2g) ?? "";
        yield return 0.5f;

        var lv = Saved.Level(store);
        var cap = BattelControl?.Over_Lv ?? Saved.MaxLevel;
        if (BattelControl?.GameControl is { isMonsterType: GameControl.MonsterType.Boss } && lv < cap)
        {
            LvUp_Obj?.LevelUP(lv);
            store.SetInt("Lv", lv + 1);
            for (var i = 0; i < 2; i++)
            {
                SE("StarAdd");
                Light(i, true);
                yield return 0.3f;
            }
            SE("LvUP");
            LvUp_Obj?.Object.SetActive(true);
            yield return 1f;
        }
        else
        {
            for (var i = 0; i < 2; i++)
            {
                if (i >= Saved.Star(store)) continue;
                SE("StarAdd");
                Light(i, true);
                yield return 0.3f;
            }
        }
        treasure?.Save_this(1);
        StartSequence(isWatchAD());
    }

    /// <summary>Starts the tripled reward; the settlement does so by itself at its end.</summary>
    public void WatchAD() => StartSequence(isWatchAD());

    IEnumerator<Wait> isWatchAD()
    {
        var store = Game.Store;
        var treasure = BattelControl?.m_Monster?.Treasure;
        var mvp = BattelControl?.m_Monster?.isMVP ?? false;
        treasure?.Save_this(2);
        var G3 = treasure?.isGold(_accuracy, true, mvp) ?? 0;
        foreach (var w in CountUp(Gold, G3)) yield return w;
        Gold?.Content = " x " + G3 + " <size=17>(Triple)</size>";
        yield return 0.3f;
        Porp_1?.Content = treasure?.isWater(true, null) ?? "";
        yield return 0.3f;
        Porp_2?.Content = treasure?.isProp(true, null) ?? "";
        if (BattelControl?.GameControl is { isMonsterType: GameControl.MonsterType.Monster })
        {
            Print("一般對戰，多一顆星");
            store.SetInt("Star", Math.Min(Saved.Star(store) + 1, 2));
            Light(0, false);
            Light(1, false);
            yield return 0.3f;
            for (var i = 0; i < 2; i++)
            {
                if (i >= Saved.Star(store)) continue;
                SE("StarAdd");
                Light(i, true);
                yield return 0.3f;
            }
        }
        yield return 0.5f;
        Re_Obj?.SetActive(true);
    }

    /// <summary>Counts a text up to N as " x " + value: fifteen steps of 0.02 s, then N exactly.</summary>
    IEnumerable<Wait> CountUp(Text? text, int N)
    {
        var t = 0f;
        for (var i = 0; i < 15; i++)
        {
            t += 4 * Game.Clock.DeltaTime;
            yield return 0.02f;
            text?.Content = " x " + (int)MathF.Ceiling(N * Math.Min(t, 1f));
        }
        text?.Content = " x " + N;
    }
}

/// <summary>The level-up note of the victory panel, with a line for newly unlocked kana at some levels.</summary>
public sealed class isLvUp : Component
{
    public _99_Language? Lang;
    public SceneObject? Ring;
    public Text? UpText;

    /// <summary>The levels whose rise unlocks new kana.</summary>
    public static readonly int[] NewKanaLevels = [2, 4, 6, 8, 10, 12, 14, 16, 18, 20, 21, 22, 23, 24, 25];

    protected internal override void Update()
    {
        if (Ring != null) Ring.Rotation -= 4;
    }

    public void LevelUP(int x)
    {
        if (Lang == null || UpText == null) return;
        var lang = Saved.Language(Game.Store);
        var label = Lang.Lv_Language[lang];
        var text = TextTemplate.Fill(label, x) + "  >>  " + TextTemplate.Fill(label, x + 1);
        if (NewKanaLevels.Contains(x)) text += "\n<color=#C61D3F><size=25>" + Lang.newJapanese_Language[lang] + "</size></color>";
        UpText.Content = text;
    }

    public void Closethis() => Object.SetActive(false);
}

/// <summary>An empty component on the loss panel.</summary>
public sealed class isLose : Component;

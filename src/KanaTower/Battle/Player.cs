using System.Numerics;
using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Battle;

/// <summary>One hero: battle stats from the stored stats and the hero formulas, and the hand-off to its hero script.</summary>
public sealed class Player : Component
{
    public Animator? Anim;
    public isPlayer_All? Player_All;
    public SceneObject? DamegeSE;
    public int Number_Player;
    public isValue_Computer? Value_Computer;
    public int Atk, Def, Agi, Luk, HP, MP;
    public float Cri_P;
    public int Speed;
    public float Defensive;
    public Vector3 A_pos = AttackSpot;
    public Vector3 B_pos = RestSpot;

    /// <summary>Every hero's attack spot (a step toward the enemy, nearer the viewer) and rest spot.</summary>
    public static readonly Vector3 AttackSpot = new(-2.5f, 2, -3), RestSpot = new(-2.5f, 2, 0);

    /// <summary>How near the viewer the hero is drawn, and its glide between its spots.</summary>
    public readonly Stance Stance = new();

    protected override void Awake() => Bind();

    void Bind()
    {
        Anim ??= Object.GetComponent<Animator>();
        Player_All ??= FindObject("Player_ALL")?.GetComponent<isPlayer_All>();
        DamegeSE ??= Object.GetChild(0);
    }

    /// <summary>The hero script of this hero's number.</summary>
    public HeroScript? Script => Object.GetComponent<HeroScript>() is { } s && s.Number == Number_Player ? s : null;

    /// <summary>Heroes 1 to 3 face the enemy with x-scale 1, heroes 4 to 6 with -1; a hero walking away is mirrored.</summary>
    public void Face(bool away)
    {
        var facing = Number_Player >= 4 ? -1f : 1f;
        Object.LocalScale = new Vector2(away ? -facing : facing, 1);
    }

    public void ReLife()
    {
        Bind();
        var store = Game.Store;
        if (Number_Player is >= 1 and <= 6)
        {
            Atk = Stat(store, "ATK");
            Def = Stat(store, "DEF");
            Agi = Stat(store, "AGI");
            Luk = Stat(store, "LUK");
        }
        var n = Number_Player;
        var formulas = Value_Computer ?? new isValue_Computer();
        HP = formulas.isPlayerHP(n, Def, Agi, Luk);
        Cri_P = formulas.isPlayerCRI(n, Atk, Luk);
        Speed = formulas.isPlayerSpeed(n, Agi);
        Defensive = formulas.isPlayerDEF(n, Def, Luk) * 0.01f;
        isReset();
    }

    /// <summary>A stat of this hero: stored for heroes 1 to 3, derived from them for heroes 4 to 6.</summary>
    int Stat(KeyValueStore store, string stat) => isValue_Computer.HeroStat(Number_Player,
        Saved.HeroStat(store, 1, stat), Saved.HeroStat(store, 2, stat), Saved.HeroStat(store, 3, stat));

    public void isReset() => Script?.isReset();

    /// <summary>The hero's turn: command x (0 attack, 1 to 3 skills, 99 a stunned turn) at multiplier Percentage.</summary>
    public void isAtk(int x, float Percentage)
    {
        var script = Script;
        if (Player_All?.BattelControl is { isPlayer_Stun: true })
        {
            script?.Over_Trun(HeroScript.StunFactor(Number_Player));
            return;
        }
        BattleWorld.Place(Object, A_pos, Stance);
        script?.N_Atk(x, Percentage);
    }
}

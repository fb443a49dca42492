using System.Numerics;
using KanaTower.Enemies;
using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Battle;

/// <summary>
/// The enemy's stat block: stats from level and difficulty, hits and heals, the HP bar and status icons,
/// the end-of-move upkeep, and the hand-off of set-up and turns to the enemy script of its number.
/// </summary>
public sealed class Monster : Component
{
    public GameControl? GameControl;
    public _07_BattelControl? BattelControl;
    public _05_Treasure? Treasure;
    public Animator? Anim;
    public SceneObject? DamegeSE;
    public int Number_Monster;
    public int HP_Value, STR_Value, DEF_Value, AGI_Value, LUK_Value;
    public float MaxHP;
    public int HP, Str, Def, Agi, Luk;
    public float HP_Lv, Str_Lv, Def_Lv, Agi_Lv, Luk_Lv;
    public float Cri_P;
    public int Speed;
    public bool LowDef;
    public int Silence;
    public int Poison;
    public bool Freeze;
    public bool Fight;
    public int Afterimage;
    public int Dragon_Fire;
    public int GodShield;
    public float Defensive;
    public float Defensive_Half;
    public int Poison_Damege;
    public Vector3 A_pos = AttackSpot;
    public Vector3 B_pos = RestSpot;

    /// <summary>Every enemy's attack spot (a step toward the party, nearer the viewer) and rest spot.</summary>
    public static readonly Vector3 AttackSpot = new(2.5f, 2, -3), RestSpot = new(2.5f, 2, 0);

    /// <summary>How near the viewer the enemy is drawn, and its glide between its spots.</summary>
    public readonly Stance Stance = new();
    public int m_Appear, m_NoAppear;
    public bool isMVP;
    public int isMainBoss;

    protected override void Awake() => Bind();

    void Bind()
    {
        Anim = Object.GetComponent<Animator>();
        GameControl = FindObject("GameControl")?.GetComponent<GameControl>();
        Treasure = Object.GetComponent<_05_Treasure>();
        BattelControl = GameControl?.BT;
        DamegeSE = Object.GetChild(0);
    }

    /// <summary>The enemy script on this object (the class its number names).</summary>
    public EnemyScript? Script => Object.GetComponent<EnemyScript>() is { } s && s.Number == Number_Monster ? s : null;

    public void Re_Value()
    {
        var store = Game.Store;
        // Both keys are held to their ranges: a difficulty outside 1..3 would zero every stat and leave an
        // enemy with 0 HP that no hit can reach, so the battle could never end.
        var lv = Saved.Level(store);
        var difficulty = Saved.Difficulty(store);
        var a = lv / 90f;
        var (fHp, fStr, fDef, fAgi) = difficulty switch
        {
            1 => (0.8f - a, 0.8f - a, 0.8f - a, 0.7f - a),
            2 => (0.8f, 0.6f, 0.7f, 0.8f),
            3 => (0.9f, 0.85f, 0.85f, 0.9f),
            _ => (0f, 0f, 0f, 0f),
        };
        HP = Stat(fHp, HP_Lv, HP_Value, lv);
        Str = Stat(fStr, Str_Lv, STR_Value, lv);
        Def = Stat(fDef, Def_Lv, DEF_Value, lv);
        Agi = Stat(fAgi, Agi_Lv, AGI_Value, lv);
        Luk = (int)MathF.Ceiling((float)((float)(Luk_Lv * lv) + LUK_Value));
        Cri_P = difficulty switch
        {
            1 => Luk * 0.2f,
            2 => Luk * 0.3f,
            3 => Luk * 0.4f,
            _ => Cri_P,
        };
    }

    static int Stat(float factor, float growth, int baseValue, int lv) =>
        (int)MathF.Ceiling((float)(factor * (float)((float)(growth * lv) + baseValue)));

    /// <summary>Scales the stats by affix A (each result rounded up).</summary>
    public void ApplyAffix(int A)
    {
        static int Up(int v, float k) => (int)MathF.Ceiling(v * k);
        switch (A)
        {
            case 0: Str = Up(Str, 1.4f); Def = Up(Def, 0.7f); break;
            case 1: Luk = Up(Luk, 2.5f); break;
            case 2: Agi = Up(Agi, 1.2f); break;
            case 3: Def = Up(Def, 1.3f); Luk = Up(Luk, 0.5f); break;
            case 4: HP = Up(HP, 1.3f); break;
            case 5: Str = Up(Str, 1.2f); break;
            case 6: HP = Up(HP, 1.3f); Def = Up(Def, 1.3f); Agi = Up(Agi, 0.7f); break;
        }
    }

    public void ReLife()
    {
        Bind();
        Anim?.Play("Wait");
        DamegeSE?.SetActive(false);
        MaxHP = HP;
        DrawHP(1f);
        Poison_Damege = (int)MathF.Ceiling(MaxHP * 0.01f);
        LowDef = Freeze = Fight = false;
        GodShield = Afterimage = Dragon_Fire = Silence = Poison = 0;
        Defensive = 0.06f * Def / (0.06f * Def + 5);
        Defensive_Half = 0.03f * Def / (0.03f * Def + 5);
        BuffRe();
        Speed = Agi;
        isReset();
        BattelControl?.isBoss?.SetActive(isMVP);
    }

    public void isReset() => Script?.isReset();

    public void isAtk()
    {
        if (BattelControl is { isMonster_Stun: true })
        {
            if (Number_Monster is >= 1 and <= 17) Script?.Over_Trun(1.4f);
            return;
        }
        PlaceAt(A_pos);
        Script?.Atk();
    }

    void PlaceAt(Vector3 spot) => BattleWorld.Place(Object, spot, Stance);

    public float Def_m(float S)
    {
        float defence;
        if (LowDef)
        {
            defence = Defensive_Half;
            LowDef = false;
            BuffRe();
        }
        else defence = Defensive;
        var s = GodShield > 0 ? S * 0.75f : S;
        return MathF.Ceiling((1 - defence) * s);
    }

    public void Damage(string? F, float D, bool cri)
    {
        if (HP <= 0 || BattelControl is null or { GameOver: true }) return;
        var pool = GameControl?.HP_Pool;
        if (D < 0)
        {
            var h = (int)MathF.Round(-D, MidpointRounding.AwayFromZero);
            pool?.Cure(Object.WorldPosition, h);
            HP += h;
            if (MaxHP < HP) HP = (int)MathF.Round(MaxHP, MidpointRounding.AwayFromZero);
        }
        else
        {
            Anim?.Play("Injured");
            int d;
            if (cri)
            {
                d = (int)Def_m(D * 1.5f);
                pool?.Cri(F, Object.WorldPosition, -d);
                GameControl?.CameraShake?.Play("CameraShake");
            }
            else
            {
                d = (int)Def_m(D);
                pool?.ReUse(F, Object.WorldPosition, -d);
            }
            HP -= d;
            Effects.Restart(DamegeSE);
        }
        AfterChange();
    }

    /// <summary>
    /// Keeps HP at 0 or above, redraws, and ends the battle at 0 (the practice snow beast stays at 1 instead).
    /// After a hit or heal, the first fall below half the bar starts the tension music.
    /// </summary>
    void AfterChange(bool tensionTest = true)
    {
        HP = Math.Max(HP, 0);
        DrawHP(HP / MaxHP);
        if (HP <= 0)
        {
            if (Number_Monster == 17)
            {
                // The practice snow beast cannot fall: a practice battle ends by defeat or escape.
                HP = 1;
                DrawHP(1 / MaxHP);
                return;
            }
            Anim?.Play("Die");
            BattelControl?.Battel_End(false);
            return;
        }
        if (tensionTest && BattelControl is { MusicSwitch: false } bt && HP / MaxHP < 0.5f)
        {
            bt.MusicSwitch = true;
            GameControl?.MusicControl?.MusicPlay(2, 0);
        }
    }

    void DrawHP(float fill)
    {
        if (BattelControl == null) return;
        if (BattelControl.M_HPBar != null) BattelControl.M_HPBar.FillAmount = MaxHP > 0 ? fill : 0;
        if (BattelControl.M_HPText != null) BattelControl.M_HPText.Content = HP.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Sets HP to a share of MaxHP (a boss carried over from a lost battle) and redraws.</summary>
    public void SetHPShare(int percent)
    {
        HP = (int)MathF.Ceiling(MaxHP * percent * 0.01f);
        DrawHP(HP / MaxHP);
    }

    public void Over_T()
    {
        if (Poison > 0 && BattelControl is { GameOver: false })
        {
            GameControl?.MusicControl?.SEPlay("Poisoned");
            Poison--;
            GameControl?.HP_Pool?.Poison(Object.WorldPosition, -2 * Poison_Damege);
            HP -= 2 * Poison_Damege;
            Anim?.Play("Injured");
            AfterChange(tensionTest: false);
        }
        Silence--;
        Dragon_Fire--;
        BuffRe();
        PlaceAt(B_pos);
    }

    public void BuffRe()
    {
        if (BattelControl?.M_Buff_Img is not { } icons) return;
        StatusIcons.Draw(icons, LowDef, Silence, Poison, Fight, Afterimage, Freeze, Dragon_Fire, false, GodShield);
    }
}

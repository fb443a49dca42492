namespace KanaTower.Shell;

// Hero formulas: turns a hero's four raised stats into maximum HP, attack,
// defence percent, critical percent and base speed. Heroes: 1 Sefi, 2 Rovud,
// 3 Vodezu, 4 Queen Bee, 5 Snow Goddess, 6 Dark Magician. Any other number gives 0.
//
// Everything runs in 32-bit floats, one rounding per product and per sum, in the
// order the formula is written (left to right); only then is it rounded up.
// The helpers below cast every step back to float so no intermediate is carried
// at a wider precision: the results must match the float sums exactly
// (for example Vodezu's attack with ATK 0, AGI 3, LUK 6 is 16, not 15).
public sealed partial class isValue_Computer
{
    // Maximum HP.
    public int isPlayerHP(int Player_Number, int DEF, int AGI, int LUK)
    {
        return Player_Number switch
        {
            1 => Ceil(Sum(Mul(2.5f, AGI), Mul(5f, DEF), Mul(2.5f, LUK))) + 50,
            2 => Ceil(Sum(Mul(3.5f, AGI), Mul(6f, DEF), Mul(2.5f, LUK))) + 80,
            3 => 3 * LUK + 4 * (DEF + AGI) + 60,
            4 or 5 or 6 => DEF + AGI + LUK + 100,
            _ => 0,
        };
    }

    // Attack shown on the heroes page: ceil(a × ATK + b × LUK + c × AGI).
    public int isPlayerATK(int Player_Number, int ATK, int AGI, int LUK)
    {
        if (AttackTable(Player_Number) is not (float a, float b, float c))
        {
            return 0;
        }
        return Ceil(Sum(Mul(a, ATK), Mul(b, LUK), Mul(c, AGI)));
    }

    // Defence in percent: x = k × DEF + x0; e = (x + d × LUK) × 0.05; e / (e + 3) × 100.
    // Not rounded; it approaches 100 without reaching it.
    public float isPlayerDEF(int Player_Number, int DEF, int LUK)
    {
        if (DefenceTable(Player_Number) is not (float k, float x0, float d))
        {
            return 0f;
        }
        float x = Add(Mul(k, DEF), x0);
        float e = (float)(Add(x, Mul(d, LUK)) * 0.05f);
        return (float)((float)(e / Add(e, 3f)) * 100f);
    }

    // Critical chance in percent: base + kL × LUK + kA × ATK (not rounded).
    public float isPlayerCRI(int Player_Number, int ATK, int LUK)
    {
        if (CriticalTable(Player_Number) is not (float baseP, float kL, float kA))
        {
            return 0f;
        }
        return Sum(baseP, Mul(kL, LUK), Mul(kA, ATK));
    }

    // Base speed: s + ceil(k × AGI).
    public int isPlayerSpeed(int Player_Number, int AGI)
    {
        if (SpeedTable(Player_Number) is not (int s, float k))
        {
            return 0;
        }
        return s + Ceil(Mul(k, AGI));
    }

    // Stats of the boss heroes 4 to 6, who have none stored: per stat, the rounded-up
    // mean of two of the first three heroes plus a bonus (4: heroes 2 and 3, +1;
    // 5: heroes 3 and 1, +3; 6: heroes 1 and 2, +5). Heroes 1 to 3 get their own value.
    public static int HeroStat(int Player_Number, int hero1, int hero2, int hero3)
    {
        return Player_Number switch
        {
            1 => hero1,
            2 => hero2,
            3 => hero3,
            4 => Ceil(Mul(0.5f, hero2 + hero3)) + 1,
            5 => Ceil(Mul(0.5f, hero3 + hero1)) + 3,
            6 => Ceil(Mul(0.5f, hero1 + hero2)) + 5,
            _ => 0,
        };
    }

    // ---- Coefficients per hero ----

    // Attack: (a on ATK, b on LUK, c on AGI).
    private static (float a, float b, float c)? AttackTable(int hero) => hero switch
    {
        1 => (2.1f, 2.0f, 1.1f),
        2 => (1.9f, 1.6f, 1.5f),
        3 => (1.7f, 1.7f, 1.6f),
        4 => (1.7f, 1.8f, 1.6f),
        5 => (1.8f, 2.1f, 1.5f),
        6 => (1.5f, 2.0f, 1.6f),
        _ => null,
    };

    // Defence: x = k × DEF + x0 (Sefi has no x0; adding 0 is exact), then d on LUK.
    private static (float k, float x0, float d)? DefenceTable(int hero) => hero switch
    {
        1 => (0.4f, 0f, 0.3f),
        2 => (0.7f, 3f, 0.4f),
        3 => (0.5f, 2f, 0.3f),
        4 => (0.3f, 5f, 0.4f),
        5 => (0.5f, 5f, 0.4f),
        6 => (0.3f, 5f, 0.5f),
        _ => null,
    };

    // Critical: base, kL on LUK, kA on ATK.
    private static (float baseP, float kL, float kA)? CriticalTable(int hero) => hero switch
    {
        1 => (1f, 0.25f, 0.2f),
        2 => (1f, 0.3f, 0.2f),
        3 => (1f, 0.3f, 0.2f),
        4 => (3f, 0.3f, 0.1f),
        5 => (3f, 0.3f, 0.1f),
        6 => (3f, 0.2f, 0.2f),
        _ => null,
    };

    // Speed: s + ceil(k × AGI).
    private static (int s, float k)? SpeedTable(int hero) => hero switch
    {
        1 => (29, 1.4f),
        2 => (30, 1.4f),
        3 => (35, 1.6f),
        4 => (34, 1.5f),
        5 => (31, 1.5f),
        6 => (32, 1.5f),
        _ => null,
    };

    // ---- 32-bit steps ----

    private static float Mul(float k, int v) => (float)(k * (float)v);

    private static float Add(float a, float b) => (float)(a + b);

    private static float Sum(float a, float b, float c) => Add(Add(a, b), c);

    private static int Ceil(float v) => (int)MathF.Ceiling(v);
}

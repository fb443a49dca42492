/*
 * Holds the base stats, growth rates, appearance windows and reward rows of the enemies as fixed
 * data, and finds a row by enemy number. The array is built once, when the class is first used,
 * and lookups hand out those same row objects, so callers share them and should treat the array as
 * read-only. Nothing here works out a final stat: a caller takes a row and applies level and
 * difficulty itself. The numbers are the ones the enemy scripts give as their own, such as 11 for
 * the ice giant and 107 for the ice titan, so a script and its row must be renumbered together.
 */
namespace KanaTower.Enemies;

/// <summary>
/// The numbers of every enemy in one table. A stat is factor × (growth × level + base), the factor coming from
/// the difficulty; luck has no factor. Monsters appear at levels [Appear, NoAppear); bosses fight at their own
/// level (number − 100; 131 to 133 at level 30). Rewards are rows of the reward item table:
/// 1 Empty Bottle, 2 Red, 3 Yellow, 4 White, 5 Mana, 6 Dragon Fire, 7 Turtle Shell, 8 Tree God's, 9 Viper Venom,
/// 10 Snow Ball, 11 Chain Link, 12 Mucous, 13 Giant's Bone, 14 World Tree's Leaf, 15 Sage's Stone, 16 King's Stone, 0 BackPack.
/// </summary>
public static class EnemyTable
{
    /// <summary>
    /// Rows are filled by position, and many neighbouring columns share a type, so two swapped
    /// values still compile; check a new row against the column header. With a factor of 1, enemy 1
    /// at level 3 has 38 × 3 + 250 = 364 HP, and its window 1, 6 covers levels 1 to 5. A window of
    /// 0, 0 holds no level: the bosses have it, and so does monster 17, so a level search cannot
    /// pick them. MainBoss is 0 for ordinary rows, 1 to 3 for bosses of the BeeQueen, Yukihime and
    /// Demona families, and 4 to 6 for 131 to 133.
    /// </summary>
    public sealed record Row(
        int Number, string Family,
        int Hp, int Str, int Def, int Agi, int Luk,
        float HpLv, float StrLv, float DefLv, float AgiLv, float LukLv,
        int Appear, int NoAppear, int MainBoss,
        int Water1, int Water2, int WinWater, int Prop1, int Prop2, int WinProp)
    {
        /// <summary>
        /// Worked out from the number on each read, so a row needs no boss column and the two
        /// cannot disagree: 17 gives false, 101 gives true. EnemyScript.IsBoss repeats the same
        /// threshold and uses it when choosing a silenced enemy's move, so change both together. A
        /// new monster must be numbered below 101.
        /// </summary>
        public bool IsBoss => Number >= 101;
    }

    // Growth columns are per level.                     base:  HP  Str Def Agi Luk | growth: HP   Str  Def  Agi  Luk | window | main | water 1 2 win | prop 1 2 win
    public static readonly Row[] Rows =
    [
        // Monsters
        new(1,   "Slime",        250, 28,  8, 40,  5,   38, 3.8f, 1.4f, 0.7f, 0.5f,   1,  6, 0,   2, 3, 5,   12, 1, 15),
        new(2,   "Slime",        230, 27,  8, 44,  6,   36, 3.8f, 1.4f, 0.8f, 0.5f,   1,  8, 0,   2, 3, 5,   12, 1, 15),
        new(3,   "Slime",        280, 25, 10, 38,  6,   40, 3.6f, 1.5f, 0.7f, 0.5f,   2,  9, 0,   2, 3, 7,   12, 1, 15),
        new(5,   "Pupa",         300, 10, 16, 34,  4,   44, 1.0f, 2.0f, 0.6f, 0.4f,   2, 10, 0,   2, 3, 8,   14, 1, 0),
        new(6,   "Bee",          270, 32,  9, 48,  8,   40, 4.0f, 1.5f, 0.9f, 0.6f,   4, 12, 0,   2, 7, 6,   14, 1, 0),
        new(7,   "Bee",          310, 30, 12, 44,  8,   42, 4.0f, 1.7f, 0.9f, 0.6f,   5, 13, 0,   2, 7, 6,   14, 1, 0),
        new(8,   "Bee",          360, 34, 12, 46, 10,   44, 4.2f, 1.8f, 0.9f, 0.6f,   7, 15, 0,   3, 7, 6,   14, 11, 15),
        new(9,   "Wolf",         340, 36, 11, 52, 10,   44, 4.4f, 1.8f, 1.0f, 0.7f,   9, 17, 0,   3, 9, 4,   11, 1, 15),
        new(10,  "Wolf",         360, 36, 12, 50, 10,   45, 4.4f, 1.8f, 1.0f, 0.7f,  10, 19, 0,   3, 9, 4,   10, 11, 15),
        new(11,  "Giant",        500, 42, 16, 34,  8,   50, 4.6f, 2.0f, 0.7f, 0.6f,  12, 21, 0,   3, 4, 7,   13, 10, 15),
        new(12,  "Cat",          380, 38, 12, 56, 12,   46, 4.5f, 1.9f, 1.0f, 0.8f,  14, 24, 0,   3, 8, 6,   14, 11, 0),
        new(13,  "Cat",          360, 40, 11, 58, 14,   46, 4.6f, 1.9f, 1.0f, 0.8f,  15, 25, 0,   3, 8, 6,   14, 11, 0),
        new(14,  "Skull",        440, 42, 15, 48, 10,   48, 4.8f, 2.0f, 1.0f, 0.7f,  18, 31, 0,   4, 9, 5,   13, 11, 16),
        new(15,  "Skull",        460, 44, 16, 50, 10,   48, 4.8f, 2.0f, 1.0f, 0.7f,  19, 31, 0,   4, 9, 5,   13, 11, 16),
        new(16,  "Soul",         400, 38, 10, 54, 12,   48, 4.8f, 2.0f, 1.0f, 0.8f,  22, 31, 0,   4, 9, 5,   13, 14, 16),
        new(17,  "Beast",        900, 18, 10, 40,  5,   10, 1.0f, 1.0f, 0.5f, 0.0f,   0,  0, 0,   2, 3, 5,   10, 1, 15),

        // Bosses of levels 1 to 29, and the three final bosses of level 30
        new(101, "Slime",        620, 34, 12, 44,  8,   60, 4.6f, 1.8f, 0.9f, 0.7f,   0,  0, 0,   3, 4, 6,   15, 0, 16),
        new(102, "BeeQueen",     640, 36, 12, 50, 10,   60, 4.6f, 1.8f, 1.0f, 0.7f,   0,  0, 1,   3, 4, 6,   15, 0, 16),
        new(103, "Slime",        680, 36, 13, 44, 10,   60, 4.6f, 1.8f, 0.9f, 0.7f,   0,  0, 0,   3, 4, 6,   15, 0, 16),
        new(104, "Knight",       720, 38, 16, 42, 10,   62, 4.7f, 2.0f, 0.9f, 0.7f,   0,  0, 0,   3, 4, 6,   15, 0, 16),
        new(105, "BeeQueen",     700, 38, 13, 52, 11,   62, 4.7f, 1.8f, 1.0f, 0.7f,   0,  0, 1,   3, 4, 6,   15, 0, 16),
        new(106, "Wolf",         720, 40, 13, 54, 11,   62, 4.8f, 1.9f, 1.0f, 0.7f,   0,  0, 0,   3, 4, 6,   15, 0, 16),
        new(107, "Giant",        860, 44, 18, 38, 10,   66, 4.9f, 2.1f, 0.8f, 0.7f,   0,  0, 0,   3, 4, 6,   15, 0, 16),
        new(108, "BeeQueen",     740, 40, 14, 54, 12,   62, 4.8f, 1.9f, 1.0f, 0.7f,   0,  0, 1,   4, 5, 6,   15, 0, 16),
        new(109, "Wolf",         760, 42, 14, 56, 12,   64, 4.9f, 1.9f, 1.0f, 0.7f,   0,  0, 0,   4, 5, 6,   15, 0, 16),
        new(110, "Yukihime",     760, 40, 14, 52, 12,   64, 4.8f, 1.9f, 1.0f, 0.8f,   0,  0, 2,   4, 5, 6,   15, 0, 16),
        new(111, "Cat",          760, 42, 14, 58, 13,   64, 4.9f, 1.9f, 1.0f, 0.8f,   0,  0, 0,   4, 5, 6,   15, 0, 16),
        new(112, "Yukihime",     780, 42, 15, 54, 13,   64, 4.9f, 2.0f, 1.0f, 0.8f,   0,  0, 2,   4, 5, 6,   15, 0, 16),
        new(113, "BeeQueen",     780, 42, 15, 56, 13,   64, 4.9f, 2.0f, 1.0f, 0.8f,   0,  0, 1,   4, 5, 6,   15, 0, 16),
        new(114, "Cat",          780, 44, 15, 60, 14,   64, 5.0f, 2.0f, 1.0f, 0.8f,   0,  0, 0,   4, 5, 6,   15, 0, 16),
        new(115, "Soldier",      820, 44, 17, 50, 12,   66, 5.0f, 2.1f, 1.0f, 0.8f,   0,  0, 0,   4, 5, 7,   15, 0, 16),
        new(116, "Yukihime",     800, 44, 16, 56, 14,   66, 5.0f, 2.0f, 1.0f, 0.8f,   0,  0, 2,   4, 5, 7,   15, 0, 16),
        new(117, "Demona",       800, 46, 15, 54, 14,   66, 5.1f, 2.0f, 1.0f, 0.8f,   0,  0, 3,   4, 5, 7,   15, 0, 16),
        new(118, "Soldier",      700, 40, 14, 52, 12,   60, 4.8f, 2.0f, 1.0f, 0.8f,   0,  0, 0,   4, 5, 7,   15, 0, 16),
        new(119, "Soldier",      860, 46, 18, 56, 13,   68, 5.1f, 2.1f, 1.0f, 0.8f,   0,  0, 0,   4, 5, 7,   15, 0, 16),
        new(120, "Demona",       840, 46, 16, 56, 14,   68, 5.1f, 2.1f, 1.0f, 0.8f,   0,  0, 3,   4, 5, 8,   15, 0, 16),
        new(121, "BeeQueen",     840, 46, 16, 58, 14,   68, 5.1f, 2.1f, 1.0f, 0.8f,   0,  0, 1,   4, 5, 8,   15, 0, 16),
        new(122, "Yukihime",     840, 46, 17, 56, 14,   68, 5.1f, 2.1f, 1.0f, 0.8f,   0,  0, 2,   4, 5, 8,   15, 0, 16),
        new(123, "Demona",       860, 48, 17, 56, 15,   68, 5.2f, 2.1f, 1.0f, 0.8f,   0,  0, 3,   4, 5, 8,   15, 0, 16),
        new(124, "BeeQueen",     860, 48, 17, 60, 15,   70, 5.2f, 2.1f, 1.0f, 0.8f,   0,  0, 1,   4, 5, 8,   15, 0, 16),
        new(125, "Yukihime",     860, 48, 18, 58, 15,   70, 5.2f, 2.2f, 1.0f, 0.8f,   0,  0, 2,   4, 5, 8,   15, 0, 16),
        new(126, "Demona",       880, 50, 18, 58, 16,   70, 5.3f, 2.2f, 1.0f, 0.8f,   0,  0, 3,   4, 5, 8,   15, 0, 16),
        new(127, "BeeQueen",     880, 50, 18, 62, 16,   70, 5.3f, 2.2f, 1.0f, 0.8f,   0,  0, 1,   4, 5, 9,   15, 0, 16),
        new(128, "Yukihime",     900, 50, 19, 60, 16,   72, 5.3f, 2.2f, 1.0f, 0.8f,   0,  0, 2,   4, 5, 9,   15, 0, 16),
        new(129, "Demona",       920, 52, 19, 60, 17,   72, 5.4f, 2.2f, 1.0f, 0.8f,   0,  0, 3,   4, 5, 9,   15, 0, 16),
        new(131, "BeeQueen",     980, 54, 20, 64, 18,   74, 5.5f, 2.3f, 1.0f, 0.9f,   0,  0, 4,   4, 5, 9,   15, 0, 16),
        new(132, "Yukihime",     980, 54, 21, 62, 18,   74, 5.5f, 2.3f, 1.0f, 0.9f,   0,  0, 5,   4, 5, 9,   15, 0, 16),
        new(133, "Demona",      1000, 56, 20, 62, 19,   74, 5.6f, 2.3f, 1.0f, 0.9f,   0,  0, 6,   4, 5, 9,   15, 0, 16),
    ];

    /// <summary>
    /// Compares numbers from the top of the table and returns the first match, or null when there
    /// is none, as for 4 or 130, so callers must handle null. Those gaps are also why the number
    /// cannot serve as an index: Of(5) returns Rows[3], and Of(101) returns Rows[16]. Row order
    /// does not affect the result while the numbers stay unique; if one were repeated, the later
    /// row would never be found.
    /// </summary>
    public static Row? Of(int number) => Rows.FirstOrDefault(r => r.Number == number);
}

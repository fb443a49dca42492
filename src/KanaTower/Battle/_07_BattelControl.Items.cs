/*
 * Plays out the potion, switch and escape commands as timed sequences. Each command is reported
 * through CommandStarted before its sequence begins, and the sequence then changes the party or
 * the enemy between waits. A potion comes back to the command menu so the turn goes on, while a
 * successful escape closes the battle and opens the home interface. The sequences share GameOver,
 * which freezes the race, and _ended, which tells them that the battle finished while they waited.
 */
using KanaTower.Pages;
using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Battle;

public sealed partial class _07_BattelControl
{
    /// <summary>A potion's effect (x = 4 to 11, the item "Prop_" + x); the party's turn goes on afterwards.</summary>
    public void Option_Use_Drink(int x)
    {
        CommandStarted(Command.Potion);
        Option_3?.SetActive(false);
        GameOver = false;
        StartSequence(M_Water(x));
        Wait_Text?.SetActive(true);
    }

    /// <summary>The potion strength: 1 + 0.05 × talent 3 + 0.02 × the fighting hero's Def.</summary>
    float PotionStrength() => TalentTable.PotionStrength(Game.Store) + 0.02f * (m_Player?.isFight_Hero?.Def ?? 0);

    public IEnumerator<Wait> M_Water(int Water_Number)
    {
        var party = m_Player;
        if (party == null) yield break;
        var W = PotionStrength();
        switch (Water_Number)
        {
            case 4 or 5 or 6:
                // Each of these potions heals in three separate draws, passed to Damage as
                // negative amounts. The upper bound is exclusive: at strength 1, potion 4 gives 10
                // to 16 per draw, 30 to 48 in all.
                var (min, max) = Water_Number switch { 4 => (10, 17), 5 => (25, 46), _ => (123, 155) };
                SE("DrinkWater");
                for (var i = 0; i < 3; i++)
                {
                    party.Damage(null, -W * Game.Random.Range(min, max), false);
                    yield return 0.3f;
                }
                party.BuffRe();
                yield return 1f;
                break;
            case 7:
                SE("DrinkWater");
                party.Mana_Group?.Battle_Begins();
                party.BuffRe();
                yield return 1f;
                break;
            case 8:
                SE("Dragon_Fire");
                // Only sets the flag: Option_2_Select later turns it into 100 extra points for the
                // first skill of hero 1 or the third of hero 2.
                party.Dragon_Fire = true;
                yield return 1f;
                party.BuffRe();
                yield return 1f;
                break;
            case 9:
                SE("GodShield");
                // Set rather than added, so a second potion renews the count to 2 instead of
                // stacking.
                party.GodShield = 2;
                yield return 1f;
                party.BuffRe();
                yield return 1f;
                break;
            case 10:
                SE("GodTree");
                party.Silence = 0;
                party.Poison = 0;
                party.LowDef = false;
                party.BuffRe();
                yield return 1f;
                party.BuffRe();
                yield return 1f;
                break;
            case 11:
                Map_B(true);
                var enemy = m_Monster;
                // The enemy's poison decides the damage. With strength 1, Luk 10 and Poison 2, DM
                // is 60: four hits of 60 and a last one of 60 × 3 pass 420 in all. With Poison 0,
                // DM is 1 and the five hits pass 5.
                var DM = enemy is { Poison: > 0 } ? W * 6 * (party.isFight_Hero?.Luk ?? 0) : 1;
                SE("A515");
                yield return 0.4f;
                for (var i = 0; i < 4; i++)
                {
                    enemy?.Damage(null, DM, false);
                    yield return i < 3 ? 0.2f : 0.3f;
                }
                if (enemy != null)
                {
                    enemy.Damage(null, DM * (enemy.Poison + 1), false);
                    // Cleared only after the last hit, whose size depends on it.
                    enemy.Poison = 0;
                    enemy.BuffRe();
                }
                SE("Poison_A");
                yield return 1f;
                Map_B(false);
                party.BuffRe();
                yield return 1f;
                break;
        }
        Wait_Text?.SetActive(false);
        // The venom can end the battle; the menu then stays closed.
        if (!_ended) Re_Option();
    }

    /// <summary>A switch button: hero slot x comes forward and the turn ends.</summary>
    public void Option_Change(int x)
    {
        CommandStarted(Command.Switch);
        StartSequence(M_Option_Change(x));
    }

    public IEnumerator<Wait> M_Option_Change(int x)
    {
        // No hit can land during a switch, even one chosen before the menu had frozen the race.
        GameOver = true;
        Option_4?.SetActive(false);
        m_Player?.Change_Pos(x);
        yield return 1.5f;
        ShowFightingHero();
        Wait_Text?.SetActive(true);
        yield return 1f;
        // A battle that ended during the waits must stay frozen.
        if (!_ended) GameOver = false;
    }

    /// <summary>The escape: certain in practice, otherwise a draw against 50 + 5 × talent 1.</summary>
    public IEnumerator<Wait> M_Option_Battel()
    {
        // Draws 1 to 99. With talent 1 at 2 the limit is 60, so 59 of the 99 values succeed.
        var a = Game.Random.Range(1, 100);
        var practice = GameControl is { isMonsterType: GameControl.MonsterType.Exercise };
        var hero = m_Player?.isFight_Hero;
        if (practice || a < TalentTable.EscapeBelow(Game.Store))
        {
            SE("Run");
            GameControl?.MusicControl?.MusicPlay(0, 0);
            Wait_Text?.SetActive(true);
            hero?.Object.TweenLocalX(-1, 0.2f);
            GameControl?.CameraRoom?.Object.TweenLocalX(0, 0.5f);
            // Set directly, without Battel_End: EndCount does not rise, the win and lose scenes do
            // not play, and a later Battel_End returns at once.
            _ended = true;
            CloseBattleScreen();
            yield return 0.5f;
            RemoveEnemy();
            m_Player?.Normal_Pos();
            Option_Way?.SetActive(true);
            Wait_Text?.SetActive(false);
            yield return 0.5f;
            OpenHome();
            yield return 0.1f;
            yield break;
        }
        Wait_Text?.SetActive(true);
        hero?.Object.TweenLocalX(-1, 0.2f);
        yield return 0.6f;
        SE("NotRun");
        hero?.Object.TweenLocalX(0, 0.2f);
        yield return 0.5f;
        GameOver = false;
        m_Player?.Over_T();
        yield return 0.5f;
        hero?.Script?.Over_Trun(HeroTable.Of(hero.Number_Player).EscapeFailFactor);
    }
}

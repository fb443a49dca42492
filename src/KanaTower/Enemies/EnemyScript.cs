using KanaTower.Battle;
using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Enemies;

/// <summary>How an enemy class begins its turn; most use the common form.</summary>
public enum AttackRoll
{
    /// <summary>Str × 0.9..1.2, or Str × 1.5..3.1 with rage (rage is then cleared).</summary>
    Strength,

    /// <summary>No roll; a set rage is only cleared.</summary>
    None,

    /// <summary>A share of the party's HP with Str as the floor (<see cref="EnemyScript.HpShare"/>).</summary>
    PartyHpShare,
}

/// <summary>
/// The contract of every enemy script: binding, the turn entry (attack roll, silence fallback, the move cycle
/// and the next-move hint), the steps moves are made of (hits with labels, criticals, self-heals, stuns, the
/// forced hero switch, gauge writes) and the hand-back. A class gives its cycle and its moves, and says in
/// its constructor where its turn entry departs from the common form.
/// </summary>
public abstract partial class EnemyScript : FighterScript
{
    public Monster? Me;
    public isPlayer_All? You;
    public float InterimStr;
    public int SkillOrder;
    public int[] SkillTable = [];

    /// <summary>The enemy number this script plays.</summary>
    public abstract int Number { get; }

    /// <summary>The move of move number <paramref name="number"/> (0 the normal attack).</summary>
    protected abstract IEnumerator<Wait>? Move(int number);

    /// <summary>False for the classes with a single move (no cycle, no hint).</summary>
    protected bool HasCycle { get; init; } = true;

    /// <summary>False for the classes that play their cycle while silenced (every boss, and a few monsters).</summary>
    protected bool FallsBackWhenSilenced { get; init; } = true;

    protected AttackRoll Roll { get; init; } = AttackRoll.Strength;

    /// <summary>For <see cref="AttackRoll.PartyHpShare"/>: the share of the party's HP a hit is worth.</summary>
    protected float HpShare { get; init; }

    /// <summary>An animation state that the turn entry itself plays before the move, if any.</summary>
    protected string? EntryState { get; init; }

    /// <summary>True for the pupa: a silenced turn plays nothing at all.</summary>
    protected bool SilenceSkipsTurn { get; init; }

    public bool IsBoss => Number >= 101;

    public virtual void isReset()
    {
        Me = Object.GetComponent<Monster>();
        BattelControl = Me?.BattelControl;
        MusicControl = Me?.GameControl?.MusicControl;
    }

    public void Atk()
    {
        if (Me == null || BattelControl == null) return;
        You = BattelControl.m_Player;
        RollAttack();
        var silenced = Me.Silence > 0;
        if (silenced && SilenceSkipsTurn)
        {
            AdvanceCycle();
            Me.Over_T();
            Over_Trun(1);
            return;
        }
        var move = 0;
        if (HasCycle)
        {
            var fallBack = silenced && FallsBackWhenSilenced && !IsBoss;
            move = fallBack ? 0 : SkillTable[SkillOrder];
            AdvanceCycle();
        }
        if (EntryState != null) Me.Anim?.Play(EntryState);
        var steps = Move(move);
        if (steps != null) StartSequence(steps);
    }

    void RollAttack()
    {
        switch (Roll)
        {
            case AttackRoll.None:
                Me!.Fight = false;
                break;
            case AttackRoll.PartyHpShare:
                InterimStr = Math.Max(HpShare * (You?.HP ?? 0), Me!.Str);
                break;
            default:
                if (Me!.Fight)
                {
                    InterimStr = Me.Str * DrawF(1.5f, 3.1f);
                    Me.Fight = false;
                }
                else InterimStr = Me.Str * DrawF(0.9f, 1.2f);
                break;
        }
        RollExtra();
    }

    /// <summary>A class's addition to the attack roll (the cat assassin's growing strength).</summary>
    protected virtual void RollExtra() { }

    void AdvanceCycle()
    {
        if (!HasCycle || SkillTable.Length == 0) return;
        SkillOrder++;
        if (SkillOrder >= SkillTable.Length) SkillOrder = 0;
        if (BattelControl?.m_NextAttack is { } hint) hint.Interactable = SkillTable[SkillOrder] != 0;
    }

    /// <summary>Ends the enemy's turn; its next speed is its agility times x.</summary>
    public void Over_Trun(float x) => HandBack(x, clearStun: true);

    /// <summary>The hand-back; the catnip move keeps the self-stun it has just drawn.</summary>
    protected void HandBack(float x, bool clearStun)
    {
        if (Me == null || BattelControl == null) return;
        Me.Speed = (int)MathF.Ceiling((float)(Me.Agi * x));
        BattelControl.Monster_Turn = 0;
        BattelControl.Full_Goal = false;
        if (clearStun && BattelControl.isMonster_Stun)
        {
            BattelControl.isMonster_Stun = false;
            BattelControl.M_Stun?.SetActive(false);
        }
    }

    // ---- the steps moves are made of ----

    /// <summary>
    /// The normal attack most enemies share: play <paramref name="state"/> (if any) and roll the critical,
    /// wait <paramref name="windUp"/> (0.35 s), hit for the attack roll with <paramref name="sound"/>,
    /// wait <paramref name="recover"/> (1 s), end with factor <paramref name="x"/> (1).
    /// <paramref name="critAtHit"/> rolls the critical at the hit instead of at the start;
    /// <paramref name="soundFirst"/> plays the sound just before the hit instead of just after.
    /// </summary>
    protected IEnumerator<Wait> NormalAttack(string sound, string? state = "Atk", int critBonus = 0,
        float windUp = 0.35f, float recover = 1f, float x = 1f, bool critAtHit = false, bool soundFirst = false)
    {
        if (state != null) Me?.Anim?.Play(state);
        var critical = !critAtHit && Crit(critBonus);
        yield return windUp;
        if (soundFirst) Sound(sound);
        Hit(1, critAtHit ? Crit(critBonus) : critical);
        if (!soundFirst) Sound(sound);
        yield return recover;
        End(x, skill: false);
    }

    /// <summary>The critical roll with a bonus: Cri_P ≥ a random integer 0 to 99 minus the bonus.</summary>
    protected bool Crit(int bonus = 0) => Me != null && Me.Cri_P >= Draw(0, 100) - bonus;

    /// <summary>A hit on the party of f × the attack roll, with a label (or none).</summary>
    protected void Hit(float f, bool critical, string? label = null) => You?.Damage(label, f * InterimStr, critical);

    /// <summary>A hit of an exact amount.</summary>
    protected void HitAmount(float amount, bool critical, string? label = null) => You?.Damage(label, amount, critical);

    /// <summary>The enemy heals itself by n (rounded and capped by the stat block).</summary>
    protected void HealSelf(float n) => Me?.Damage(null, -n, false);

    /// <summary>Stuns the party: it loses its next turn.</summary>
    protected void StunParty()
    {
        if (BattelControl == null) return;
        BattelControl.isPlayer_Stun = true;
        BattelControl.P_Stun?.SetActive(true);
        Sound("_stun");
    }

    /// <summary>The end of a move: the map lit again for a skill, the enemy's upkeep, then the hand-back.</summary>
    protected void End(float x, bool skill)
    {
        if (skill) Dark(false);
        Me?.Over_T();
        Over_Trun(x);
    }

    /// <summary>
    /// The forced hero switch of the Eyes moves: a silencing hit of f, then (unless the party has fallen) heroes 1 to 3
    /// are pushed to the next of the three and the party is silenced for <paramref name="silence"/> turns.
    /// </summary>
    protected IEnumerator<Wait> ForcedSwitch(float f, int silence, float x)
    {
        Hit(f, false, "沉默");
        if (You == null || You.HP <= 0)
        {
            End(x, skill: true);
            yield break;
        }
        var wait = SwitchFightingHero() ? 3f : 1.5f;
        You.Silence = silence;
        You.BuffRe();
        yield return wait;
        End(x, skill: true);
    }

    /// <summary>
    /// The switch itself: heroes 1 to 3 are pushed to the next of the three (1 to 2, 2 to 3, 3 to 1) and the speed bar
    /// shows the new hero; heroes 4 to 6 stay. True when a hero was switched. (The snow wolf starts the party's
    /// figure sequence itself; that has the same effect as the switch call, so every enemy uses the call.)
    /// </summary>
    protected bool SwitchFightingHero()
    {
        if (You == null) return false;
        var hero = You.isFight_Hero?.Number_Player ?? 0;
        if (hero is not (>= 1 and <= 3)) return false;
        var slot = hero switch { 1 => 1, 2 => 2, _ => 0 };
        You.ForceChange_Pos(slot);
        BattelControl?.ShowFightingHero();
        return true;
    }

    // ---- the party's gauge and boons ----

    /// <summary>The fighting hero's speed: the unit the party's gauge grows by.</summary>
    protected int HeroSpeed => You?.isFight_Hero?.Speed ?? 0;

    /// <summary>Knock-back: the party's gauge is emptied and its marker eased home.</summary>
    protected void EmptyPartyGauge(float tween = 0.8f) => SetPartyGauge(0, tween);

    /// <summary>The party's gauge is halved and its marker eased to the new place.</summary>
    protected void HalvePartyGauge(float tween = 0.8f) => SetPartyGauge((BattelControl?.Player_Turn ?? 0) * 0.5f, tween);

    /// <summary>The party's gauge is lowered by <paramref name="by"/>, never below 0, and its marker eased to the new place.</summary>
    protected void LowerPartyGauge(float by, float tween = 0.8f) =>
        SetPartyGauge(MathF.Max(0, (BattelControl?.Player_Turn ?? 0) - by), tween);

    /// <summary>
    /// Dispel ("清除"): the party loses all its boons at once: rage, dragon fire, haste and shield.
    /// The caller adds its own writes and then redraws the icons with BuffRe.
    /// </summary>
    protected void StripPartyBoons()
    {
        if (You == null) return;
        You.Fight = false;
        You.Dragon_Fire = false;
        You.Afterimage = 0;
        You.GodShield = 0;
    }
}

/// <summary>The words shown under the number of a hit, the same in every language; each marks the effect that comes with it.</summary>
public static class HitLabel
{
    /// <summary>Shield break: the party's next hit ignores defence.</summary>
    public const string ShieldBreak = "破盾";
    public const string Poison = "中毒";
    /// <summary>Silence (with the forced hero switch of the Eyes moves).</summary>
    public const string Silence = "沉默";
    public const string Stun = "暈眩";
    /// <summary>Knock-back: the party's gauge is emptied.</summary>
    public const string KnockBack = "擊退";
    /// <summary>Slow: the party is frozen.</summary>
    public const string Slow = "緩速";
    /// <summary>Dispel of the party's boons (boss moves only).</summary>
    public const string Dispel = "清除";
}

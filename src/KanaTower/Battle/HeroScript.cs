using KanaTower.Pages;
using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Battle;

/// <summary>
/// The contract of the six hero scripts: binding and attack value, the turn entry (attack roll, the move of
/// the command), the critical rolls, the talent-2 effect of normal attacks, and the hand-back of the turn
/// with the hero's next speed. Each hero names its moves; the numbers that differ live in <see cref="HeroTable"/>.
/// </summary>
public abstract class HeroScript : FighterScript
{
    public isPlayer_All? Player;
    public Player? Me;
    public Monster? You;
    public GameControl? GameControl;
    public float InterimStr;
    public int Job_Attack;
    public float isPercentage;

    /// <summary>The hero number this script plays.</summary>
    public abstract int Number { get; }

    /// <summary>The move of command x (0 attack, 1 to 3 skills), or null for none.</summary>
    protected abstract IEnumerator<Wait>? Move(int x);

    HeroTable.Row Data => HeroTable.Of(Number);

    public static float StunFactor(int hero) => HeroTable.Of(hero).StunFactor;

    public void isReset()
    {
        Me = Object.GetComponent<Player>();
        Player = Me?.Player_All;
        GameControl = Player?.GameControl;
        BattelControl = Player?.BattelControl;
        You = BattelControl?.m_Monster;
        MusicControl = GameControl?.MusicControl;
        if (Me == null) return;
        var (a, b, c) = Data.Attack;
        Job_Attack = (int)MathF.Ceiling((float)((float)((float)(a * Me.Atk) + (float)(b * Me.Luk)) + (float)(c * Me.Agi)));
        if (Number == 6) Print("重置");
    }

    public void N_Atk(int x, float Percentage)
    {
        if (Number is 3 or 6 && MusicControl?.voiceCoin[0] is { } music)
            music.Volume = Saved.Volume(Game.Store, "Music_Value") * 0.5f;
        InterimStr = Job_Attack * DrawF(0.9f, 1.2f);
        isPercentage = Percentage;
        if (x is < 0 or > 3) return;
        var row = Data;
        if (row.MoveLog[x] is { } log) Print(log);
        if (row.MoveState[x] is { } state) Me?.Anim?.Play(state);
        var move = Move(x);
        if (move != null) StartSequence(WhileOpponentStands(move, You));
    }

    /// <summary>
    /// Plays a move step by step while its enemy is still there. An enemy destroyed in the middle (the battle
    /// was left) ends the move quietly: no hit, tween or sound reaches what is gone, and leaving the battle
    /// has already lit the map and cleared the turn.
    /// </summary>
    static IEnumerator<Wait> WhileOpponentStands(IEnumerator<Wait> move, Monster? opponent)
    {
        while (opponent != null && !opponent.Object.IsDestroyed)
        {
            if (!move.MoveNext()) yield break;
            yield return move.Current;
        }
    }

    /// <summary>Ends the party's turn; the hero's next speed is its base speed times x.</summary>
    public void Over_Trun(float x)
    {
        var bt = BattelControl;
        if (bt == null || Me == null) return;
        if (bt.Speed_Effectiveness != null) bt.Speed_Effectiveness.Content = Percent(x);
        var formulas = Me.Value_Computer ?? new isValue_Computer();
        Me.Speed = (int)MathF.Ceiling((float)(formulas.isPlayerSpeed(Number, Me.Agi) * x));
        bt.Player_Turn = 0;
        bt.Full_Goal = false;
        bt.Locking?.SetActive(false);
        if (bt.isPlayer_Stun)
        {
            bt.isPlayer_Stun = false;
            bt.P_Stun?.SetActive(false);
        }
        GameControl?.Interpretation_Black?.SetActive(false);
    }

    /// <summary>A speed factor as the tempo text shows it: 0.6 reads "60%", not the 61 its 32-bit product would round up to.</summary>
    public static string Percent(float x) =>
        (int)Math.Ceiling(Math.Round(x * 100.0, 3)) + "%";

    // ---- the steps moves are made of ----

    /// <summary>The usual critical roll: Cri_P against a random integer 0 to 99.</summary>
    protected bool Crit() => Me != null && Me.Cri_P >= Draw(0, 100);

    /// <summary>The harder critical roll of some skills: against 0 to 79.</summary>
    protected bool Crit80() => Me != null && Me.Cri_P >= Draw(0, 80);

    /// <summary>A hit on the enemy with no label.</summary>
    protected void Hit(float amount, bool critical) => You?.Damage(null, amount, critical);

    protected bool EnemyIsBoss => You is { isMVP: true };

    /// <summary>The talent-2 effect of a normal attack: fires when 6 × level + 15 ≥ a draw of 1 to 100.</summary>
    protected bool Talent2Fires() => TalentTable.SideEffectChance(Game.Store) >= Draw(1, 101);

    /// <summary>The end of a normal attack: the talent-2 effect, when it fired, hastens the hero's next turn.</summary>
    protected void EndNormalAttack(bool effectFired) => End(effectFired ? Data.NormalTempo.With : Data.NormalTempo.Without);

    /// <summary>Stuns the enemy (never a boss): it loses its next turn.</summary>
    protected void StunEnemy()
    {
        if (BattelControl == null || EnemyIsBoss) return;
        BattelControl.isMonster_Stun = true;
        BattelControl.M_Stun?.SetActive(true);
        Sound("_stun");
    }

    /// <summary>The end of every move: the map is lit, the party's upkeep runs and the turn is handed back.</summary>
    protected void End(float x)
    {
        Dark(false);
        Player?.Over_T();
        Over_Trun(x);
    }
}

/// <summary>The numbers of the six heroes that their scripts share.</summary>
public static class HeroTable
{
    public sealed record Row(int Number, (float A, float B, float C) Attack, float StunFactor, float EscapeFailFactor,
        (float With, float Without) NormalTempo, string?[] MoveLog, string?[] MoveState);

    // Heroes 1 to 3 take their pose for the move as the command starts; heroes 4 to 6 strike theirs inside the move (null here).
    static readonly Row[] Rows =
    [
        //     hero  attack: a × Atk + b × Luk + c × Agi   stunned turn   failed escape   normal attack's tempo with / without
        //     the talent-2 effect; then the log lines of moves 0..3 and the pose of moves 0..3
        new(1, (2.2f, 1.8f, 1.0f), 1.2f, 1.2f, (1.0f, 1.3f), ["魔法師 - 普通攻擊!!", null, "魔法師 - 雷擊術!!", "魔法師 - 冰暴術!!"],
            ["Atk", "Skill", "Skill", "Skill"]),
        new(2, (2.0f, 1.6f, 0.9f), 1.5f, 1.2f, (1.0f, 1.4f), ["戰士 - 普通攻擊!!", "戰士 - 狂暴!!", "戰士 - 狂擊!!", null],
            ["Atk", "Skill", "Skill2", "Skill3"]),
        new(3, (1.7f, 1.4f, 1.6f), 1.2f, 1.4f, (1.0f, 1.4f), ["弓箭手 - 普通攻擊!!", "弓箭手 - 野性奔馳!!", "弓箭手 - 劇毒箭!!", "弓箭手 - 銳利箭雨!!"],
            ["Atk", "Skill", "Atk", "Skill2"]),
        new(4, (1.7f, 1.2f, 1.6f), 1.3f, 1.3f, (1.5f, 1.5f), ["女王蜂 - 普通攻擊!!", "女王蜂 - 蜂后禁衛軍!!", "女王蜂 - 莊嚴懲擊!!", "女王蜂 - 蜂王蜜!!"],
            [null, null, null, null]),
        new(5, (1.6f, 1.9f, 1.5f), 1.3f, 1.2f, (1.0f, 1.4f), ["舞雪姬 - 普通攻擊!!", "舞雪姬 - 雪獸後援會!!", "舞雪姬 - 小心地滑!!", "舞雪姬 - 雪女魅惑!!"],
            [null, null, null, null]),
        new(6, (1.5f, 1.5f, 15f), 1.3f, 1.2f, (1.3f, 1.3f), [null, null, null, null],
            [null, null, null, null]),
    ];

    public static Row Of(int hero) => Rows[Math.Clamp(hero, 1, 6) - 1];
}

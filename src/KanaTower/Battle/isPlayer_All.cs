using System.Numerics;
using KanaTower.Pages;
using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Battle;

/// <summary>
/// The party ("Player_ALL"): the six heroes, one of them in front, sharing one HP pool, one set of status
/// counters and one mana bar. It readies the party, takes hits and heals, runs the party's upkeep, places and
/// walks the heroes, and plays the hero switches.
/// </summary>
public sealed class isPlayer_All : Component
{
    /// <summary>
    /// Indexed by hero slot; a slot may be null, so loops over it must skip empty ones.
    /// </summary>
    public Player?[] Player_Hero = new Player?[6];
    public Player? isFight_Hero;
    public Player? Old_Player;
    public Button?[] Change_Btn = new Button?[6];
    public GameControl? GameControl;
    public _07_BattelControl? BattelControl;
    public _15_Mana? Mana_Group;
    /// <summary>
    /// A float, so that HP / MaxHP in DrawHP is not cut to a whole number.
    /// </summary>
    public float MaxHP;
    public int HP;
    /// <summary>
    /// Lasts for one hit: Def_m ignores the defence once and clears it.
    /// </summary>
    public bool LowDef;
    public int Silence;
    /// <summary>
    /// Turns of poison left; Over_T takes one off each time the poison bites.
    /// </summary>
    public int Poison;
    /// <summary>
    /// Halves the gauge's speed until the party's gauge next fills, when Race clears it.
    /// </summary>
    public bool Freeze;
    public bool Fight;
    /// <summary>
    /// While 1 or more, the gauge runs at 1.5 times its speed and Freeze has no effect; Race takes
    /// one off at each filled gauge.
    /// </summary>
    public int Afterimage;
    public bool Dragon_Fire;
    public int GodShield;
    public int Poison_Damege;
    public isSkill_Character? Skill_Character;
    /// <summary>
    /// True only once the walk-in has finished.
    /// </summary>
    public bool CanBattel;
    public SceneObject? m_HolyDef;

    /// <summary>Where the party stands in battle, with its depth (negative: nearer the viewer): its fighting hero
    /// stands at the party's own place when at rest.</summary>
    public static readonly Vector3 RestSpot = Player.RestSpot;

    /// <summary>The spot the party was last stood at; the rest spot once it has walked in.</summary>
    public Vector3 Spot { get; private set; } = RestSpot;

    /// <summary>How near the viewer the party as a whole is drawn, and its glide between its spots.</summary>
    public readonly Stance Stance = new();

    /// <summary>Stands the party at a spot with depth: it is drawn there, nearer and larger for a negative depth.</summary>
    public void StandAt(Vector3 spot)
    {
        Spot = spot;
        BattleWorld.Place(Object, spot, Stance);
    }

    /// <summary>
    /// How the heroes stand on the home page: left to right in this order (hero slots), front and back rows
    /// alternating, each figure clear of its neighbours so every hero is seen whole.
    /// </summary>
    static readonly int[] Lineup = [0, 3, 1, 4, 2, 5];

    /// <summary>Left and right edge of each hero's drawn figure as it faces the enemy, in stage units from its centre.</summary>
    public static readonly (float Left, float Right)[] Figure =
        [(-0.70f, 0.78f), (-0.66f, 0.92f), (-0.58f, 0.95f), (-1.09f, 0.99f), (-0.65f, 0.82f), (-0.97f, 0.70f)];

    const float FrontY = 0, BackY = 0.7f, FigureGap = 0.06f;

    /// <summary>Centre of the whole group relative to the party once it has walked in: left of the battle buttons.</summary>
    const float GroupCentreX = 0.75f;

    /// <summary>The standing places of the heroes present, relative to the party; absent slots stay at zero.</summary>
    public static Vector2[] StandSpots(Player?[] heroes)
    {
        var spots = new Vector2[heroes.Length];
        var present = Lineup.Where(i => i < heroes.Length && heroes[i] != null).ToArray();
        if (present.Length == 0) return spots;
        var xs = new float[present.Length];
        // Sets each figure's left edge one gap past its neighbour's right edge. With slot 0 at x =
        // 0, slot 3 goes to 0.78 + 0.06 + 1.09 = 1.93.
        for (var k = 1; k < present.Length; k++)
            xs[k] = xs[k - 1] + Figure[present[k - 1]].Right + FigureGap - Figure[present[k]].Left;
        // Moves the middle of the outer edges to GroupCentreX. For slots 0 and 3 alone the edges
        // are -0.70 and 2.92, the middle is 1.11 and the shift is -0.36.
        var shift = GroupCentreX - (xs[0] + Figure[present[0]].Left + xs[^1] + Figure[present[^1]].Right) / 2;
        // Stored under the hero's slot, not its place in the row. The rows alternate over the
        // heroes present, so a missing hero leaves no two neighbours in the same row.
        for (var k = 0; k < present.Length; k++) spots[present[k]] = new Vector2(xs[k] + shift, k % 2 == 0 ? FrontY : BackY);
        return spots;
    }

    protected override void Awake()
    {
        CanBattel = false;
        GameControl = FindObject("GameControl")?.GetComponent<GameControl>();
        BattelControl = GameControl?.BT;
        // Off to the left at once, since WalkIn waits 0.6 s before it places the party.
        Object.LocalPosition = new Vector2(-10, 2);
        isFight_Hero ??= Player_Hero[0];
        Normal_Pos();
    }

    _04_MusicControl? Music => GameControl?.MusicControl;

    public void Normal_Pos() => StartSequence(WalkIn());

    IEnumerator<Wait> WalkIn()
    {
        CanBattel = false;
        yield return 0.6f;
        Object.LocalPosition = new Vector2(-10, 2);
        // Whatever step a battle left it in, the party walks in at its rest depth.
        Spot = RestSpot;
        Stance.Reset();
        var spots = StandSpots(Player_Hero);
        for (var i = 0; i < 6; i++)
        {
            if (Player_Hero[i] is not { } hero) continue;
            hero.Anim?.Play("Walk");
            hero.Object.LocalPosition = spots[i];
            hero.Stance.Reset();
            hero.Face(false);
        }
        Object.TweenLocalX(RestSpot.X, 1.2f);
        yield return 1.23f;
        foreach (var hero in Player_Hero) hero?.Anim?.Play("Wait");
        yield return 0.1f;
        CanBattel = true;
    }

    public void ReLife()
    {
        Skill_Character?.Object.SetActive(false);
        isFight_Hero = Player_Hero[0];
        HP = 0;
        foreach (var hero in Player_Hero)
        {
            if (hero == null) continue;
            // Comes before the sum, which reads the HP of the revived hero.
            hero.ReLife();
            HP += hero.HP;
        }
        MaxHP = HP;
        DrawHP();
        Mana_Group?.Battle_Begins();
        Dragon_Fire = LowDef = Freeze = Fight = false;
        GodShield = Afterimage = Silence = Poison = 0;
        // Five percent of the pool, rounded up: a pool of 210 loses 11 per bite.
        Poison_Damege = (int)MathF.Ceiling(MaxHP * 0.05f);
        BuffRe();
    }

    void DrawHP()
    {
        if (BattelControl == null) return;
        if (BattelControl.P_HPText != null) BattelControl.P_HPText.Content = HP.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // An empty party has MaxHP 0; the check avoids dividing by it.
        if (BattelControl.P_HPBar != null) BattelControl.P_HPBar.FillAmount = MaxHP > 0 ? HP / MaxHP : 0;
    }

    public void Damage(string? F, float D, bool cri)
    {
        if (HP <= 0 || BattelControl is null or { GameOver: true }) return;
        var pool = GameControl?.HP_Pool;
        var at = isFight_Hero?.Object.WorldPosition ?? Object.WorldPosition;
        if (D < 0)
        {
            var h = (int)MathF.Round(-D, MidpointRounding.AwayFromZero);
            pool?.Cure(at, h);
            HP += h;
            if (MaxHP < HP) HP = (int)MathF.Round(MaxHP, MidpointRounding.AwayFromZero);
        }
        else
        {
            GameControl?.CameraShake?.Play("CameraShake");
            isFight_Hero?.Anim?.Play("Injured");
            if (Game.Random.Range(0, 100) < TalentTable.HolyBarrierBelow(Game.Store))
            {
                // Holy barrier: the hit does exactly 1.
                pool?.ReUse(F, at, -1);
                HP -= 1;
                Music?.SEPlay("HolyDef");
                Effects.Restart(m_HolyDef);
            }
            else
            {
                int d;
                if (cri)
                {
                    d = (int)Def_m(D * 1.5f);
                    pool?.Cri(F, at, -d);
                }
                else
                {
                    d = (int)Def_m(D);
                    pool?.ReUse(F, at, -d);
                }
                HP -= d;
                Effects.Restart(isFight_Hero?.DamegeSE);
            }
        }
        HP = Math.Max(HP, 0);
        DrawHP();
        if (HP <= 0)
        {
            isFight_Hero?.Anim?.Play("Die");
            BattelControl.Battel_End(true);
        }
    }

    /// <summary>
    /// Turns a raw strength into the damage taken, rounded up: S = 20 with defence 0.25 and r = 1
    /// gives 15. Call it once per hit, since it uses up LowDef.
    /// </summary>
    public float Def_m(float S)
    {
        float defence;
        if (LowDef)
        {
            LowDef = false;
            BuffRe();
            defence = 0;
        }
        else defence = isFight_Hero?.Defensive ?? 0;
        // With GodShield the spread is about half the usual one.
        var r = GodShield > 0 ? Game.Random.Range(0.45f, 0.6f) : Game.Random.Range(0.9f, 1.2f);
        return MathF.Ceiling((1 - defence) * r * S);
    }

    /// <summary>
    /// The party's upkeep at the end of its turn: poison first, then the counters, then the icons.
    /// </summary>
    public void Over_T()
    {
        if (Poison > 0 && BattelControl is { GameOver: false })
        {
            Music?.SEPlay("Poisoned");
            Poison--;
            GameControl?.HP_Pool?.Poison(isFight_Hero?.Object.WorldPosition ?? Object.WorldPosition, -Poison_Damege);
            // Poison skips Def_m, so neither defence nor GodShield softens it.
            HP -= Poison_Damege;
            isFight_Hero?.Anim?.Play("Injured");
            HP = Math.Max(HP, 0);
            DrawHP();
            if (HP <= 0)
            {
                isFight_Hero?.Anim?.Play("Die");
                BattelControl.Battel_End(true);
            }
        }
        Dragon_Fire = false;
        // These counters have no floor and can drop below zero, so test them with > 0, as Def_m
        // does with GodShield.
        Silence--;
        GodShield--;
        BuffRe();
        if (isFight_Hero != null) BattleWorld.Place(isFight_Hero.Object, isFight_Hero.B_pos, isFight_Hero.Stance);
    }

    /// <summary>
    /// Redraws the status icons from the fields; call it after changing one, or the display lags
    /// behind.
    /// </summary>
    public void BuffRe()
    {
        if (BattelControl?.P_Buff_Img is not { } icons) return;
        StatusIcons.Draw(icons, LowDef, Silence, Poison, Fight, Afterimage, Freeze, null, Dragon_Fire, GodShield);
    }

    /// <summary>
    /// Puts slot P in front at once, without a walk; P must be a valid index. The others wait at x
    /// = -6, the same place a switched-out hero walks to.
    /// </summary>
    public void Fight_Pos(int P)
    {
        isFight_Hero = Player_Hero[P];
        foreach (var hero in Player_Hero)
        {
            if (hero == null) continue;
            hero.Object.LocalPosition = hero == isFight_Hero ? Vector2.Zero : new Vector2(-6, 0);
            hero.Stance.Reset();
            hero.Face(false);
        }
    }

    public void Change_Pos(int x) => StartSequence(m_Change_Pos(x));

    IEnumerator<Wait> m_Change_Pos(int x)
    {
        Old_Player = isFight_Hero;
        isFight_Hero = Player_Hero[x];
        var incoming = isFight_Hero;
        var outgoing = Old_Player;
        if (incoming != null) Skill_Character?.Ch_img_Change(incoming.Number_Player);
        Skill_Character?.Object.SetActive(true);
        Music?.SEPlay("Back");
        yield return 1.3f;
        Skill_Character?.Object.SetActive(false);
        outgoing?.Anim?.Play("Walk");
        incoming?.Anim?.Play("Walk");
        incoming?.Script?.Over_Trun(TalentTable.SwitchTempo(Game.Store));
        if (outgoing != null)
        {
            outgoing.Face(true);
            outgoing.Object.TweenLocalX(-6, 0.7f);
        }
        if (incoming != null)
        {
            incoming.Face(false);
            incoming.Object.TweenLocalX(0, 0.7f);
        }
        yield return 0.8f;
        outgoing?.Anim?.Play("Wait");
        incoming?.Anim?.Play("Wait");
        outgoing?.Face(false);
    }

    /// <summary>An enemy forces the party to switch to slot x; the new hero is in front at once.</summary>
    public void ForceChange_Pos(int x)
    {
        Old_Player = isFight_Hero;
        isFight_Hero = Player_Hero[x];
        StartSequence(m_ForceChange_Pos(Old_Player, isFight_Hero));
    }

    /// <summary>The figures of a forced switch: the old hero walks off, the new one walks in.</summary>
    public IEnumerator<Wait> m_ForceChange_Pos(Player? outgoing, Player? incoming)
    {
        yield return 1.2f;
        outgoing?.Anim?.Play("Walk");
        incoming?.Anim?.Play("Walk");
        if (outgoing != null)
        {
            // A negative x scale mirrors the figure so it faces the way it leaves; the last step
            // restores it.
            outgoing.Object.LocalScale = new Vector2(-1, 1);
            outgoing.Object.TweenLocalX(-6, 0.7f);
        }
        if (incoming != null)
        {
            incoming.Object.LocalScale = new Vector2(1, 1);
            incoming.Object.TweenLocalX(0, 0.7f);
        }
        yield return 0.8f;
        outgoing?.Anim?.Play("Wait");
        incoming?.Anim?.Play("Wait");
        if (outgoing != null) outgoing.Object.LocalScale = new Vector2(1, 1);
    }

    public void Boss_Debut(int x) => StartSequence(BossDebut(x));

    IEnumerator<Wait> BossDebut(int x)
    {
        // The picture is chosen before the portrait is shown, so the previous one does not appear.
        Skill_Character?.BOSS_img_Change(x);
        Skill_Character?.Object.SetActive(true);
        yield return 1.3f;
        Skill_Character?.Object.SetActive(false);
    }
}

/// <summary>The large portrait shown during a hero switch and a boss warning.</summary>
public sealed class isSkill_Character : Component
{
    public Image? SkillCharacter_img;

    public void Ch_img_Change(int x)
    {
        // Sets the position back, because BOSS_img_Change moves this same object to x = 20.
        Object.LocalPosition = Vector2.Zero;
        if (SkillCharacter_img != null) SkillCharacter_img.Sprite = Game.Resources.LoadSprite("Image/Character/Character" + x);
    }

    public void BOSS_img_Change(int x)
    {
        Object.LocalPosition = new Vector2(20, 0);
        if (SkillCharacter_img != null) SkillCharacter_img.Sprite = Game.Resources.LoadSprite("Image/Character/Boss" + x);
    }
}

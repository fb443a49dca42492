using KanaTower.Platform;

namespace KanaTower.Enemies;

/// <summary>
/// The moves that a monster and the boss of its kind both play, written once and driven by their numbers
/// (the boss plays them harder). The monster script and its boss call the same helper with their own numbers
/// and their own effect objects; each helper is one whole move, from its first step to its hand-back.
/// </summary>
public abstract partial class EnemyScript
{
    // ---- shields ----

    /// <summary>
    /// A holy shield: play <paramref name="state"/>, wait <paramref name="windUp"/>, show the effect and set
    /// the shield counter to a random <paramref name="least"/> to <paramref name="most"/> (both included; set,
    /// not added), wait <paramref name="hold"/>, end with <paramref name="x"/>.
    /// </summary>
    protected IEnumerator<Wait> HolyShield(SceneObject? effect, string state, float windUp, int least, int most, float hold, float x)
    {
        Me!.Anim?.Play(state);
        Dark(true);
        Hide(effect);
        yield return windUp;
        Show(effect);
        Sound("GodShield");
        Me.GodShield = least == most ? least : Draw(least, most + 1);
        Me.BuffRe();
        yield return hold;
        End(x, skill: true);
    }

    // ---- bees ----

    /// <summary>
    /// The thorn: on a coin a critical shield-breaking hit of 2 labelled "破盾" (the party's next hit taken
    /// ignores its defence), otherwise a plain hit of <paramref name="plain"/> that is never critical.
    /// </summary>
    protected IEnumerator<Wait> BeeThorn(SceneObject? effect, float plain)
    {
        Me!.Anim?.Play("Skill2");
        Dark(true);
        var breaks = Coin();
        Hide(effect);
        yield return 0.3f;
        Sound("BC_TT");
        Show(effect);
        yield return 0.5f;
        Sound("BEE_hit");
        if (breaks)
        {
            Hit(2, true, HitLabel.ShieldBreak);
            You!.LowDef = true;
            You.BuffRe();
        }
        else Hit(plain, false);
        yield return 1f;
        End(0.9f, skill: true);
    }

    /// <summary>The bee chief's shield: two turns of holy shield, and a late next turn.</summary>
    protected IEnumerator<Wait> BeeShield(SceneObject? effect) => HolyShield(effect, "Skill2", 0.3f, 2, 2, 1f, 0.7f);

    // ---- wolves ----

    /// <summary>Two claws of <paramref name="factor"/> sharing one critical flag; a critical tearing enrages the wolf.</summary>
    protected IEnumerator<Wait> WolfTearing(SceneObject? claw, float factor, int critBonus)
    {
        Me!.Anim?.Play("Atk");
        Dark(true);
        var critical = Crit(critBonus);
        Hide(claw);
        yield return 0.5f;
        Show(claw);
        Sound("wolf_attack");
        Sound("wlof_A");
        for (var i = 0; i < 2; i++)
        {
            Hit(factor, critical);
            yield return 0.3f;
        }
        yield return 0.8f;
        if (critical)
        {
            Me.Fight = true;
            Me.BuffRe();
        }
        End(0.9f, skill: true);
    }

    /// <summary>The glare: a silencing hit of 1 and the forced hero switch, silencing for <paramref name="silence"/> turns.</summary>
    protected IEnumerator<Wait> WolfGlare(SceneObject? eyes, int silence, float x)
    {
        Hide(eyes);
        Dark(true);
        yield return 0.5f;
        Show(eyes);
        Shake();
        Sound("wolf_Eyes");
        var rest = ForcedSwitch(1, silence, x);
        while (rest.MoveNext()) yield return rest.Current;
    }

    /// <summary>
    /// The howl: a first hit of <paramref name="first"/> labelled "緩速" that freezes the party whatever its
    /// critical flag, then two bites of <paramref name="bite"/>; the three flags are drawn at the start.
    /// </summary>
    protected IEnumerator<Wait> WolfHowl(SceneObject? frost, SceneObject? wave, float first, float bite, int critBonus, float x)
    {
        Me!.Anim?.Play("Howling");
        Dark(true);
        var c1 = Crit(critBonus);
        var c2 = Crit(critBonus);
        var c3 = Crit(critBonus);
        Hide(frost);
        Restart(wave);
        Sound("SnowWolf/SW_SS");
        yield return 0.5f;
        Sound("SnowWolf/SW_S");
        Show(frost);
        yield return 0.4f;
        Hit(first, c1, HitLabel.Slow);
        You!.Freeze = true;
        You.BuffRe();
        yield return 0.4f;
        Hit(bite, c2);
        yield return 0.4f;
        Hit(bite, c3);
        yield return 1f;
        End(x, skill: true);
    }

    /// <summary>Two claws of <paramref name="plain"/>, or of <paramref name="frozen"/> when the party is frozen as the move starts.</summary>
    protected IEnumerator<Wait> WolfIceClaw(SceneObject? claw, float plain, float frozen)
    {
        Me!.Anim?.Play("Atk");
        Dark(true);
        var c1 = Crit();
        var c2 = Crit();
        var f = You!.Freeze ? frozen : plain;
        Hide(claw);
        yield return 0.5f;
        Show(claw);
        Sound("wolf_attack");
        Sound("SnowWolf/SW_H");
        Hit(f, c1);
        yield return 0.5f;
        Hit(f, c2);
        yield return 1f;
        End(1, skill: true);
    }

    // ---- giants ----

    /// <summary>A punch of <paramref name="factor"/>; a critical punch is labelled "暈眩" and stuns the party.</summary>
    protected IEnumerator<Wait> GiantPunch(SceneObject? impact, float factor, int critBonus)
    {
        Me!.Anim?.Play("Atk");
        Dark(true);
        var critical = Crit(critBonus);
        Hide(impact);
        yield return 1f;
        Sound("w22");
        Show(impact);
        if (critical)
        {
            Hit(factor, true, HitLabel.Stun);
            StunParty();
        }
        else Hit(factor, false);
        yield return 1.5f;
        End(0.9f, skill: true);
    }

    /// <summary>Two wave hits of <paramref name="factor"/> with flags drawn at the start, then the party is frozen.</summary>
    protected IEnumerator<Wait> GiantWave(SceneObject? wave, float factor, float x)
    {
        Me!.Anim?.Play("Skill");
        Dark(true);
        var c1 = Crit();
        var c2 = Crit();
        Hide(wave);
        yield return 0.5f;
        Sound("w22");
        Show(wave);
        yield return 0.1f;
        Sound("hitwave");
        Hit(factor, c1);
        yield return 0.15f;
        Sound("hitwave");
        Hit(factor, c2);
        You!.Freeze = true;
        You.BuffRe();
        yield return 1.5f;
        End(x, skill: true);
    }

    // ---- cats ----

    /// <summary>
    /// The assassin's normal attack: four quick cuts of a quarter of the roll, each with its own critical roll.
    /// <paramref name="afterCuts"/> runs right after the last cut, <paramref name="beforeEnd"/> after the last wait.
    /// </summary>
    protected IEnumerator<Wait> AssassinCuts(SceneObject? effect, Action? afterCuts = null, Action? beforeEnd = null)
    {
        var cut = InterimStr * 0.25f;
        Me!.Anim?.Play("ATK");
        Hide(effect);
        yield return 0.4f;
        Sound("CatAssassin/CA_NA");
        Show(effect);
        for (var i = 0; i < 4; i++)
        {
            HitAmount(cut, Crit());
            yield return 0.13f;
        }
        afterCuts?.Invoke();
        yield return 1.5f;
        beforeEnd?.Invoke();
        End(1, skill: false);
    }

    /// <summary>
    /// Catnip: the cat heals <paramref name="heal"/>, is enraged for its next roll, and grows stronger
    /// (<paramref name="grow"/>). It is hastened, unless it stuns itself (a chance of
    /// <paramref name="selfStunChance"/> in 100, drawn at the start): then its next turn is lost, so its
    /// hand-back keeps the stun it has just drawn.
    /// </summary>
    protected IEnumerator<Wait> AssassinCatnip(SceneObject? effect, int heal, int selfStunChance, Action grow)
    {
        Me!.Anim?.Play("Skill");
        Dark(true);
        var stunsItself = selfStunChance > 0 && Draw(0, 100) < selfStunChance;
        Hide(effect);
        yield return 0.4f;
        Show(effect);
        Sound("CatAssassin/CA_SS");
        Me.Fight = true;
        Me.BuffRe();
        yield return 0.3f;
        Sound("CatAssassin/Puru");
        yield return 0.2f;
        HealSelf(heal);
        if (stunsItself && BattelControl != null)
        {
            BattelControl.isMonster_Stun = true;
            BattelControl.M_Stun?.SetActive(true);
            Sound("_stun");
        }
        else Me.Afterimage = 1;
        grow();
        Me.BuffRe();
        yield return 1.5f;
        Dark(false);
        Me.Over_T();
        HandBack(1.2f, clearStun: selfStunChance == 0);
    }

    /// <summary>
    /// The knock-back shot: a hit labelled "擊退" of <paramref name="factor"/> × the roll × max(1, the party's
    /// gauge / 100), then the party's gauge is emptied and the fighting hero is pushed back by
    /// <paramref name="push"/> for <paramref name="pushWait"/> and returns in <paramref name="back"/>.
    /// </summary>
    protected IEnumerator<Wait> ArcherRepel(SceneObject? effect, float factor, float push, float pushWait, float back, float x)
    {
        Dark(true);
        Hide(effect);
        yield return 0.2f;
        var amount = InterimStr * MathF.Max(1, (BattelControl?.Player_Turn ?? 0) * 0.01f);
        Me!.Anim?.Play("ATK");
        Show(effect);
        yield return 0.66f;
        Sound("CatArcher/arrow");
        HitAmount(amount * factor, Crit(), HitLabel.KnockBack);
        Sound("CatArcher/Cat_Repel");
        EmptyPartyGauge(0.1f);
        var hero = You?.isFight_Hero?.Object;
        hero?.TweenLocalX(push, 0.1f);
        yield return pushWait;
        hero?.TweenLocalX(0, back);
        yield return 1f;
        End(x, skill: true);
    }

    /// <summary>Four volleys of two arrows of <paramref name="factor"/>, one critical flag per volley, then the party's guard breaks.</summary>
    protected IEnumerator<Wait> ArcherRain(float factor, int critBonus, float x)
    {
        Dark(true);
        var arrow = InterimStr * factor;
        Me!.Anim?.Play("Rain");
        yield return 0.33f;
        for (var volley = 0; volley < 4; volley++)
        {
            var critical = Crit(critBonus);
            Sound("CatArcher/arrow");
            HitAmount(arrow, critical);
            yield return 0.1f;
            HitAmount(arrow, critical);
            yield return 0.1f;
            yield return 0.13f;
        }
        You!.LowDef = true;
        You.BuffRe();
        yield return 1.8f;
        End(x, skill: true);
    }

    // ---- skulls and souls ----

    /// <summary>
    /// The lightning: four shocks of <paramref name="factor"/>, each with its own critical roll, then the party is
    /// silenced (set, not added) for a random <paramref name="leastSilence"/> to <paramref name="mostSilence"/> turns
    /// drawn at the start.
    /// </summary>
    protected IEnumerator<Wait> SkullLightning(SceneObject? bolt, SceneObject? paralysis, float factor, int leastSilence, int mostSilence, float x)
    {
        Dark(true);
        var silence = Draw(leastSilence, mostSilence + 1);
        Hide(bolt);
        Hide(paralysis);
        Show(bolt);
        Sound("SkullSoldier/Sk_1");
        yield return 0.4f;
        Me!.Anim?.Play("Atk");
        yield return 0.66f;
        Show(paralysis);
        Sound("Warrior/WATK");
        Sound("SkullSoldier/Sk_2");
        for (var i = 0; i < 4; i++)
        {
            Hit(factor, Crit());
            yield return 0.15f;
        }
        You!.Silence = silence;
        You.BuffRe();
        yield return 2f;
        End(x, skill: true);
    }

    /// <summary>The war cry: rage for the next roll, haste, and <paramref name="critGain"/> critical points for the rest of the battle.</summary>
    protected IEnumerator<Wait> SkullMorale(SceneObject? effect, float critGain, float x)
    {
        Dark(true);
        Hide(effect);
        Me!.Anim?.Play("Morale");
        yield return 0.33f;
        Show(effect);
        Sound("SkullSoldier/Sk_3");
        Me.Fight = true;
        Me.Afterimage = 1;
        Me.Cri_P += critGain;
        Me.BuffRe();
        yield return 2f;
        End(x, skill: true);
    }

    /// <summary>
    /// The lancer's quick thrusts of <paramref name="factor"/>: three while the party's gauge marker stands left of
    /// the middle, otherwise two; <paramref name="markerSeen"/> is told where the marker stood.
    /// </summary>
    protected IEnumerator<Wait> LancerThrusts(float factor, Action<float> markerSeen)
    {
        Me!.Anim?.Play("Atk");
        var thrust = InterimStr * factor;
        var marker = BattelControl?.SpeedBar_Player?.LocalX ?? 0;
        markerSeen(marker);
        var count = marker < 0 ? 3 : 2;
        yield return 0.5f;
        Sound("Warrior/WATK");
        for (var i = 0; i < count; i++)
        {
            HitAmount(thrust, Crit());
            yield return 0.1f;
        }
        yield return 1.4f;
        End(1, skill: false);
    }

    /// <summary>
    /// The shield bash: it stuns (a hit of <paramref name="stunning"/> labelled "暈眩") when the fighting hero's
    /// defence is below a random 0 to 99, otherwise it is a plain hit of 1.5; its critical roll is its own.
    /// </summary>
    protected IEnumerator<Wait> LancerBash(SceneObject? effect, float stunning, float x)
    {
        Me!.Anim?.Play("Skill");
        Dark(true);
        Hide(effect);
        yield return 0.65f;
        Sound("SkullSoldier/SSD");
        var roll = Draw(0, 100);
        var critical = Crit();
        if ((You?.isFight_Hero?.Def ?? 0) < roll)
        {
            Hit(stunning, critical, HitLabel.Stun);
            StunParty();
        }
        else Hit(1.5f, critical);
        Show(effect);
        yield return 1.5f;
        End(x, skill: true);
    }

    /// <summary>Three soul strikes of the roll, each with its own critical roll.</summary>
    protected IEnumerator<Wait> SoulStrike(SceneObject? effect)
    {
        Restart(effect);
        Sound("Soul/Soulstrike_3");
        yield return 0.51f;
        for (var i = 0; i < 3; i++)
        {
            Hit(1, Crit());
            yield return 0.12f;
        }
        yield return 1.5f;
        End(1, skill: false);
    }
}

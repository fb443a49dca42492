/*
 * Pins the skills of the desert wolf (9) and the snow wolf (10) move by move: the tearing, the
 * glare that both share, the howl and the ice claw. Random draws are queued on either side of a
 * limit, so that the critical bonus of each move is fixed exactly. The glare tests also follow
 * what the player sees: the front hero, the picture on the speed bar, the name, the map's light
 * and the time taken.
 */
using KanaTower.Enemies;
using KanaTower.Platform;
using KanaTower.Shell;
using static KanaTower.Tests.Enemies.EnemyBench;

namespace KanaTower.Tests.Enemies;

public class WolfTests
{
    /// <summary>
    /// The same move has a different name in each class, so the script's type picks it. Another
    /// monster throws at once instead of passing without a glare.
    /// </summary>
    static IEnumerator<Wait> Glare(EnemyBench b) => b.Script switch
    {
        isDesertWolf w => w.M_Eyes(),
        isSnowWolf w => w.Skill_Eyes(),
        _ => throw new InvalidOperationException(),
    };

    /// <summary>
    /// 35 is critical and 36 is not with Cri_P at 10, which puts the bonus at 25. One draw serves
    /// both claws.
    /// </summary>
    [Theory]
    [InlineData(35, true)]
    [InlineData(36, false)]
    public void A_critical_tearing_lands_both_claws_critically_and_enrages_the_wolf(int roll, bool critical)
    {
        var b = new EnemyBench(9);
        b.Enemy.Cri_P = 10;
        b.Random.QueueInts(roll);
        b.Play(b.As<isDesertWolf>().M_Tearing());
        Assert.Equal([Loss(1.3f * 100, critical), Loss(1.3f * 100, critical)], b.PartyHits.Select(h => h.Amount));
        Assert.All(b.PartyHits, h => Assert.Equal(critical, h.Critical));
        Assert.Equal(critical, b.Enemy.Fight);
        Assert.Equal(b.SpeedAfter(0.9f), b.Enemy.Speed);

        // Play leaves the cycle where it was, so this turn is the opening normal attack. It rolls
        // 1.5 × Str after a critical tearing and 0.9 × Str otherwise, and spends the rage.
        b.Turn();
        Assert.Equal(b.Enemy.Str * (critical ? 1.5f : 0.9f), b.Script.InterimStr);
        Assert.False(b.Enemy.Fight);
    }

    [Theory]
    [InlineData(9, 1, 2)]
    [InlineData(9, 2, 3)]
    [InlineData(9, 3, 1)]
    [InlineData(10, 1, 2)]
    [InlineData(10, 2, 3)]
    [InlineData(10, 3, 1)]
    public void The_glare_silences_and_pushes_heroes_1_to_3_to_the_next_with_its_picture_and_name(int wolf, int from, int to)
    {
        var b = new EnemyBench(wolf, s => s.SetInt("Player_Language", 2));
        b.Front(from);
        var outgoing = b.Party.isFight_Hero!;
        // Even 100 critical points leave the glare's hit plain, as the expected false below shows.
        b.Enemy.Cri_P = 100;
        b.Play(Glare(b));

        var hit = Assert.Single(b.PartyHits);
        Assert.Equal((Loss(100), "沉默", false), (hit.Amount, hit.Label, hit.Critical));
        var hero = b.Party.isFight_Hero!;
        Assert.Equal(to, hero.Number_Player);
        Assert.Same(b.Party.Player_Hero[to - 1], hero);
        Assert.Equal($"Image/Speed/Player{to}_Speed", b.BT.SpeedBar_Player!.GetComponent<Image>()!.Sprite!.Path);
        // The last index is the language chosen when the bench was built, 2; the first is the
        // hero's number less one.
        Assert.Equal(b.BT.GameControl!.Language!.HeroName_Language[to - 1][2], b.BT.PlayerName!.Content);
        Assert.Equal(1, b.Party.Silence);
        Assert.Equal(3.5, b.Took, 0.06);
        Assert.Equal(b.SpeedAfter(0.9f), b.Enemy.Speed);
        Assert.False(b.DarkNow);
        // The figures have changed places before the turn ends.
        Assert.Equal(0, hero.Object.LocalX, 3);
        // The outgoing figure has gone to -6 and the new one stands at 0.
        Assert.Equal(-6, outgoing.Object.LocalX, 3);
    }

    [Theory]
    [InlineData(9, 4)]
    [InlineData(9, 6)]
    [InlineData(10, 5)]
    public void The_glare_on_a_boss_hero_silences_without_a_switch(int wolf, int front)
    {
        var b = new EnemyBench(wolf);
        b.Front(front);
        // Kept from before the move, so that the comparison shows the picture was not replaced.
        var sprite = b.BT.SpeedBar_Player!.GetComponent<Image>()!.Sprite;
        b.Play(Glare(b));
        Assert.Equal(front, b.Party.isFight_Hero!.Number_Player);
        Assert.Same(sprite, b.BT.SpeedBar_Player.GetComponent<Image>()!.Sprite);
        Assert.Equal(1, b.Party.Silence);
        Assert.Equal(2.0, b.Took, 0.06);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(10)]
    public void A_glare_that_empties_the_party_switches_nobody_silences_nobody_and_lights_the_map(int wolf)
    {
        var b = new EnemyBench(wolf);
        b.Front(3);
        // The hit takes more than 50, so the move stops after 0.5 seconds, before the switch and
        // the silence. It still lights the map and hands back at its usual speed factor of 0.9.
        b.Party.HP = 50;
        b.Play(Glare(b));
        Assert.Equal(0, b.Party.HP);
        Assert.Equal(3, b.Party.isFight_Hero!.Number_Player);
        Assert.Equal(0, b.Party.Silence);
        Assert.Equal(0.5, b.Took, 0.06);
        Assert.False(b.DarkNow);
        Assert.Equal(b.SpeedAfter(0.9f), b.Enemy.Speed);
    }

    [Fact]
    public void The_howl_slows_with_a_labelled_first_hit_then_bites_twice_each_with_its_own_boosted_critical()
    {
        var b = new EnemyBench(10);
        // One draw per hit: 33 is critical and 34 is not. The first hit has the full roll, the two
        // bites 0.7 of it, and the label stays on the first even when it is critical.
        b.Random.QueueInts(33, 34, 33);
        b.Play(b.As<isSnowWolf>().Skill_Howling());
        Assert.Equal([Loss(100, true), Loss(0.7f * 100), Loss(0.7f * 100, true)], b.PartyHits.Select(h => h.Amount));
        Assert.Equal(["緩速", "", ""], b.PartyHits.Select(h => h.Label));
        Assert.Equal([true, false, true], b.PartyHits.Select(h => h.Critical));
        Assert.True(b.Party.Freeze);
        Assert.Equal(b.SpeedAfter(0.8f), b.Enemy.Speed);
    }

    [Fact]
    public void The_howls_first_hit_is_labelled_and_freezes_also_when_not_critical()
    {
        var b = new EnemyBench(10);
        // Nothing is queued, so the bench's own draws apply, which give no critical; the label and
        // the freeze come regardless.
        b.Play(b.As<isSnowWolf>().Skill_Howling());
        Assert.Equal(("緩速", false), (b.PartyHits[0].Label, b.PartyHits[0].Critical));
        Assert.True(b.Party.Freeze);
    }

    [Theory]
    [InlineData(false, 0.8f)]
    [InlineData(true, 1.6f)]
    public void The_ice_claw_hits_a_frozen_party_twice_as_hard(bool frozen, float f)
    {
        var b = new EnemyBench(10);
        // Set directly, without a howl: the claw looks at the flag alone and goes from 0.8 to 1.6
        // per hit.
        b.Party.Freeze = frozen;
        b.Play(b.As<isSnowWolf>().Skill_IceClow());
        Assert.Equal([Loss(f * 100), Loss(f * 100)], b.PartyHits.Select(h => h.Amount));
        Assert.Equal(b.SpeedAfter(1), b.Enemy.Speed);
    }
}

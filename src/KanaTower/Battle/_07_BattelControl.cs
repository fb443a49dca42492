using System.Numerics;
using KanaTower.Kana;
using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Battle;

/// <summary>
/// The battle: set-up and intro, the speed race that orders turns, the command menus, potions, the hero
/// switch, the escape, the end and the way home. Lives on the hub object; the hub reaches it as BT.
/// </summary>
public sealed partial class _07_BattelControl : Component
{
    public GameControl? GameControl;
    public SceneObject? CameraMove;
    public SceneObject? Lose_Declaration;
    public _08_Topic? Topic;
    public isPlayer_All? m_Player;
    public isMonsterDistribution? MonsterDistribution;
    public SceneObject? MonsterParent;
    public Monster? m_Monster;
    public bool GameOver;
    public bool Full_Goal;
    public float Player_Turn, Monster_Turn;
    public SceneObject? SpeedBar_Player, SpeedBar_Monster;
    public SceneObject? SpeedBar_SE_Player, SpeedBar_SE_Monster;
    public SceneObject? You_Round;
    public Text? Speed_Effectiveness;
    public bool DistanceAdvantage;
    public bool isPlayer_Stun, isMonster_Stun;
    public SceneObject? P_Stun, M_Stun;
    public SceneObject? Option_Way;
    public Text? P_HPText;
    public Image? P_HPBar;
    public SceneObject?[] P_Buff_Img = new SceneObject?[8];
    public Text? M_HPText;
    public Image? M_HPBar;
    public SceneObject?[] M_Buff_Img = new SceneObject?[8];
    public Text? MonsterName, PlayerName;
    public SceneObject? Locking;
    public SceneObject? LVText;
    public Text? LVText_text;
    public bool MusicSwitch;
    public SceneObject? Hide;
    public SceneObject? Option_1, Option_2, Option_3, Option_4;
    public int[] ManaConsume = new int[3];
    public Confirm? m_Confirm;
    /// <summary>The skill menu's box "show the skill descriptions": ticked while a skill shows its description first.</summary>
    public Toggle? Skill_OnOff;
    public SceneObject? Wait_Text;
    public Text? Lose_Correct;
    public Text? RoleReinforcement;
    public int Over_Lv = Saved.MaxLevel;
    public SceneObject? Win_Hanabi, Win_Obj;
    public SceneObject? Information_left;
    public SceneObject? isBoss;
    public Button? m_NextAttack;
    public SceneObject? BossWarning;

    /// <summary>The gauge a side acts at.</summary>
    public const float Goal = 500f;

    /// <summary>The last mode a battle was started with (0 normal, 1 boss, 2 practice); -1 before the first.</summary>
    public int LastMode { get; private set; } = -1;

    /// <summary>How many times the battle has ended (at most once per battle).</summary>
    public int EndCount { get; private set; }

    protected override void Start()
    {
        GameOver = true;
        Skill_OnOff?.SetIsOnWithoutNotify(!Saved.SkipsSkillNote(Game.Store));
    }

    AudioSource? MusicSource => GameControl?.MusicControl?.voiceCoin[0];

    void SE(string name) => GameControl?.MusicControl?.SEPlay(name);

    /// <summary>Darkens (true) or lights (false) the map.</summary>
    public void Map_B(bool B) => GameControl?.MapBlack?.SetBool("Black", B);

    /// <summary>Marker place for a gauge: from x = -140 (empty) to 140 (full).</summary>
    public static float MarkerX(float gauge) => gauge / Goal * 280f - 140f;

    static void PlaceMarker(SceneObject? marker, float gauge)
    {
        if (marker != null) marker.LocalPosition = new Vector2(MarkerX(gauge), 7.5f);
    }

    /// <summary>Moves the party's marker to its gauge (after a move wrote the gauge).</summary>
    public void RedrawPlayerMarker() => PlaceMarker(SpeedBar_Player, Player_Turn);

    protected internal override void FixedUpdate() => Race(GameClock.FixedDeltaTime);

    /// <summary>One step of the speed race.</summary>
    public void Race(float dt)
    {
        if (GameOver || Full_Goal || m_Player?.isFight_Hero == null || m_Monster == null) return;
        var h = m_Player.isFight_Hero.Speed;
        int partyRate, enemyRate;
        if (GameControl is { isMonsterType: GameControl.MonsterType.Exercise })
        {
            partyRate = 15 * h;
            enemyRate = 13 * h;
        }
        else
        {
            partyRate = 8 * h;
            enemyRate = 8 * m_Monster.Speed;
        }
        Player_Turn += Rate(partyRate, m_Player.Afterimage, m_Player.Freeze) * dt;
        PlaceMarker(SpeedBar_Player, Player_Turn);
        Monster_Turn += Rate(enemyRate, m_Monster.Afterimage, m_Monster.Freeze) * dt;
        PlaceMarker(SpeedBar_Monster, Monster_Turn);

        if (Player_Turn >= Goal)
        {
            Full_Goal = true;
            PlaceMarker(SpeedBar_Player, Goal);
            if (isPlayer_Stun)
            {
                SE("_stun");
                StartSequence(isAtk(true, 1.5f));
            }
            else
            {
                SE("GOAL");
                Effects.Restart(SpeedBar_SE_Player);
                StartSequence(isAtk(true, 0.7f));
                Wait_Text?.SetActive(false);
            }
            m_Player.Afterimage--;
            m_Player.Freeze = false;
            m_Player.BuffRe();
            m_Player.Mana_Group?.Mana_Change(m_Player.Mana_Group.Player_Mana + 3);
        }
        else if (Monster_Turn >= Goal)
        {
            Full_Goal = true;
            PlaceMarker(SpeedBar_Monster, Goal);
            float wait;
            if (isMonster_Stun)
            {
                SE("_stun");
                wait = 1.5f;
            }
            else
            {
                SE("GOAL");
                Effects.Restart(SpeedBar_SE_Monster);
                wait = 0.7f;
            }
            StartSequence(isAtk(false, wait));
            m_Monster.Afterimage--;
            m_Monster.Freeze = false;
            m_Monster.BuffRe();
        }
    }

    static float Rate(int rate, int afterimage, bool freeze) =>
        afterimage >= 1 ? rate * 1.5f : freeze ? rate * 0.5f : rate;

    // What the player has chosen since the command menu last opened, for the menu's late steps: once a command
    // has started, the freeze is its own business (a move clears it, a switch holds it), and once the hero's
    // action has begun (attack, skill, switch, escape) the distance check comes too late to count. A potion
    // begins no action: the turn goes on, and the attack after it still gets its distance bonus.
    bool _freezeLifted, _actionBegun;

    /// <summary>What the player can start from the command menu.</summary>
    public enum Command { Attack, Skill, Potion, Switch, Escape }

    /// <summary>Raised as the player's chosen command starts, before it acts.</summary>
    public event Action<Command>? CommandBegun;

    /// <summary>True on the party's turn: its gauge has filled and its move has not yet handed the turn back.</summary>
    public bool IsPartyTurn => !_ended && m_Monster != null && Full_Goal && Player_Turn >= Goal;

    /// <summary>True while the party chooses in the skill menu.</summary>
    public bool IsSkillMenuUp => IsPartyTurn && Option_2 is { ActiveInHierarchy: true };

    /// <summary>The timed hand-off of a turn: the party's command menu, or the enemy's move.</summary>
    public IEnumerator<Wait> isAtk(bool isPlayer, float x)
    {
        if (isPlayer && isPlayer_Stun)
        {
            yield return x;
            m_Player?.isFight_Hero?.isAtk(99, 1);
            if (m_Player != null)
            {
                m_Player.Silence--;
                m_Player.Dragon_Fire = false;
                m_Player.GodShield--;
            }
            yield break;
        }
        if (isPlayer)
        {
            Effects.Restart(You_Round);
            SE("YouT");
            yield return x;
            _freezeLifted = _actionBegun = false;
            Option_1?.SetActive(true);
            DistanceAdvantage = false;
            var m = SpeedBar_Monster?.LocalX ?? 0;
            yield return 0.3f;
            if (!_actionBegun && HasDistanceAdvantage(m_Player?.isFight_Hero?.Number_Player ?? 0, m))
            {
                Locking?.SetActive(true);
                DistanceAdvantage = true;
                SE("Lock");
            }
            // A command chosen in the 0.3 s since the menu opened has already cleared the freeze: setting it
            // again would leave the battle frozen after the move.
            if (!_freezeLifted) GameOver = true;
            yield break;
        }
        yield return x;
        if (m_Monster == null) yield break;
        m_Monster.isAtk();
        m_Monster.Dragon_Fire--;
        m_Monster.GodShield--;
    }

    /// <summary>Whether hero <paramref name="hero"/> stands at its best distance with the enemy's marker at x = m.</summary>
    public static bool HasDistanceAdvantage(int hero, float m) => hero switch
    {
        1 or 6 => m is > -40 and < 40,
        2 or 4 => m > 40,
        3 or 5 => m < -40,
        _ => false,
    };

    /// <summary>Every command the player chooses starts here: the skill note closes and the menu's late steps learn of it.</summary>
    void CommandStarted(Command command)
    {
        CloseSkillNote();
        _freezeLifted = true;
        if (command != Command.Potion) _actionBegun = true;
        CommandBegun?.Invoke(command);
    }

    /// <summary>Closes the skill confirmation without a sound: another choice has been made or the turn is over.</summary>
    void CloseSkillNote() => m_Confirm?.Object.SetActive(false);
}

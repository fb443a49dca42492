using KanaTower.Battle;
using KanaTower.Platform;
using Command = KanaTower.Battle._07_BattelControl.Command;

namespace KanaTower.Tests.Battle;

/// <summary>
/// A player who taps whatever is live on the battle screen (commands, skill buttons, the skill note, potions,
/// switch, escape, quiz answers, the panels' exits and the home page's battle buttons) at random moments:
/// often at once, so inside the menu's first 0.3 s, and while the enemy acts. After every frame: no command
/// starts and no quiz is open outside the party's turn, the skill note is up only with the skill menu, and no
/// hit lands and no gauge moves while a switch plays. Every failure names the seed and the moment.
/// </summary>
public class BattleTapTests
{
    /// <summary>The length of a voluntary switch, from its tap until the race may resume.</summary>
    const double SwitchLength = 2.5;

    sealed class Player
    {
        readonly BattleFixture _f;
        readonly Random _rng;
        readonly int _seed;
        double _switchUntil = double.NegativeInfinity;
        float _gaugeAtSwitch;
        int _partyHpAtSwitch, _enemyHpAtSwitch;

        public Player(int seed)
        {
            _seed = seed;
            _rng = new Random(seed);
            _f = new BattleFixture(s =>
            {
                for (var p = 4; p <= 12; p++) s.SetInt("Prop_" + p, 3);
                s.SetInt("Star", 2);
            });
            _f.Host.Game.Random.Source = new SeededRandomSource(seed);
            _f.BT.CommandBegun += OnCommand;
        }

        public int Commands { get; private set; }
        public int Battles { get; private set; }

        double Now => _f.Host.Game.Clock.Time;

        string At => $"(seed {_seed}, t = {Now:0.00} s)";

        bool PartyTurn
        {
            get
            {
                var bt = _f.BT;
                return !bt.HasEnded && bt.m_Monster != null && bt.Full_Goal && bt.Player_Turn >= _07_BattelControl.Goal;
            }
        }

        void OnCommand(Command command)
        {
            var bt = _f.BT;
            Assert.True(PartyTurn, $"{command} started outside the party's turn {At}");
            Commands++;
            if (command != Command.Switch) return;
            _switchUntil = Now + SwitchLength - 0.01;
            _gaugeAtSwitch = bt.Monster_Turn;
            _partyHpAtSwitch = _f.Party.HP;
            _enemyHpAtSwitch = bt.m_Monster!.HP;
        }

        void Check()
        {
            var bt = _f.BT;
            if (Now < _switchUntil)
            {
                Assert.True(bt.GameOver, $"the battle is held still during a switch {At}");
                Assert.True(bt.Monster_Turn == _gaugeAtSwitch, $"the enemy's gauge stands still during a switch {At}");
                Assert.True(_f.Party.HP == _partyHpAtSwitch && bt.m_Monster?.HP == _enemyHpAtSwitch, $"no hit lands during a switch {At}");
            }
            Assert.False(bt.Topic!.Object.ActiveInHierarchy && !PartyTurn, $"a quiz is open outside the party's turn {At}");
            Assert.False(bt.m_Confirm!.Object.ActiveInHierarchy && !bt.IsSkillMenuUp, $"the skill note is open outside the skill menu {At}");
        }

        void Frame()
        {
            _f.Host.Frame();
            Check();
        }

        SceneObject?[] Screens()
        {
            var bt = _f.BT;
            return [bt.Option_1, bt.Option_2, bt.Option_3, bt.Option_4, bt.m_Confirm?.Object, bt.Topic?.Object,
                bt.Win_Obj, bt.Lose_Declaration, bt.Option_Way, _f.Game.BattelNoteObj];
        }

        /// <summary>Frames to wait before the next tap: mostly at once, sometimes a while.</summary>
        int Pause() => _rng.Next(10) switch
        {
            < 5 => _rng.Next(0, 3),
            < 8 => _rng.Next(0, 16),
            _ => _rng.Next(0, 120),
        };

        public void Play(double seconds)
        {
            try
            {
                var until = Now + seconds;
                while (Now < until)
                {
                    for (var i = Pause(); i > 0; i--) Frame();
                    var live = _f.Host.LiveWidgets(Screens());
                    if (live.Count == 0)
                    {
                        Frame();
                        continue;
                    }
                    var widget = live[_rng.Next(live.Count)];
                    if (widget.Object.Name.StartsWith("Battel_", StringComparison.Ordinal)) Battles++;
                    _f.Host.TapOn(widget, Check);
                }
            }
            catch (Exception e) when (e is not Xunit.Sdk.XunitException)
            {
                throw new Xunit.Sdk.XunitException($"{e.GetType().Name} {At}: {e}");
            }
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Whatever_the_player_taps_no_command_acts_outside_its_turn_and_a_switch_lets_no_hit_land(int seed)
    {
        var player = new Player(seed);
        player.Play(240);
        Assert.True(player.Commands > 10, $"the player should have played some turns (seed {seed}): {player.Commands} commands");
        Assert.True(player.Battles > 1, $"the player should have left and started battles (seed {seed})");
    }
}

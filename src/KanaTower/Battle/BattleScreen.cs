/*
 * Builds the object tree of a battle in two passes and wires it to the controllers that run it.
 * BuildWorld makes the stage in world units and stores the party, maps and enemy parent on the
 * battle control and the hub. BuildScreen then reads those back, so it has to run second, and lays
 * the panels and menus out in canvas pixels. Most pieces that come and go are built complete,
 * switched off, and handed over as references on the battle control, the hub, the party or the
 * language component, which other code then fills and activates. The classes at the end hold the
 * victory panel's measures and find hero scripts by number through reflection.
 */
using System.Numerics;
using KanaTower.Enemies;
using KanaTower.Kana;
using KanaTower.Platform;
using KanaTower.Shell;
using static KanaTower.Platform.UiBuilder;

namespace KanaTower.Battle;

/// <summary>
/// Builds the battle: the stage (maps, party, enemy spot, floating numbers) behind the home interface, and the
/// battle screen in front of it (HP panels, speed bar, menus, the quiz, the victory and loss panels).
/// </summary>
public static class BattleScreen
{
    /// <summary>Canvas pixels per world unit of the stage.</summary>
    public const float Unit = 90f;

    /// <summary>Mana costs of each hero's three skills (the descriptions print the same).</summary>
    public static readonly int[][] ManaCosts = [[4, 4, 4], [2, 3, 4], [4, 2, 3], [3, 3, 4], [0, 3, 3], [3, 0, 5]];

    /// <summary>Where the hold-to-read window stands for the skill menu's quiz buttons, clear above the menu.</summary>
    const float QuizNoteY = 60;

    /// <summary>The stage behind the home interface.</summary>
    public static void BuildWorld(Game game, Scene scene, GameControl hub, _07_BattelControl battle)
    {
        // The root sits 250 canvas pixels below the centre and is scaled by Unit, so everything
        // under it is placed in world units. Children that should be centred on the canvas undo
        // the shift with y = 250 / Unit: -250 + (250 / 90) * 90 = 0.
        var world = scene.CreateRoot("World");
        world.LocalPosition = new Vector2(0, -250);
        world.LocalScale = new Vector2(Unit, Unit);
        world.Size = new Vector2(Theme.CanvasW / Unit, Theme.CanvasH / Unit);
        // The shake drives the root and the zoom drives the CameraRoom node below it. Each motion
        // has a node of its own, so the two can run together without writing to the same
        // transform.
        hub.CameraShake = world.AddComponent<Animator>();
        hub.CameraShake.Motion = Motions.Shake();

        var room = new SceneObject("CameraRoom", world) { Size = world.Size };
        hub.CameraRoom = room.AddComponent<Animator>();
        hub.CameraRoom.Motion = Motions.Zoom();
        var stage = new SceneObject(BattleWorld.StageName, room) { Size = world.Size };
        // The rig hangs beside CameraRoom rather than inside the stage it is given as Content, so
        // moving the stage does not carry the rig along with it.
        var rig = new SceneObject("CameraMove", world);
        rig.AddComponent<CameraRig>().Content = stage;
        battle.CameraMove = rig;

        var maps = new SceneObject("Maps", stage);
        var mapControl = maps.AddComponent<_06_MapControl>();
        // Neighbouring maps stand 50 world units apart, which is 50 * 90 = 4500 canvas pixels. The
        // added 160 and 90 pixels leave 80 spare at the left and right and 45 above and below.
        for (var i = 0; i < 4; i++)
        {
            // A little larger than the canvas, so camera moves and shakes never show its edge.
            var map = Picture(game, maps, "Map" + i, "Image/Map/Map" + i, 50 * i, 250 / Unit, (Theme.CanvasW + 160) / Unit, (Theme.CanvasH + 90) / Unit);
            // The box decides the map's size, so the picture stretches to fill it instead of
            // leaving bare strips where its proportions differ.
            map.PreserveAspect = false;
            map.RaycastTarget = false;
            mapControl.isMap[i] = map.Object;
        }
        // Runs after the loop because the isMap slots are empty until then. BuildMapNotes calls
        // Map_Re again once the snow map's note exists.
        mapControl.Map_Re(0);
        hub.MapControl = mapControl;

        // The dark map: over the map and under the fighters, so they and their effects stand out lit.
        var dimmer = Panel(stage, "MapBlack", 0, 250 / Unit, (Theme.CanvasW + 160) / Unit, (Theme.CanvasH + 90) / Unit, Theme.Night, ImageShape.Rectangle);
        dimmer.RaycastTarget = false;
        hub.MapBlack = dimmer.Object.AddComponent<Animator>();
        hub.MapBlack.Motion = Motions.FadeWithBool("Black", true, 0.3f, 0.62f);

        // Creation order matters from here on: maps, dimmer, enemy parent, party. Moving the
        // dimmer below the last two would put it over the fighters.
        var monsterParent = new SceneObject("MonsterParent", stage);
        battle.MonsterParent = monsterParent;

        var party = new SceneObject("Player_ALL", stage) { Size = new Vector2(2, 2) };
        var all = party.AddComponent<isPlayer_All>();
        party.AddComponent<Animator>().Motion = all.Stance.Look;
        // Takes the hub's calculator if it already has one and adds it otherwise, so there is one
        // instance, which the six heroes share.
        var formulas = hub.Object.GetComponent<isValue_Computer>() ?? hub.Object.AddComponent<isValue_Computer>();
        // Hero numbers run from 1 to 6 in names, sprite paths and scripts, while Player_Hero is
        // indexed from 0, hence the n - 1 when storing.
        for (var n = 1; n <= 6; n++)
        {
            var heroObj = new SceneObject("Player" + n, party) { Size = new Vector2(2.6f, 2.6f) };
            var hitFlash = EffectObjects.HitFlash(game, heroObj, new Color4(1, 0.75f, 0.7f));
            var body = heroObj.AddComponent<Image>();
            body.Sprite = game.Resources.LoadSprite("Image/Hero/Hero" + n);
            body.RaycastTarget = false;
            var anim = heroObj.AddComponent<Animator>();
            var player = heroObj.AddComponent<Player>();
            // The motion needs the stance that belongs to the Player component, so it is set after
            // both components exist. 1 / Unit is the size of one canvas pixel in world units,
            // about 0.011.
            anim.Motion = FighterMotion.Of(1f / Unit, forward: 1, player.Stance);
            player.Number_Player = n;
            player.Value_Computer = formulas;
            player.Anim = anim;
            player.Player_All = all;
            player.DamegeSE = hitFlash;
            player.Face(false);
            // Heroes 4 to 6 are drawn mirrored (x-scale -1), so their reach toward the enemy is negative in their own units.
            var reach = BattleWorld.Reach(Player.AttackSpot, Monster.RestSpot);
            // A hero number with no script class gives null from Create, and that hero is then
            // built without a script component or its effects.
            if (HeroScripts.Create(n) is { } script) EffectObjects.Wire(game, heroObj, heroObj.AddComponent(script), reach: n >= 4 ? -reach : reach);
            all.Player_Hero[n - 1] = player;
        }
        // Hero 1 is the fighter in front when the battle is first built.
        all.isFight_Hero = all.Player_Hero[0];
        // The pattern used for effects and notices in this class: a motion, a PlayOnEnable
        // component, then SetActive(false) as the last step. The object stays out of sight until
        // other code activates it, and that code needs only the stored reference.
        var holy = Panel(party, "HolyDef", 0, 0.3f, 2.6f, 2.6f, new Color4(1, 0.95f, 0.6f, 0.6f), ImageShape.Circle);
        holy.RaycastTarget = false;
        holy.Object.AddComponent<Animator>().Motion = Motions.Burst(0.6f);
        holy.Object.AddComponent<PlayOnEnable>();
        holy.Object.SetActive(false);
        all.m_HolyDef = holy.Object;
        battle.m_Player = all;


        // The catalog registers its enemies on the component before the battle control receives
        // it, so the battle control never holds an unfilled one from here.
        var distribution = hub.Object.AddComponent<isMonsterDistribution>();
        EnemyCatalog.Register(game, distribution);
        battle.MonsterDistribution = distribution;
    }

    /// <summary>The battle screen: built on the canvas above the home interface.</summary>
    public static void BuildScreen(PageContext ctx, SceneObject canvas)
    {
        // Precondition: hub.BT is set and its m_Player was filled by BuildWorld. The
        // null-forgiving marks only quiet the compiler, so calling this first would fail further
        // down, where the party's members are used.
        var game = ctx.Game;
        var hub = ctx.Hub;
        var bt = hub.BT!;
        var party = bt.m_Player!;
        var texts = ctx.Language;
        var loc = ctx.Localizer;

        // Parent of the HP panels, speed bar, map note and banners, so a single SetActive shows or
        // hides them together. The menus, quiz and end panels go directly on the canvas and are
        // switched one by one.
        var hide = new SceneObject("Hide", canvas) { Size = canvas.Size };
        bt.Hide = hide;
        BuildPartyPanel(game, hide, bt, party);
        BuildEnemyPanel(game, hide, bt, ctx.Lang);
        BuildSpeedBar(game, hide, bt);
        BuildMapNotes(hide, hub, loc);

        // The banner carries its own dark plate: its yellow alone faded into the light skies and the snow of the maps.
        var youRound = Label(hide, "You_Round", ShellTexts.YourTurn[ctx.Lang], 44, 0, 120, 320, 80, Theme.Gold);
        // The plate is an Image on the label's own object, not a child, so text and plate share
        // one size, one motion and one active flag.
        var plate = youRound.Object.AddComponent<Image>();
        plate.Color = Theme.Board;
        plate.Outline = Theme.Gold;
        plate.CornerRadius = 18;
        plate.RaycastTarget = false;
        youRound.Object.AddComponent<Animator>().Motion = Motions.PopNotice(0.8f);
        youRound.Object.AddComponent<PlayOnEnable>();
        youRound.Object.SetActive(false);
        bt.You_Round = youRound.Object;

        var boss = Panel(hide, "BossWarning", 0, 60, 1280, 110, Theme.Warning, ImageShape.Rectangle);
        boss.RaycastTarget = false;
        var warn = Label(boss.Object, "BossWarning_Text", ShellTexts.Warning[ctx.Lang], 70, 0, 0, 1200, 100, Theme.Gold);
        warn.Shadow = Theme.Ink;
        boss.Object.AddComponent<Animator>().Motion = Motions.PopNotice(1.2f);
        boss.Object.AddComponent<PlayOnEnable>();
        boss.Object.SetActive(false);
        bt.BossWarning = boss.Object;

        // Placed on the canvas rather than under Hide, so it can show while the battle interface
        // is hidden.
        var wait = Label(canvas, "Wait_Text", "・・・", 30, 0, -300, 400, 50, Theme.TextLight);
        wait.Shadow = Theme.Ink;
        wait.Object.SetActive(false);
        bt.Wait_Text = wait.Object;

        BuildCommandMenu(game, canvas, bt, loc);
        BuildSkillMenu(game, canvas, bt, texts, loc);
        BuildPotionMenu(game, canvas, bt, texts, loc);
        BuildSwitchMenu(game, canvas, bt, party, texts, ctx.Lang);
        BuildConfirm(canvas, hub, bt);
        BuildNote(canvas, hub, bt);
        // Keep the quiz ahead of the victory panel: BuildWinPanel reads bt.Topic a single time
        // while building, so a Topic set later would not reach the settlement.
        QuizPanel.Build(ctx, canvas);
        BuildWinPanel(game, canvas, hub, bt, texts, loc, ctx.Lang);
        BuildLosePanel(canvas, bt, loc);

        // Created after the menus and panels, so the skill portrait lies over them. It ignores the
        // pointer, which leaves the buttons beneath it usable while it shows.
        var portrait = Node(canvas, "Skill_Character", 0, 0, 520, 520);
        var portraitImg = portrait.AddComponent<Image>();
        portraitImg.RaycastTarget = false;
        var character = portrait.AddComponent<isSkill_Character>();
        character.SkillCharacter_img = portraitImg;
        portrait.AddComponent<Animator>().Motion = Motions.PopNotice(1.1f);
        portrait.AddComponent<PlayOnEnable>();
        portrait.SetActive(false);
        party.Skill_Character = character;
        DebugTools.BuildBattle(game, hide, bt);
        // Switched off last, after the debug tools have also added their objects to it.
        hide.SetActive(false);
    }

    /// <summary>
    /// A round icon that still works without its picture: the sprite is loaded only if the asset
    /// exists, and otherwise the plain circle in the fallback colour stays. Returns the object
    /// rather than the Image, because callers switch the whole icon on and off.
    /// </summary>
    static SceneObject Icon(Game game, SceneObject parent, string name, string path, float x, float y, float size, Color4 fallback)
    {
        var icon = Panel(parent, name, x, y, size, size, fallback, ImageShape.Circle, Theme.Ink);
        if (game.Resources.Assets.HasSprite(path)) icon.Sprite = game.Resources.LoadSprite(path);
        icon.RaycastTarget = false;
        return icon.Object;
    }

    /// <summary>
    /// The index is the contract: position i here picks the sprite path, the colour in
    /// StatusColours and the slot in the icon array handed to the battle control. Reordering or
    /// inserting a name means changing the colours, the loop count in StatusRow and the code that
    /// uses those slots.
    /// </summary>
    static readonly string[] StatusNames = ["LowDef", "Silence", "Poison", "Fight", "Afterimage", "Freeze", "Dragon_Fire", "GodShield"];
    static readonly Color4[] StatusColours =
    [
        Color4.FromBytes(150, 150, 150), Color4.FromBytes(120, 120, 200), Color4.FromBytes(150, 80, 200), Color4.FromBytes(230, 80, 60),
        Color4.FromBytes(90, 200, 230), Color4.FromBytes(160, 220, 255), Color4.FromBytes(255, 140, 40), Color4.FromBytes(255, 220, 90),
    ];

    /// <summary>
    /// Fills icons[0] to icons[7], so the array passed in needs at least eight slots. Icons are 34
    /// wide, so a step of 38 leaves 4 pixels between them. In the enemy panel the last one is
    /// centred at -102 + 38 * 7 = 164 and ends at 181, inside the panel's edge at 190.
    /// </summary>
    static void StatusRow(Game game, SceneObject parent, SceneObject?[] icons, float x0, float y, float step)
    {
        for (var i = 0; i < 8; i++)
        {
            var icon = Icon(game, parent, "Buff_" + StatusNames[i], "Image/Status/" + StatusNames[i], x0 + step * i, y, 34, StatusColours[i]);
            // The count is a child of its icon, so hiding the icon hides the number too.
            var count = Label(icon, "Count", "", 16, 12, -12, 30, 22, Theme.TextLight);
            count.Shadow = Theme.Ink;
            icon.SetActive(false);
            icons[i] = icon;
        }
    }

    /// <summary>
    /// Back, bar and text share one centre. The bar is 6 pixels smaller than the back both ways, so
    /// a 3 pixel track shows around it. The back is not returned, as nothing changes it afterwards;
    /// the caller keeps the bar and the text.
    /// </summary>
    static (Image Bar, Text Text) HpBar(SceneObject parent, string prefix, float x, float y, float w, Color4 colour)
    {
        Panel(parent, prefix + "HPBack", x, y, w, 26, Theme.BoardTrack, outline: Theme.Ink);
        var bar = Panel(parent, prefix + "HPBar", x, y, w - 6, 20, colour);
        var text = Label(parent, prefix + "HPText", "", 22, x, y, w, 26, Theme.TextLight);
        text.Shadow = Theme.Ink;
        return (bar, text);
    }

    static void BuildPartyPanel(Game game, SceneObject hide, _07_BattelControl bt, isPlayer_All party)
    {
        var panel = Panel(hide, "PartyPanel", -440, 300, 380, 110, Theme.Board, outline: Theme.Wood).Object;
        bt.PlayerName = Label(panel, "PlayerName", "", 26, -60, 34, 240, 36, Theme.Gold, TextAlign.Left);
        (bt.P_HPBar, bt.P_HPText) = HpBar(panel, "P_", -10, 2, 340, Theme.AccentGreen);
        StatusRow(game, panel, bt.P_Buff_Img, -160, -34, 38);
        var stun = Icon(game, panel, "P_Stun", "Image/Status/Stun", 160, 34, 36, Theme.Gold);
        stun.SetActive(false);
        bt.P_Stun = stun;

        var manaObj = Node(hide, "Mana", -520, 224, 220, 24);
        var mana = manaObj.AddComponent<_15_Mana>();
        // Ten pips 22 apart are centred on the node: they run from -99 to -99 + 22 * 9 = 99. The
        // mana component gets no reference to them here. They are just children of its node, so
        // treat their names, order and number as part of its input.
        for (var i = 0; i < 10; i++)
        {
            var pip = Panel(manaObj, "Pip" + i, -99 + 22 * i, 0, 18, 18, new Color4(0.1f, 0.1f, 0.2f, 0.8f), ImageShape.Circle, Theme.Ink);
            pip.RaycastTarget = false;
            // The button is there for its state, not for clicks: it cannot be pressed, and the
            // pip's image takes no pointer.
            pip.Object.AddComponent<Button>().Interactable = false;
            Panel(pip.Object, "Mark", 0, 0, 12, 12, Theme.AccentBlue, ImageShape.Circle).RaycastTarget = false;
        }
        // Left edge is -330 - 70 = -400, ten pixels right of the pip row, which ends at -520 + 110
        // = -410.
        var manaText = Label(hide, "ManaPower", "", 22, -330, 224, 140, 30, Theme.TextLight, TextAlign.Left);
        manaText.Shadow = Theme.Ink;
        mana.ManaPower = manaText;
        party.Mana_Group = mana;
    }

    static void BuildEnemyPanel(Game game, SceneObject hide, _07_BattelControl bt, int lang)
    {
        // The name box runs from -140 to 132. That keeps it between the stun icon, which ends at
        // -142, and the next-move mark, which begins at 146, so widening it on either side makes
        // them collide.
        var panel = Panel(hide, "EnemyPanel", 440, 300, 380, 110, Theme.Board, outline: Theme.Wood).Object;
        // The name ends short of the top right corner, where the next-move mark stands inside the border.
        bt.MonsterName = Label(panel, "MonsterName", "", 24, -4, 34, 272, 36, Theme.TextLight, TextAlign.Right);
        (bt.M_HPBar, bt.M_HPText) = HpBar(panel, "M_", 10, 2, 340, Theme.AccentRed);
        // The status icons start right of the boss mark, so the first of them never covers it.
        StatusRow(game, panel, bt.M_Buff_Img, -102, -34, 38);
        var stun = Icon(game, panel, "M_Stun", "Image/Status/Stun", -160, 34, 36, Theme.Gold);
        stun.SetActive(false);
        bt.M_Stun = stun;
        // Ends at -152 + 28 = -124, and the first status icon begins at -102 - 17 = -119, so only
        // 5 pixels are free between them.
        var boss = Label(panel, "isBoss", ShellTexts.Boss[lang], 22, -152, -34, 56, 30, Theme.AccentRed);
        boss.Object.SetActive(false);
        bt.isBoss = boss.Object;
        // A button without a click action and not interactable, so it serves as a mark.
        var hint = MakeButton(panel, "NextAttack", "!", 163, 33, 34, 34, null, Theme.AccentRed, 26);
        hint.Interactable = false;
        bt.m_NextAttack = hint;
    }

    static void BuildSpeedBar(Game game, SceneObject hide, _07_BattelControl bt)
    {
        // The markers start at x = -140, set in MarkerOf, and the goal stands at 140, so a full
        // run is 280 pixels. Changing the track's length means changing both ends together, along
        // with the code that moves the markers.
        var bar = Panel(hide, "SpeedBar", 0, 300, 330, 90, Theme.Board, outline: Theme.Wood).Object;
        Panel(bar, "Track", 0, 7.5f, 290, 10, Theme.BoardRail);
        Panel(bar, "Goal", 140, 7.5f, 8, 40, Theme.Gold).RaycastTarget = false;
        // The glow is written straight into the battle control through an out argument. This
        // compiles only while SpeedBar_SE_Monster and SpeedBar_SE_Player are fields, since C# does
        // not accept a property there.
        bt.SpeedBar_Monster = MarkerOf(game, bar, "SpeedBar_Monster", "Image/Speed/Monster", Theme.AccentRed, out bt.SpeedBar_SE_Monster);
        bt.SpeedBar_Player = MarkerOf(game, bar, "SpeedBar_Player", "Image/Speed/Player1_Speed", Theme.AccentGreen, out bt.SpeedBar_SE_Player);
        bt.Speed_Effectiveness = Label(bar, "Speed_Effectiveness", "100%", 20, -110, -28, 100, 26, Theme.TextLight, TextAlign.Left);
        // The level text sits in a node of its own and the battle control keeps both: LVText for
        // the node and LVText_text for the words.
        var lvText = Node(bar, "LVText", 80, -28, 150, 26);
        bt.LVText = lvText;
        bt.LVText_text = Label(lvText, "LVText_text", "", 20, 0, 0, 150, 26, Theme.Gold, TextAlign.Right);
        var locking = Label(hide, "Locking", "◎", 40, 200, 40, 60, 60, Theme.Gold);
        locking.Shadow = Theme.Ink;
        locking.Object.SetActive(false);
        bt.Locking = locking.Object;
    }

    /// <summary>Notes the battle screen shows on one map only: on the snow map, that snowballs are not used up.</summary>
    static void BuildMapNotes(SceneObject hide, GameControl hub, _98_DelLanguage loc)
    {
        var note = Panel(hide, "Snowballs_Note", 0, 230, 460, 34, Theme.Board, outline: Theme.Wood);
        note.RaycastTarget = false;
        var snow = Label(note.Object, "Snowballs", "", 20, 0, 0, 450, 30, Theme.TextLight);
        snow.RaycastTarget = false;
        loc.Snowballs = snow;
        if (hub.MapControl is { } maps)
        {
            // BuildWorld already called Map_Re, but this note did not exist then. Calling it again
            // for the current map, after the slot is filled, lets the map control take the note
            // into account without changing the map.
            maps.MapNote[2] = note.Object;
            maps.Map_Re(maps.nowmap);
        }
    }

    /// <summary>
    /// Builds one runner of the speed bar at the start position. The glow is a child of the marker,
    /// so it travels with it, and it is built inactive. Without a sprite the marker remains a
    /// coloured circle.
    /// </summary>
    static SceneObject MarkerOf(Game game, SceneObject bar, string name, string path, Color4 colour, out SceneObject? effect)
    {
        var marker = Panel(bar, name, -140, 7.5f, 44, 44, colour, ImageShape.Circle, Theme.Ink);
        marker.RaycastTarget = false;
        marker.Sprite = game.Resources.Assets.HasSprite(path) ? game.Resources.LoadSprite(path) : null;
        var glow = Panel(marker.Object, name + "_SE", 0, 0, 60, 60, new Color4(1, 0.95f, 0.5f, 0.7f), ImageShape.Circle);
        glow.RaycastTarget = false;
        glow.Object.AddComponent<Animator>().Motion = Motions.Burst(0.5f);
        glow.Object.AddComponent<PlayOnEnable>();
        glow.Object.SetActive(false);
        effect = glow.Object;
        return marker.Object;
    }

    /// <summary>
    /// Menus start hidden and by default share one place on the canvas, so the code that opens one
    /// is expected to close the one before it. Children can be added while the panel is inactive.
    /// </summary>
    static SceneObject MenuPanel(SceneObject canvas, string name, float w, float h, float y = -250)
    {
        var panel = Panel(canvas, name, 0, y, w, h, Theme.Board, outline: Theme.Wood).Object;
        panel.SetActive(false);
        return panel;
    }

    /// <summary>Room a menu keeps at its right edge, left of its back button and at its left edge.</summary>
    const float MenuMargin = 20;
    /// <summary>
    /// Item widths must leave gaps in a 1180 wide menu. Eight potions of 124 have centres about
    /// 135.1 apart, a gap of 11; six heroes of 166 have centres 178.8 apart, a gap of about 13.
    /// </summary>
    const float BackWidth = 60, PotionWidth = 124, SwitchWidth = 166;
    /// <summary>
    /// The card spans -86 to 54 in a menu that spans -100 to 100. That leaves room above it for the
    /// drink note, whose lower edge is at 80 - 14 = 66.
    /// </summary>
    const float PotionHeight = 140, PotionY = -16;

    /// <summary>A menu's back button, at its right edge with a margin to the border.</summary>
    static void BackButton(SceneObject menu, string name, _07_BattelControl bt, float y, float h) =>
        MakeButton(menu, name, "↩", menu.Size.X / 2 - MenuMargin - BackWidth / 2, y, BackWidth, h, bt.Re_Option, Theme.WoodLight, 34);

    /// <summary>Centre of item <paramref name="k"/> of a row of <paramref name="n"/> items of width <paramref name="w"/>,
    /// spread evenly from the menu's left margin to the margin before its back button.</summary>
    static float ItemX(SceneObject menu, int k, int n, float w)
    {
        // Worked for the potions: left = -590 + 20 + 62 = -508 and right = 590 - 20 - 60 - 20 - 62
        // = 438, the centres of the first and last item. The margin is taken twice on the right,
        // once on each side of the back button. The row needs at least two items, because the step
        // divides by n - 1.
        var left = -menu.Size.X / 2 + MenuMargin + w / 2;
        var right = menu.Size.X / 2 - MenuMargin - BackWidth - MenuMargin - w / 2;
        return left + (right - left) * k / (n - 1);
    }

    static void BuildCommandMenu(Game game, SceneObject canvas, _07_BattelControl bt, _98_DelLanguage loc)
    {
        var menu = MenuPanel(canvas, "Option_1", 980, 150);
        var title = Label(menu, "Option1_Title", "", 24, 0, 48, 940, 36, Theme.TextLight);
        // Slot 0 is the title and slots 1 to 5 are the button captions. They are created empty,
        // and the array goes to the language component, so a slot's position decides which text it
        // gets.
        var labels = new Text?[6];
        labels[0] = title;
        Color4[] colours = [Theme.Accent, Theme.AccentGreen, Theme.AccentBlue, Theme.WoodLight, Theme.PaperDark];
        for (var i = 1; i <= 5; i++)
        {
            // A for loop has one variable for all its turns. The lambda runs long after the loop,
            // so without this copy every click would see the final value of i.
            var x = i;
            // Buttons 1 to 4 pass their number on; the fifth opens the battle note. The note is
            // looked up at the click, so it does not matter that BuildNote runs after this method.
            Action click = i <= 4 ? () => bt.Option_1_Select(x) : () => bt.GameControl?.BattelNoteObj?.SetActive(true);
            var b = MakeButton(menu, "Option1_" + i, "", -388 + 194 * (i - 1), -20, 180, 76, click, colours[i - 1], 28);
            labels[i] = CaptionOf(b);
            if (i == 5) labels[i]!.Color = Theme.TextDark;
        }
        loc.Option1_Text = labels;
        bt.Option_1 = menu;
    }

    static void BuildSkillMenu(Game game, SceneObject canvas, _07_BattelControl bt, _99_Language texts, _98_DelLanguage loc)
    {
        var menu = MenuPanel(canvas, "Option_2", 1180, 200);
        var selection = menu.AddComponent<isSkill_Selection>();
        selection.BattelControl = bt;
        var labels = new Text?[4];
        labels[0] = Label(menu, "Option2_Title", "", 24, -150, 74, 800, 36, Theme.TextLight, TextAlign.Left);
        var toggleObj = Node(menu, "Skill_OnOff", 400, 74, 300, 40);
        // A fully transparent image covering the whole 300 by 40 row gives the toggle an area to
        // press. The box and the tick drawn on it opt out of pointer hits.
        toggleObj.AddComponent<Image>().Color = Color4.Clear;
        var box = Panel(toggleObj, "Box", -130, 0, 30, 30, Theme.Paper, outline: Theme.Ink);
        box.RaycastTarget = false;
        var check = Panel(box.Object, "Check", 0, 0, 18, 18, Theme.AccentGreen);
        check.RaycastTarget = false;
        var toggle = toggleObj.AddComponent<Toggle>();
        toggle.Checkmark = check.Object;
        // The toggle starts on without raising a change, and the listener is added after that, so
        // building the menu does not call isSkill_OnOff.
        toggle.SetIsOnWithoutNotify(true);
        toggle.AddListener(_ => bt.isSkill_OnOff());
        labels[1] = Label(toggleObj, "Skill_OnOff_Text", "", 22, 20, 0, 260, 36, Theme.TextLight, TextAlign.Left);
        bt.Skill_OnOff = toggle;

        // Between the title and the toggle: the quiz buttons of heroes 1 to 3, or the boss heroes' question note.
        for (var s = 0; s < 2; s++)
        {
            var button = Panel(menu, "Quiz_Btn" + s, -140 + 160 * s, 70, 150, 52, Theme.WoodLight, outline: Theme.Ink);
            button.CornerRadius = 10;
            labels[2 + s] = Label(button.Object, "Quiz_Caption", "", 20, 0, 0, 146, 50, Theme.TextDark);
            labels[2 + s]!.RaycastTarget = false;
            var note = button.Object.AddComponent<m_Description>();
            note.PosY = QuizNoteY;
            selection.QuizNote[s] = note;
        }
        // Spans -240 to 240, over the same place as the two quiz buttons, so it must not show
        // together with them. It is built hidden, and the selection component gets both to choose
        // from. The toggle row begins at 250.
        var bossNote = Label(menu, "BossTest", "", 20, 0, 74, 480, 40, Theme.TextLight);
        bossNote.RaycastTarget = false;
        bossNote.Object.SetActive(false);
        loc.BossTest = bossNote;
        selection.BossQuestionNote = bossNote.Object;
        loc.Option2_Text = labels;

        // Six panels, one for each hero, are stacked on the same spot and all built hidden, so one
        // should be active at a time. Index h is the hero number minus one.
        loc.SkillGroup = new SceneObject?[6];
        for (var h = 0; h < 6; h++)
        {
            var panelObj = Node(menu, "SkillGroup" + (h + 1), 0, -20, 1160, 150);
            var panel = panelObj.AddComponent<_12_SkillSilence>();
            // The component gets its own copy of the costs. Handing over the row itself would let
            // a change made during a battle alter the shared table, and so the costs of later
            // battles. The printed cost below is read from the table when the panel is built.
            panel.ManaConsume = (int[])ManaCosts[h].Clone();
            // The question family runs from the attack button's left edge to the right: the longer English
            // names fit on one line.
            Label(panelObj, "Group_Title", "", 22, -140, 40, 760, 40, Theme.Gold, TextAlign.Left);
            // The attack goes directly to the battle control, while the skills open the confirm
            // page first. Its left edge is -420 - 100 = -520, the same as the title's, -140 - 380.
            MakeButton(panelObj, "Attack", "", -420, -20, 200, 80, () => bt.Option_2_Select(0), Theme.Accent, 26);
            for (var s = 1; s <= 3; s++)
            {
                var skill = s;
                // Centres are -200, 30 and 260, 10 pixels apart at the edges. m_Confirm is still
                // unset at this point, because BuildConfirm runs later, so the lambda fetches it
                // when clicked.
                var b = MakeButton(panelObj, "Skill" + s, "", -200 + 230 * (s - 1), -20, 220, 80,
                    () => bt.m_Confirm?.Skill_Language_Open(skill), Theme.AccentBlue, 22);
                Label(b.Object, "Cost", "MP " + ManaCosts[h][s - 1], 16, 70, -30, 70, 22, Theme.TextLight);
                panel.Skill_Btn[s - 1] = b;
            }
            loc.SkillGroup[h] = panelObj;
            selection.Skill_Option[h] = panel;
            panelObj.SetActive(false);
        }
        // The snowball count stands under hero 5's first skill, so it shows only with her panel.
        selection.SnowBall = Label(loc.SkillGroup[4]!, "SnowBall", "", 18, -200, -72, 300, 24, Theme.Gold);
        BackButton(menu, "Option2_Back", bt, -20, 80);
        bt.Option_2 = menu;
    }

    static void BuildPotionMenu(Game game, SceneObject canvas, _07_BattelControl bt, _99_Language texts, _98_DelLanguage loc)
    {
        var menu = MenuPanel(canvas, "Option_3", 1180, 200);
        var water = menu.AddComponent<isWater>();
        water.BattelControl = bt;
        water.Language = texts;
        for (var k = 0; k < 8; k++)
        {
            // Potions are numbered 4 to 11 in object names, picture paths and the call to
            // Drinking, while the_Water and WaterSE are indexed 0 to 7. Being declared inside the
            // loop, x is also what each click keeps.
            var x = k + 4;
            // Wood, so the light green stock count under the name reads well. The flask stands at the top; the name
            // (up to two lines) and the count under it fill the room below, kept off the card's edges.
            var b = MakeButton(menu, "Water" + x, "", ItemX(menu, k, 8, PotionWidth), PotionY, PotionWidth, PotionHeight,
                () => water.Drinking(x), Theme.Wood, 20);
            var caption = UiBuilder.CaptionOf(b)!;
            caption.Color = Theme.TextLight;
            // The caption covers -68 to 12 of a card whose edges are at ±70, and the flask above
            // covers 16 to 64, so the two stay 4 pixels apart even with a full text box.
            caption.Object.LocalY = -28;
            caption.Object.Size = new Vector2(PotionWidth - 12, 80);
            Picture(game, b.Object, "Icon", "Image/Material/Prop_" + x, 0, 40, 48, 48).RaycastTarget = false;
            water.the_Water[k] = b;
            // The effect plays over the party: the menu is hidden the moment a potion is drunk.
            var fx = Panel(bt.m_Player!.Object, "WaterSE" + x, 0, 0.3f, 2.6f, 2.6f, new Color4(0.6f, 1f, 0.7f, 0.6f), ImageShape.Circle);
            fx.RaycastTarget = false;
            fx.Object.AddComponent<Animator>().Motion = Motions.Burst(0.5f);
            fx.Object.AddComponent<PlayOnEnable>();
            fx.Object.SetActive(false);
            water.WaterSE[k] = fx.Object;
        }
        loc.Drinkwater = Label(menu, "Drink_Note", "", 18, -200, 80, 600, 28, Theme.TextLight, TextAlign.Left);
        BackButton(menu, "Option3_Back", bt, PotionY, PotionHeight);
        bt.Option_3 = menu;
    }

    static void BuildSwitchMenu(Game game, SceneObject canvas, _07_BattelControl bt, isPlayer_All party, _99_Language texts, int lang)
    {
        var menu = MenuPanel(canvas, "Option_4", 1180, 200);
        for (var i = 0; i < 6; i++)
        {
            // A copy for the click to keep, counted from 0 for Option_Change and the Change_Btn
            // slots, unlike the object names and portrait paths, which count from 1. The hero's
            // name is written once here, in the language passed in.
            var slot = i;
            var b = MakeButton(menu, "Change" + (i + 1), texts.HeroName_Language[i][lang], ItemX(menu, i, 6, SwitchWidth), -10, SwitchWidth, 150,
                () => bt.Option_Change(slot), Theme.PaperDark, 20);
            UiBuilder.CaptionOf(b)!.Color = Theme.TextDark;
            UiBuilder.CaptionOf(b)!.Object.LocalY = -55;
            Picture(game, b.Object, "Portrait", "Image/Speed/Player" + (i + 1) + "_Speed", 0, 15, 100, 100).RaycastTarget = false;
            party.Change_Btn[i] = b;
        }
        BackButton(menu, "Option4_Back", bt, -10, 150);
        bt.Option_4 = menu;
    }

    static void BuildConfirm(SceneObject canvas, GameControl hub, _07_BattelControl bt)
    {
        var page = Panel(canvas, "Confirm", 0, 30, 760, 420, Theme.Paper, outline: Theme.Wood).Object;
        // One page, kept twice: the battle control holds the component, to open a skill's question
        // through it, and the hub holds the object.
        var confirm = page.AddComponent<Confirm>();
        confirm.BattelControl = bt;
        // The text box ends at 40 - 150 = -110 and the buttons begin at -160 + 32 = -128, so a
        // full text does not reach them.
        confirm.Skill_Language = Label(page, "Skill_Language", "", 22, 0, 40, 700, 300, Theme.TextDark, TextAlign.Left);
        MakeButton(page, "Confirm_Use", "✔", 120, -160, 180, 64, confirm.Skill_Attack, Theme.AccentGreen, 30);
        MakeButton(page, "Confirm_Close", "✕", -120, -160, 180, 64, () => confirm.PageOC(false), Theme.AccentRed, 30);
        page.SetActive(false);
        bt.m_Confirm = confirm;
        hub.ConfirmObj = page;
    }

    static void BuildNote(SceneObject canvas, GameControl hub, _07_BattelControl bt)
    {
        var note = Panel(canvas, "BattelNote", 0, 30, 700, 380, Theme.Paper, outline: Theme.Wood).Object;
        var diary = note.AddComponent<isBattelNote>();
        // Five lines from y = 120 down to 120 - 56 * 4 = -104. They are built empty and filled
        // through Battel_Diary.
        for (var i = 0; i < 5; i++)
            diary.Battel_Diary[i] = Label(note, "Diary" + i, "", 22, 0, 120 - 56 * i, 640, 50, Theme.TextDark, TextAlign.Left);
        MakeButton(note, "BattelNote_Close", "✕", 310, 150, 56, 56, () => diary.Open_Close(false), Theme.AccentRed, 30);
        note.SetActive(false);
        hub.BattelNoteObj = note;
    }

    static void BuildWinPanel(Game game, SceneObject canvas, GameControl hub, _07_BattelControl bt, _99_Language texts, _98_DelLanguage loc, int lang)
    {
        // Built before the panel, so the fireworks play behind it. One parent holds all the
        // bursts, and activating it shows them together; the delays in the table then spread them
        // out.
        var hanabi = new SceneObject("Win_Hanabi", canvas) { Size = canvas.Size };
        for (var b = 0; b < Fireworks.Length; b++)
        {
            var (x, y, colour, delay) = Fireworks[b];
            var burst = Node(hanabi, "Burst" + b, x, y, 10, 10);
            var core = Panel(burst, "Core", 0, 0, 110, 110, Color4.Lerp(colour, Color4.White, 0.6f), ImageShape.Circle);
            core.RaycastTarget = false;
            core.Object.AddComponent<Animator>().Motion = Motions.BurstAfter(delay, 0.3f);
            core.Object.AddComponent<PlayOnEnable>();
            for (var k = 0; k < SparksPerBurst; k++)
            {
                // Sixteen sparks stand 22.5 degrees apart. Bursts with an odd index are turned by
                // half a step, 11.25 degrees, so neighbouring bursts do not look alike.
                var angle = MathF.Tau * (k + 0.5f * (b % 2)) / SparksPerBurst;
                // Every second spark is slower, 420 * 0.72 = 302.4, which gives each burst an
                // inner and an outer ring. Every fourth one is also lightened towards white.
                var speed = SparkSpeed * (k % 2 == 0 ? 1f : 0.72f);
                var tone = k % 4 == 0 ? Color4.Lerp(colour, Color4.White, 0.7f) : colour;
                var spark = Panel(burst, "Spark" + k, 0, 0, 26, 9, tone, ImageShape.Rounded, Color4.Lerp(colour, Theme.Ink, 0.55f));
                spark.CornerRadius = 4.5f;
                spark.OutlineWidth = 1.5f;
                spark.RaycastTarget = false;
                // Sparks set off 0.05 seconds after their core. The last burst has a delay of 1.2,
                // so the whole show ends at about 1.2 + 0.05 + 1.2 = 2.45 seconds.
                spark.Object.AddComponent<Animator>().Motion =
                    Motions.Spark(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed, delay + 0.05f, SparkSeconds);
                spark.Object.AddComponent<PlayOnEnable>();
            }
        }
        hanabi.SetActive(false);
        bt.Win_Hanabi = hanabi;

        var win = Panel(canvas, "Win_Obj", 0, 0, WinLook.Size.X, WinLook.Size.Y, Theme.Paper, outline: Theme.Wood).Object;
        var settle = win.AddComponent<isSettlement>();
        settle.BattelControl = bt;
        settle.MusicControl = hub.MusicControl;
        // Copied once, at build time: with no Topic yet the settlement gets null, and a later
        // Topic is not picked up.
        settle.Scoreboard = bt.Topic?.Scoreboard;
        var title = Label(win, "WinTitle", ShellTexts.Victory[lang], WinLook.TitleFont, WinLook.Title.X, WinLook.Title.Y, 420, 80, Theme.Accent);
        title.Shadow = Theme.Ink.WithAlpha(0.4f);
        // The order is score, items, stars, and the language component fills them by position.
        // Labels are placed by their centre, so the left edge CaptionX gets half the width added:
        // -350 + 90 = -260.
        var captions = new Text?[3];
        captions[0] = Label(win, "Score_Caption", "", WinLook.CaptionFont, WinLook.CaptionX + 90, WinLook.ScoreY, 180, 50, Theme.Wood, TextAlign.Left);
        captions[1] = Label(win, "Item_Caption", "", WinLook.CaptionFont, WinLook.CaptionX + 90, WinLook.ItemY[0], 180, 50, Theme.Wood, TextAlign.Left);
        captions[2] = Label(win, "Star_Caption", "", WinLook.CaptionFont, WinLook.StarX - 50 - 80, WinLook.Title.Y, 160, 50, Theme.Wood, TextAlign.Right);
        loc.WinText = captions;
        settle.OOO = Count(win, "OOO", "✔", Theme.AccentGreen, WinLook.RightX, WinLook.ScoreY);
        settle.XXX = Count(win, "XXX", "✘", Theme.AccentRed, WinLook.WrongX, WinLook.ScoreY);
        settle.Gold = Reward(win, "Gold", WinLook.GoldY);
        // The coin is a child of the gold text, so its x is relative to that text's centre: -90 -
        // 165 = -255, which lands on PictureX in the panel. It shows and hides with the text.
        var coin = Panel(settle.Gold.Object, "GoldIcon", WinLook.PictureX - RewardTextX, 0, 52, 52, Theme.Gold, ImageShape.Circle, Theme.Ink);
        coin.RaycastTarget = false;
        settle.Porp_1 = Reward(win, "Porp_1", WinLook.ItemY[0]);
        settle.Porp_1g = RewardPicture(game, settle.Porp_1, "Porp_1g");
        settle.Porp_2 = Reward(win, "Porp_2", WinLook.ItemY[1]);
        settle.Porp_2g = RewardPicture(game, settle.Porp_2, "Porp_2g");
        for (var i = 0; i < 3; i++)
        {
            var star = MakeButton(win, "Star" + i, "★", WinLook.StarX + WinLook.StarStep * i, WinLook.Title.Y, WinLook.StarSize, WinLook.StarSize, null, Theme.Gold, 40);
            // Stars are buttons for their look and state; they have no click action and cannot be
            // pressed.
            star.Interactable = false;
            settle.Star_Btn[i] = star;
            // The third slot is filled, so code that walks Star_Btn finds a button there, but it
            // starts hidden: at 250 + 78 * 2 = 406 it would stand past the panel's edge at 390.
            if (i == 2) star.Object.SetActive(false);
        }
        // The exit button sits in a hidden node held by the settlement, so the player cannot leave
        // by it until Re_Obj is activated.
        var re = Node(win, "Re_Obj", 0, WinLook.ExitY, 600, 70);
        MakeButton(re, "Win_Exit", "OK", 0, 0, 240, 68, () => bt.Exit_Battel(true), Theme.Accent, 32);
        re.SetActive(false);
        settle.Re_Obj = re;

        // Opaque: the note stands on its own over the rows of the panel.
        var lvUp = Panel(win, "LvUp_Obj", 0, 0, 640, 300, Theme.Night, outline: Theme.Gold).Object;
        // A gold band set with gems between rays: its turn shows, where a plain disc would look the same at every
        // angle. Dimmed, so the note's text reads over it.
        var ring = Picture(game, lvUp, "Ring", LvUpRing, 0, 40, 180, 180);
        ring.Color = Color4.White.WithAlpha(0.6f);
        ring.RaycastTarget = false;
        var up = lvUp.AddComponent<isLvUp>();
        up.Lang = texts;
        up.Ring = ring.Object;
        up.UpText = Label(lvUp, "UpText", "", 40, 0, 10, 600, 160, Theme.TextLight);
        up.UpText.Shadow = Theme.Ink;
        MakeButton(lvUp, "LvUp_Close", "OK", 0, -110, 160, 56, up.Closethis, Theme.Accent, 26);
        lvUp.SetActive(false);
        settle.LvUp_Obj = up;
        win.SetActive(false);
        bt.Win_Obj = win;
    }

    public const string LvUpRing = "Image/UI/LvUpRing";

    /// <summary>The victory fireworks: where each burst goes off (canvas pixels), its colour and when (seconds after they are shown).</summary>
    static readonly (float X, float Y, Color4 Colour, float Delay)[] Fireworks =
    [
        (-380, 190, Theme.Gold, 0f), (330, 230, Theme.AccentRed, 0.22f), (-60, 270, Theme.AccentBlue, 0.45f),
        (470, 90, Theme.AccentGreen, 0.7f), (-500, 40, Theme.Accent, 0.95f), (150, 140, Theme.Gold, 1.2f),
    ];

    /// <summary>
    /// Keep this a multiple of 4: the speeds alternate by two and the light tone by four, and only
    /// then does the pattern close evenly around the circle.
    /// </summary>
    const int SparksPerBurst = 16;
    const float SparkSpeed = 420f, SparkSeconds = 1.2f;

    /// <summary>An answer count: a mark and the " x N" text beside it.</summary>
    static Text Count(SceneObject win, string name, string mark, Color4 colour, float x, float y)
    {
        // The mark is fixed and only the number's label is returned. The number's left edge is x +
        // 30, 5 pixels past the mark. For the right answers it spans -60 to 120, just clear of the
        // wrong mark, which begins at 125.
        Label(win, name + "_Mark", mark, WinLook.MarkFont, x, y, 50, 60, colour);
        return Label(win, name, "", WinLook.CountFont, x + 30 + 90, y, 180, 60, Theme.TextDark, TextAlign.Left);
    }

    /// <summary>Centre of a reward's " x N" text, whose left edge stands just right of its picture.</summary>
    const float RewardTextX = WinLook.TextLeftX + 210;

    /// <summary>A reward row's text; its picture is its child, so the picture shows exactly when the count does.</summary>
    static Text Reward(SceneObject win, string name, float y)
    {
        // The width of 420 is twice the 210 in RewardTextX, which is what puts the left edge on
        // TextLeftX. Change the two together. The right edge is at 165 + 210 = 375, inside the
        // panel's 390.
        var reward = Label(win, name, "", WinLook.CountFont, RewardTextX, y, 420, 60, Theme.TextDark, TextAlign.Left);
        reward.Sizes = WinLook.Sizes;
        return reward;
    }

    static Image RewardPicture(Game game, Text reward, string name)
    {
        var size = WinLook.PictureSize;
        // Placed relative to the reward text, like the coin. No sprite is set here: the Image goes
        // to the settlement, which knows what was won.
        var picture = Node(reward.Object, name, WinLook.PictureX - RewardTextX, 0, size, size).AddComponent<Image>();
        picture.RaycastTarget = false;
        return picture;
    }

    static void BuildLosePanel(SceneObject canvas, _07_BattelControl bt, _98_DelLanguage loc)
    {
        var lose = Panel(canvas, "Lose_Declaration", 0, 0, 720, 480, Theme.Paper, outline: Theme.Wood).Object;
        lose.AddComponent<isLose>();
        // Slots 0 to 2 are the title and two lines, and slot 3 is the exit button's caption, all
        // filled by the language component. The line with the correct answers is left out of the
        // array and goes to the battle control instead.
        var lines = new Text?[4];
        lines[0] = Label(lose, "Failure0", "", 44, 0, 170, 620, 64, Theme.AccentRed);
        lines[1] = Label(lose, "Failure1", "", 24, 0, 80, 620, 50, Theme.TextDark, TextAlign.Left);
        lines[2] = Label(lose, "Failure2", "", 24, 0, 20, 620, 50, Theme.TextDark, TextAlign.Left);
        bt.Lose_Correct = Label(lose, "Lose_Correct", "", 24, 0, -40, 620, 50, Theme.TextDark, TextAlign.Left);
        var exit = MakeButton(lose, "Lose_Exit", "", 0, -160, 220, 64, () => bt.Exit_Battel(false), Theme.Accent, 30);
        lines[3] = CaptionOf(exit);
        loc.Failure = lines;
        lose.SetActive(false);
        bt.Lose_Declaration = lose;
    }
}

/// <summary>The victory panel's layout (canvas pixels, centre of the panel, y up) and its text sizes.</summary>
static class WinLook
{
    /// <summary>
    /// With the centre as origin, the edges are at x = ±390 and y = ±290, and everything below is
    /// measured against them.
    /// </summary>
    public static readonly Vector2 Size = new(780, 580);
    public const int TitleFont = 64, CaptionFont = 30, MarkFont = 44, CountFont = 40;
    public static readonly Vector2 Title = new(-120, 222);

    /// <summary>Left edge of the row captions.</summary>
    public const float CaptionX = -350;
    public const float ScoreY = 130, GoldY = 45;
    /// <summary>
    /// Two item rows 86 apart hold pictures 76 high, which leaves 10 pixels between them. The lower
    /// picture ends at -166 and the exit button begins at -222 + 34 = -188.
    /// </summary>
    public static readonly float[] ItemY = [-42, -128];

    /// <summary>Centres of the right and wrong marks; each count stands just right of its mark.</summary>
    public const float RightX = -90, WrongX = 150;

    /// <summary>Centre of the reward pictures, and the left edge of their counts.</summary>
    public const float PictureX = -90, TextLeftX = -45;
    public const float PictureSize = 76;

    /// <summary>
    /// A step of 78 leaves 12 pixels between stars 66 wide. Two of them fit in the panel: the
    /// second ends at 250 + 78 + 33 = 361.
    /// </summary>
    public const float StarX = 250, StarStep = 78, StarSize = 66;
    public const float ExitY = -222;

    /// <summary>The "(Triple)" note after a tripled count, read beside the count's large figures.</summary>
    public static readonly TextSizes Sizes = new(new Dictionary<float, float> { [17] = 26 });
}

/// <summary>Hero number to hero script (every hero script class of this game, found once).</summary>
public static class HeroScripts
{
    /// <summary>
    /// The assembly is scanned once, when this class is first used. What is kept is a factory for
    /// each number, not a script, so each Create call makes a fresh instance with its own state.
    /// </summary>
    static readonly Dictionary<int, Func<HeroScript>> Scripts = ScriptClasses.Find<HeroScript>(s => s.Number);

    public static HeroScript? Create(int number) => Scripts.TryGetValue(number, out var make) ? make() : null;
}

/// <summary>Finds the script classes of one kind in this assembly and keys them by the number each one plays.</summary>
public static class ScriptClasses
{
    /// <summary>
    /// Searches the assembly that declares T, not the caller's. Each class found is constructed
    /// once during the scan just to read its number, so such constructors must work with no game
    /// running and have no side effects.
    /// </summary>
    public static Dictionary<int, Func<T>> Find<T>(Func<T, int> number) where T : class
    {
        var found = new Dictionary<int, Func<T>>();
        foreach (var type in typeof(T).Assembly.GetTypes())
        {
            // Abstract classes and interfaces are passed over, and so are types without a public
            // parameterless constructor. A script whose constructor takes arguments is therefore
            // skipped silently, and its number stays unknown.
            if (type.IsAbstract || !typeof(T).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) is not { } ctor) continue;
            var sample = (T)ctor.Invoke(null);
            // Two classes with the same number do not raise an error: the one met later replaces
            // the earlier, so numbers have to be unique. The lambda keeps its own turn's ctor,
            // because that variable is new on each pass.
            found[number(sample)] = () => (T)ctor.Invoke(null);
        }
        return found;
    }
}

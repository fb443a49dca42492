using System.Numerics;
using KanaTower.Platform;
using KanaTower.Shell;
using static KanaTower.Platform.UiBuilder;

namespace KanaTower.Pages;

/// <summary>
/// Builds page 4, the heroes: the hero's card (portrait, arrows, dots, introduction) on the left, the four base
/// stats with their raise buttons in the middle, the battle values on the right, the attack and skills below.
/// </summary>
public static class HeroesPage
{
    public static readonly Color4 DarkPanel = new(0.2f, 0.13f, 0.1f, 0.92f);
    /// <summary>The introductions are written small; they are drawn enlarged by this factor.</summary>
    const float AboutScale = 1.12f;

    public static readonly Color4 Marker = Color4.FromBytes(120, 230, 120);

    /// <summary>The stat notes open below the stat list, clear of the name being held.</summary>
    public const float StatNoteY = -150;

    public static void Build(PageContext ctx)
    {
        var game = ctx.Game;
        var page = ctx.Page;
        var heroes = page.AddComponent<isValue_Page>();
        // No reference is kept; it shares the page object with isValue_Page, so it can be reached
        // from there as a sibling component.
        page.AddComponent<isValue_Computer>();
        heroes.GameControl = ctx.Hub;

        BuildHeroCard(game, page, heroes);
        ctx.Localizer.BigValue = BuildBaseStats(game, page, heroes);
        BuildBattleValues(game, page, heroes);
        BuildSkills(game, page, heroes);

        // The fill is clear, so only the gold outline shows. The ring is not deactivated here:
        // RingBurst brings it to alpha 0 after half a second, which leaves it unseen.
        var ring = Panel(page, "Updata_Ring", 0, 0, 84, 84, Color4.Clear, ImageShape.Circle, Theme.Gold);
        ring.OutlineWidth = 5;
        ring.RaycastTarget = false;
        ring.Object.AddComponent<Animator>().Motion = RingBurst;
        ring.Object.AddComponent<PlayOnEnable>();
        heroes.Updata_Ring = ring.Object;
    }

    static void BuildHeroCard(Game game, SceneObject page, isValue_Page heroes)
    {
        var card = Panel(page, "Hero_Card", -440, 0, 320, 536, Theme.PaperDark, outline: Theme.Wood).Object;
        // The animator sits on the card, not the page, so a change of hero moves the card and
        // leaves the stats and skills still.
        heroes.PageAnimator = card.AddComponent<Animator>();
        heroes.PageAnimator.Motion = SlideIn;
        heroes.Character_img = Picture(game, card, "Character_img", "Image/Character/Character1", 0, 150, 220, 220);
        heroes.Character_img.RaycastTarget = false;
        MakeButton(card, "Hero_Prev", "＜", -132, 150, 46, 84, () => heroes.Exchange(-1), Theme.WoodLight, 28);
        MakeButton(card, "Hero_Next", "＞", 132, 150, 46, 84, () => heroes.Exchange(1), Theme.WoodLight, 28);
        heroes.PageOOO = Label(card, "PageOOO", heroes.OOO[0], 22, 0, 24, 300, 30, Theme.Wood);
        // The introduction marks words in yellow: it sits on a dark inset.
        var inset = Panel(card, "Hero_About_Back", 0, -122, 300, 272, DarkPanel).Object;
        // The box is divided by the scale that is applied next, so it ends up 284 by 260 on screen
        // and fits the 300 by 272 inset; the font of 16 is drawn at about 18. Change the factor
        // only through AboutScale, or the text outgrows the inset.
        var about = Label(inset, "Hero_About", "", 16, 0, 0, 284 / AboutScale, 260 / AboutScale, Theme.TextLight, TextAlign.Left);
        about.Object.LocalScale = new Vector2(AboutScale, AboutScale);
        about.VerticalCenter = false;
        // Entry 0 of Skill_Name is the introduction; BuildSkills fills entries 1 to 4 with the
        // skill labels.
        heroes.Skill_Name[0] = about;
    }

    /// <summary>The four base stats; returns their captions for the scene localizer.</summary>
    static Text?[] BuildBaseStats(Game game, SceneObject page, isValue_Page heroes)
    {
        var panel = Panel(page, "Base_Stats", -60, 76, 400, 392, Theme.PaperDark, outline: Theme.Wood).Object;
        var captions = new Text?[4];
        for (var k = 0; k < 4; k++)
        {
            var y = 138 - 72 * k;
            captions[k] = Label(panel, "Hero_BigValue" + k, "", 26, -118, y, 130, 44, Theme.TextDark, TextAlign.Left);
            // Holding a stat's name reads what it raises.
            captions[k]!.RaycastTarget = true;
            var note = captions[k]!.Object.AddComponent<m_Description>();
            note.m_Article = PageTexts.StatNotes[k];
            note.PosY = StatNoteY;
            heroes.Character_Value[k + 1] = Label(panel, "Hero_Value" + k, "", 28, -10, y, 100, 44, Theme.TextDark, TextAlign.Right);
            Picture(game, panel, "Hero_Stone" + k, "Image/Material/Prop_17", 66, y, 34, 34).RaycastTarget = false;
            heroes.Character_Demand[k] = Label(panel, "Hero_Demand" + k, "", 24, 104, y, 40, 40, Theme.TextDark, TextAlign.Left);
            var stat = k + 1;
            heroes.AddBtn[k] = MakeButton(panel, "Hero_AddBtn" + k, "+", 164, y, 54, 50, () => heroes.UpgradeAbility(stat), Theme.AccentGreen, 32);
        }
        Panel(panel, "Hero_Remaining_Line", 0, -118, 360, 3, Theme.Wood, ImageShape.Rectangle).RaycastTarget = false;
        Picture(game, panel, "Hero_Remaining_Stone", "Image/Material/Prop_17", -150, -152, 40, 40).RaycastTarget = false;
        heroes.Remaining = Label(panel, "Hero_Remaining", "", 26, 36, -152, 300, 44, Theme.TextDark, TextAlign.Left);
        return captions;
    }

    /// <summary>Icons of the battle values, in the order HP, attack, defence, critical, speed.</summary>
    static readonly string[] ValueIcons = ["Heart", "Sword", "Shield", "Crit", "Speed"];

    static void BuildBattleValues(Game game, SceneObject page, isValue_Page heroes)
    {
        var panel = Panel(page, "Battle_Values", 375, 76, 430, 392, DarkPanel, outline: Theme.Wood).Object;
        var lines = new Text[5];
        for (var k = 0; k < 5; k++)
        {
            // Five rows centred on the panel: 148, 74, 0, -74 and -148.
            var y = 148 - 74 * k;
            Picture(game, panel, "Hero_Power_Icon" + k, "Image/Icon/" + ValueIcons[k], -175, y, 40, 40).RaycastTarget = false;
            lines[k] = Label(panel, "Hero_Power" + k, "", 28, 10, y, 310, 46, Theme.TextLight, TextAlign.Left);
            // The marker stays hidden until it is needed; UP_SE uses the same row index as the
            // icons and lines, so marker k belongs to value k.
            var mark = Label(panel, "Hero_UP_SE" + k, "▲", 26, 170, y, 40, 40, Marker).Object;
            mark.SetActive(false);
            heroes.UP_SE[k] = mark;
        }
        // The Mark constants pick the rows, so they must stay within 0 to 4 and match the order of
        // ValueIcons; otherwise a value appears beside another value's icon.
        heroes.Character_Value[0] = lines[isValue_Page.HpMark];
        heroes.Attack_Text = lines[isValue_Page.AttackMark];
        heroes.Defensive_Text = lines[isValue_Page.DefenceMark];
        heroes.Cri_Text = lines[isValue_Page.CriticalMark];
        heroes.Speed_Text = lines[isValue_Page.SpeedMark];
    }

    static void BuildSkills(Game game, SceneObject page, isValue_Page heroes)
    {
        var strip = Panel(page, "Skills", 170, -205, 860, 140, Theme.PaperDark, outline: Theme.Wood).Object;
        // The question family marks words in the light colours of the battle's dark menu: it sits on a dark band.
        var band = Panel(strip, "SkillFamily_Back", 0, 49, 844, 28, DarkPanel).Object;
        heroes.SkillFamily = Label(band, "SkillFamily", "", 18, 0, 0, 830, 28, Theme.TextLight);
        for (var i = 0; i < 4; i++)
        {
            var z = i;
            var button = MakeButton(strip, "Hero_Skill" + i, "", -321 + 214 * i, -18, 204, 90, () => heroes.Display_Value(z), Theme.Paper, 20);
            var picture = Picture(game, button.Object, "Skill_img", "Image/Skill/Skill" + (10 + i), -60, 0, 72, 72);
            picture.RaycastTarget = false;
            heroes.Skill_img[i] = picture;
            heroes.Skill_Name[i + 1] = Label(button.Object, "Skill_Name", "", 20, 36, 0, 120, 84, Theme.TextDark);
        }
    }

    /// <summary>"Value_Page": the hero's card slides in from the right and brightens.</summary>
    static readonly Motion SlideIn = a =>
    {
        // In any other state the card stays at its built position, fully opaque.
        if (a.State != "Value_Page") return Pose.Identity;
        var t = Tween.Evaluate(Ease.OutQuad, Math.Min(a.StateTime / 0.25f, 1f));
        // The offset runs from 24 to 0 and alpha from 0.35 to 1. Halfway, at 0.125 s, the eased t
        // is 0.75, giving an offset of 6 and an alpha of about 0.84. Time is capped at 0.25 s, so
        // the card then rests.
        return new Pose(new Vector2(24 * (1 - t), 0), Vector2.One, Color4.White.WithAlpha(0.35f + 0.65f * t));
    };

    /// <summary>The raise ring grows and fades out.</summary>
    static readonly Motion RingBurst = a =>
    {
        // Capped at 1, so after 0.5 s the ring holds its last pose, scale 1.5 and alpha 0. Growth
        // is eased but the fade is linear: at 0.25 s the scale is already 1.3 while alpha is 0.5.
        var t = Math.Min(a.StateTime / 0.5f, 1f);
        var s = 0.7f + 0.8f * Tween.Evaluate(Ease.OutQuad, t);
        return new Pose(Vector2.Zero, new Vector2(s, s), Color4.White.WithAlpha(1 - t));
    };
}

/*
 * Builds the mastery page in one pass from a PageContext. Build attaches an isSuccess_Page
 * component, fills in the references it works with (header, points label, list, effect factory)
 * and lets BuildRow make one row for each entry of TalentTable.Rows. A row holds its own
 * isSuccess_Achievement with the table's numbers, while its button calls isUpgrade on the shared
 * page component with the talent's number. The upgrade effect is handed over as a method, so each
 * call makes a fresh object that RemoveAfter later destroys.
 */
using System.Numerics;
using KanaTower.Platform;
using KanaTower.Shell;
using static KanaTower.Platform.UiBuilder;

namespace KanaTower.Pages;

/// <summary>Builds page 5, the mastery talents: the points held and eight talent rows in two columns.</summary>
public static class MasteryPage
{
    const float RowW = 590, RowH = 104;

    /// <summary>The talents' texts are written small; their labels are drawn enlarged by this factor.</summary>
    const float TextScale = 1.35f;


    public static void Build(PageContext ctx)
    {
        var page = ctx.Page;
        var lang = ctx.Lang;
        var mastery = page.AddComponent<isSuccess_Page>();
        mastery.GameControl = ctx.Hub;

        var header = Label(page, "MasteryText", "", 26, -200, 248, 760, 40, Theme.TextDark, TextAlign.Left);
        ctx.Localizer.MasteryText = header;
        var points = Panel(page, "Mastery_Points", 420, 248, 320, 46, HeroesPage.DarkPanel).Object;
        Picture(ctx.Game, points, "Points_Icon", "Image/Icon/Correct", -124, 0, 32, 32).RaycastTarget = false;
        Label(points, "Points_Label", PageTexts.In(PageTexts.Points, lang) + "：", 22, -35, 0, 190, 40, Theme.TextLight, TextAlign.Right);
        mastery.Correct = Label(points, "Mastery_Correct", "0", 26, 110, 0, 100, 40, Theme.Gold, TextAlign.Left);

        var list = Node(page, "Achievement_List", 0, -30, page.Size.X, 460);
        mastery.List = list;
        // Keeps the position the list was built at, so the page component has a fixed reference if
        // the list is moved.
        mastery.ListRest = list.LocalPosition;
        foreach (var talent in TalentTable.Rows) BuildRow(ctx.Game, list, talent, lang, mastery);
        mastery.Up_SE = BuildUpgradeEffect;
    }

    static void BuildRow(Game game, SceneObject list, TalentTable.Talent talent, int lang, isSuccess_Page mastery)
    {
        var k = talent.Number - 1;
        // Talents 1 to 4 fill the left column and 5 to 8 the right, from the top down. Talent 6
        // gives k = 5, so x = 302 and y = 165 - 110 * 1 = 55. The pitch of 110 leaves 6 units
        // between rows 104 high.
        var x = k < 4 ? -302 : 302;
        var y = 165 - 110 * (k % 4);
        var row = Panel(list, "Talent_Row" + talent.Number, x, y, RowW, RowH, Theme.PaperDark, outline: Theme.Wood).Object;
        var achievement = row.AddComponent<isSuccess_Achievement>();
        achievement.ValueBasis = talent.ValueBasis;
        achievement.ValueAdd = talent.ValueAdd;

        // Child 0: the icon, child 1: the text, child 2: the upgrade button.
        var icon = Picture(game, row, "Upgrade_icon", "Image/Talent/Talent" + talent.Number, -246, 0, 80, 80);
        icon.Object.AddComponent<Button>();
        // The box is divided by TextScale because the scale below enlarges it again: about 249
        // units wide here, 336 as drawn.
        var text = Label(row, "Upgrade_Text", "", 15, -14, 0, 336 / TextScale, 96 / TextScale, Theme.TextDark, TextAlign.Left);
        text.Object.LocalScale = new Vector2(TextScale, TextScale);
        var number = talent.Number;
        var caption = PageTexts.In(PageTexts.Upgrade, lang) + "\n<size=16>-" + TalentTable.Cost + "</size>";
        MakeButton(row, "Upgrade_Btn" + number, caption, 226, 0, 124, 70, () => mastery.isUpgrade(number), Theme.AccentGreen, 22);

        // Lies on the button's spot but is added after it, so the first three child indices stay
        // as they are. It starts hidden and is reached through MaxMark.
        var max = Label(row, "Talent_Max", PageTexts.In(PageTexts.Max, lang), 26, 226, 0, 124, 60, Theme.AccentRed);
        max.Object.SetActive(false);
        achievement.MaxMark = max.Object;
    }

    /// <summary>The upgrade effect: a golden ring bursting from the button, gone after a moment.</summary>
    static SceneObject BuildUpgradeEffect(Game game)
    {
        var effect = new SceneObject("Up_SE") { Size = new Vector2(90, 90) };
        var ring = effect.AddComponent<Image>();
        ring.Shape = ImageShape.Circle;
        ring.Color = Theme.Gold.WithAlpha(0.35f);
        ring.Outline = Theme.Gold;
        ring.OutlineWidth = 5;
        ring.RaycastTarget = false;
        effect.AddComponent<Animator>().Motion = Burst;
        effect.AddComponent<PlayOnEnable>();
        effect.AddComponent<RemoveAfter>().Seconds = BurstLength;
        // The effect is returned inactive, so the caller has to place it and activate it.
        effect.SetActive(false);
        return effect;
    }

    const float BurstLength = 0.6f;

    /// <summary>
    /// Grows the ring from 0.6 to 1.7 times its size while it fades out. Halfway, t = 0.5 eases to
    /// 0.75, giving scale 1.425 and alpha 0.5. The cap on t holds the last, invisible pose until
    /// the object is removed.
    /// </summary>
    static readonly Motion Burst = a =>
    {
        var t = Math.Min(a.StateTime / BurstLength, 1f);
        var s = 0.6f + 1.1f * Tween.Evaluate(Ease.OutQuad, t);
        return new Pose(Vector2.Zero, new Vector2(s, s), Color4.White.WithAlpha(1 - t));
    };
}

/// <summary>Destroys its object a fixed time after it is shown.</summary>
public sealed class RemoveAfter : Component
{
    public float Seconds = 1f;

    /// <summary>
    /// Seconds is read at the moment of enabling; changing it afterwards does not move a removal
    /// already scheduled.
    /// </summary>
    protected override void OnEnable() => Invoke(Object.Destroy, Seconds, nameof(RemoveAfter));
}

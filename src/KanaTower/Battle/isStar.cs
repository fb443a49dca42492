using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Battle;

/// <summary>The home page's boss panel: the stars toward the boss battle and, with two, the boss's HP share.</summary>
public sealed class isStar : Component
{
    public Button?[] StarBtn = new Button?[2];
    public SceneObject? BossBtn_SE;
    public SceneObject? NotQualified;
    public SceneObject? BossHP_Cavnas;
    public Image? BossHP_Img;
    public Text? BossHP_Lave;

    protected override void OnEnable() => Redraw();

    /// <summary>Redraws the panel from the stored stars and boss HP share.</summary>
    public void Redraw()
    {
        var store = Game.Store;
        NotQualified?.SetActive(false);
        var stars = Saved.Star(store);
        for (var i = 0; i < 2; i++)
            if (StarBtn[i] is { } b) b.Interactable = i < stars;
        BossBtn_SE?.SetActive(stars > 1);
        BossHP_Cavnas?.SetActive(stars > 1);
        var hp = Saved.BossHP(store);
        if (BossHP_Lave != null) BossHP_Lave.Content = hp + "%";
        if (BossHP_Img != null) BossHP_Img.FillAmount = hp / 100f;
    }
}

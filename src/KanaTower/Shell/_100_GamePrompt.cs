using KanaTower.Platform;

namespace KanaTower.Shell;

/// <summary>The reward prompt: announces the gold of a social page's first visit (5, 6) or grants and announces the level down (7).</summary>
public sealed class _100_GamePrompt : Component
{
    /// <summary>The hub (named as the scene names it; the running game stays reachable as base.Game).</summary>
    public new GameControl? Game;
    public SceneObject? Gold_img;
    public SceneObject? Down_img;
    public Text? PromptText;
    public Text? LV_Text;

    /// <summary>The panel's other pictures; every showing hides them with the two above.</summary>
    public SceneObject?[] Other_img = [];

    public void GetSuccess(int x)
    {
        var store = base.Game.Store;
        var lang = Saved.Language(store);
        Gold_img?.SetActive(false);
        Down_img?.SetActive(false);
        foreach (var picture in Other_img) picture?.SetActive(false);
        var rewards = Game?.Language?.SuccessfulReward;
        switch (x)
        {
            case 5 or 6:
                Print(x == 5 ? "前往FB獎勵!" : "前往IG獎勵!");
                Gold_img?.SetActive(true);
                if (PromptText != null && rewards != null) PromptText.Content = rewards[0][lang];
                break;
            case 7:
                Print("降級!");
                Down_img?.SetActive(true);
                store.SetInt("Lv", Mission_Page.DownTo(Saved.Level(store)));
                store.SetInt("Star", 0);
                store.SetInt("BossHP", 100);
                if (PromptText != null && rewards != null) PromptText.Content = rewards[1][lang];
                Game?.Refresh_Gold();
                Game?.Pagebtn(2);
                // The home page is usually up already, so showing it does not redraw its boss panel.
                Game?.m_StarLv?.Redraw();
                break;
        }
        Object.SetActive(true);
    }

    public void ClosePage() => Object.SetActive(false);
}

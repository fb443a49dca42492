using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Battle;

/// <summary>The potion menu: eight potions ("Prop_4" to "Prop_11") with their stock; a potion costs one mana.</summary>
public sealed class isWater : Component
{
    public SceneObject?[] WaterSE = new SceneObject?[8];
    public _07_BattelControl? BattelControl;
    public _99_Language? Language;
    public Button?[] the_Water = new Button?[8];

    protected override void Awake()
    {
        for (var k = 0; k < 8 && k < Object.Children.Count; k++)
            the_Water[k] ??= Object.Children[k].GetComponent<Button>();
    }

    protected override void OnEnable() => Redraw();

    /// <summary>Labels with the stock and which potions can be drunk now.</summary>
    public void Redraw()
    {
        var store = Game.Store;
        var lang = Saved.Language(store);
        var mana = BattelControl?.m_Player?.Mana_Group?.Player_Mana ?? 0;
        for (var k = 0; k < 8; k++)
        {
            if (the_Water[k] is not { } button) continue;
            var stock = store.GetInt("Prop_" + (k + 4));
            var name = Language?.Prop_Language[k + 3][lang] ?? "";
            var label = UiBuilder.CaptionOf(button);
            if (stock <= 0)
            {
                if (label != null) label.Content = name;
                button.Interactable = false;
            }
            else
            {
                if (label != null) label.Content = name + "\n<size=15>(<color=#8FF686>" + stock + "</color>)</size>";
                button.Interactable = mana > 0 || k + 4 == 7;
            }
        }
    }

    /// <summary>Drinks potion "Prop_" + x (x = 4 to 11). A potion with no stock left is not drunk.</summary>
    public void Drinking(int x)
    {
        var store = Game.Store;
        var key = "Prop_" + x;
        if (x is < 4 or > 11 || store.GetInt(key) <= 0) return;
        if (BattelControl?.m_Player?.Mana_Group is { } mana) mana.Mana_Change(mana.Player_Mana - 1);
        BattelControl?.Option_Use_Drink(x);
        store.SetInt(key, store.GetInt(key) - 1);
        Effects.Restart(WaterSE[x - 4]);
    }
}

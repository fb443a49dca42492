using System.Globalization;
using System.Numerics;
using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Pages;

/// <summary>
/// The bag page: gold and every item the player holds, with counts; a tap shows the item's description in the
/// hub's commentary window, and an Adventure BackPack (item 2) can be opened there for gold and two stacks of items.
/// </summary>
public sealed class isBag_Page : Component
{
    /// <summary>What one backpack holds: gold in [299, 1000), 5 of one item in [6, 12), 10 of one item in [12, 18).</summary>
    public const int GoldFrom = 299, GoldTo = 1000;
    public const int PotionFrom = 6, PotionTo = 12, PotionCount = 5;
    public const int MaterialFrom = 12, MaterialTo = 18, MaterialCount = 10;
    public const string BackpackKey = "Prop_2";

    public GameControl? GameControl;

    /// <summary>The list's content: the slots, laid out in a grid that closes up over hidden ones.</summary>
    public SceneObject? Mask_GameObj;

    public isBagOpen? m_BagOpen_Post;

    /// <summary>The "open" button, shown in the commentary window of item 2.</summary>
    public SceneObject? Bag_Open;

    /// <summary>Slot 0 is gold; slot i ≥ 1 is item i + 1 (stored "Prop_" + (i + 1)).</summary>
    public isBag_Prop?[] Prop = [];

    /// <summary>The grid: columns, distance between slot centres, and the centre of the first slot in the content.</summary>
    public int Columns = 6;
    public Vector2 Cell = new(190, 150);
    public Vector2 FirstSlot;
    public Vector2 MaskRest;

    protected override void Awake() => DockIntoCommentary();

    protected override void OnEnable()
    {
        m_BagOpen_Post?.Object.SetActive(false);
        Redraw();
    }

    /// <summary>
    /// The back key closes the commentary window but leaves the open button's own flag on; the window is shared
    /// with the heroes page, so the button and the result go when the bag is left.
    /// </summary>
    protected override void OnDisable()
    {
        Bag_Open?.SetActive(false);
        m_BagOpen_Post?.Object.SetActive(false);
    }

    /// <summary>
    /// The commentary window is drawn above the pages' layers, so the open button and the backpack's result
    /// join it: the button on its card, the result over the whole window.
    /// </summary>
    void DockIntoCommentary()
    {
        if (GameControl?.Commentary_windows is not { } window) return;
        var card = GameControl.Commentary_Title?.Object.Parent ?? window;
        if (Bag_Open != null && Bag_Open.Parent != card) Bag_Open.SetParent(card);
        if (m_BagOpen_Post != null && m_BagOpen_Post.Object.Parent != window) m_BagOpen_Post.Object.SetParent(window);
    }

    /// <summary>Writes gold and the counts, hides items the player has none of and closes up the grid.</summary>
    public void Redraw()
    {
        var store = Game.Store;
        if (Mask_GameObj != null) Mask_GameObj.LocalPosition = MaskRest;
        var place = 0;
        for (var i = 0; i < Prop.Length; i++)
        {
            if (Prop[i] is not { } slot) continue;
            var count = i == 0 ? store.GetInt("Gold") : store.GetInt(KeyOfSlot(i));
            var shown = i == 0 || count > 0;
            slot.Object.SetActive(shown);
            if (!shown) continue;
            slot.Display_Quantity(count);
            slot.Object.LocalPosition = FirstSlot + new Vector2(place % Columns * Cell.X, -(place / Columns) * Cell.Y);
            place++;
        }
    }

    public static string KeyOfSlot(int slot) => "Prop_" + (slot + 1);

    /// <summary>Shows the description of item x (1 is gold) in the commentary window.</summary>
    public void Display_Value(int x)
    {
        DockIntoCommentary();
        var canOpen = x == 2 && Game.Store.GetInt(BackpackKey) > 0;
        Bag_Open?.SetActive(canOpen);
        m_BagOpen_Post?.Object.SetActive(false);
        var language = Saved.Language(Game.Store);
        var texts = GameControl?.Language;
        if (texts == null || x < 1 || x > texts.PropDescription_Language.Length) return;
        GameControl!.isCommentary(texts.Items_Language[language], texts.PropDescription_Language[x - 1][language], "Material/Prop_" + x);
    }

    /// <summary>Opens one Adventure BackPack; with none left it does nothing and hides the open button.</summary>
    public void Open_Bag()
    {
        var store = Game.Store;
        var held = store.GetInt(BackpackKey);
        if (held <= 0)
        {
            Bag_Open?.SetActive(false);
            return;
        }
        m_BagOpen_Post?.Object.SetActive(false);
        store.SetInt(BackpackKey, held - 1);

        var random = Game.Random;
        var g = random.Range(GoldFrom, GoldTo);
        store.AddCapped("Gold", g);
        var b = random.Range(PotionFrom, PotionTo);
        store.AddCapped("Prop_" + b, PotionCount);
        var c = random.Range(MaterialFrom, MaterialTo);
        store.AddCapped("Prop_" + c, MaterialCount);

        m_BagOpen_Post?.GetOpen(g.ToString(CultureInfo.InvariantCulture), "Prop_" + b, "Prop_" + c);
        m_BagOpen_Post?.Object.SetActive(true);
        GameControl?.MusicControl?.SEPlay("Buy");
        if (held - 1 <= 0) Bag_Open?.SetActive(false);
        Redraw();
        GameControl?.Refresh_Gold();
    }
}

/// <summary>One slot of the bag: its count label is the slot's child 1.</summary>
public sealed class isBag_Prop : Component
{
    public Text? thisQuantity;

    public void Display_Quantity(int x)
    {
        thisQuantity ??= Object.GetChild(1)?.GetComponent<Text>();
        if (thisQuantity != null) thisQuantity.Content = x.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>What a backpack held: the gold found and the pictures of the two stacks.</summary>
public sealed class isBagOpen : Component
{
    public Text? Gold;
    public Image?[] isGet = new Image?[2];

    public void GetOpen(string x, string y, string z)
    {
        if (Gold != null) Gold.Content = " x " + x;
        if (isGet.Length > 0 && isGet[0] != null) isGet[0]!.Sprite = Game.Resources.LoadSprite("Image/Material/" + y);
        if (isGet.Length > 1 && isGet[1] != null) isGet[1]!.Sprite = Game.Resources.LoadSprite("Image/Material/" + z);
    }
}

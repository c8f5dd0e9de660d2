/*
 * Builds the meal-ordering screens once, all of them inactive, and returns handles for showing
 * them. A dish button passes its index to FoodMethod on the story holder, and a confirmation's EAT
 * button calls FoodOk without an index, so the panel itself never says which meal is being bought.
 * That index runs in step through the dish names, the effect and order texts, the confirmation
 * names and Day1ScriptHolder.Meals, so reordering one of them means reordering the rest.
 */
using System.Numerics;
using Content.Shell;
using Game.Story;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;

namespace Content.Story.Dialogs;

/// <summary>
/// The rest area's meal menu ("image"; child 0 the first restaurant's menu, child 1 the second's),
/// the three order confirmations ("foodPanel", "foodPane1", "foodPanel2") and the "click" hint.
/// </summary>
public static class MealMenu
{
    /// <summary>Each restaurant's name and its three dishes, in the order of the meal table.</summary>
    public static readonly (string Name, string Welcome, string[] Dishes)[] Restaurants =
    [
        ("MIRA'S GRILL", "Welcome to Mira's! What can I bring you?", ["Mixed grill platter", "Chicken wrap", "Soup of the day"]),
        ("RIDGE DINER", "Last kitchen before the ridge. Hungry drivers drive badly!", ["Trucker's breakfast", "Cheese toastie", "Apple pie and tea"]),
    ];

    /// <summary>
    /// Indexed by meal, not by restaurant: both menus show the same effects and prices, and only
    /// the dish names differ.
    /// </summary>
    static readonly string[] Effects = ["ENERGY FULL", "+300 ENERGY", "+100 ENERGY"];
    static readonly string[] Orders = ["The big meal", "A light meal", "A snack"];

    public static (Image Menu, SceneObject[] Confirmations, SceneObject Hint) Build(Day1ScriptHolder d)
    {
        var root = MenuKit.Canvas("image", MenuKit.Layers.Window);
        // This clear image gives callers something to hold for the whole menu; with RaycastTarget
        // off it does not catch the pointer itself.
        var holder = root.AddComponent<Image>();
        holder.Color = Color.Clear;
        holder.RaycastTarget = false;
        for (int stop = 0; stop < Restaurants.Length; stop++) Menu(root, d, stop);
        root.SetActive(false);

        // The count follows the meal table, so a fourth meal there would run past the three names
        // below, and past Orders and Effects, and throw while building.
        var panels = new SceneObject[Day1ScriptHolder.Meals.Length];
        string[] names = ["foodPanel", "foodPane1", "foodPanel2"];
        for (int i = 0; i < panels.Length; i++) panels[i] = Confirmation(names[i], d, i);

        // The hint has its own canvas one layer above the menu windows, so it can be shown or
        // hidden without touching the menu.
        var hint = MenuKit.Canvas("click", MenuKit.Layers.Window + 1);
        var tip = MenuKit.Label(hint, "Hint", "PICK A MEAL TO ORDER", MenuKit.Top, new Vector2(0, -70), new Vector2(900, 70), 44, FontFace.Display, color: MenuKit.Accent);
        tip.OutlineWidth = 3;
        tip.OutlineColor = new Color(10, 10, 10, 220);
        hint.SetActive(false);
        return (holder, panels, hint);
    }

    /// <summary>
    /// Adds one restaurant's window under the shared root. The window is switched off as well as
    /// the root, so a menu appears only when both are active.
    /// </summary>
    static void Menu(SceneObject root, Day1ScriptHolder d, int stop)
    {
        var (name, welcome, dishes) = Restaurants[stop];
        var window = MenuKit.Window(root, $"Menu{stop + 1}", name, new Vector2(1300, 620));
        var card = MenuKit.CardOf(window);
        MenuKit.Label(card, "Welcome", welcome, MenuKit.Top, new Vector2(0, -110), new Vector2(1200, 60), 36, FontFace.Bold, color: MenuKit.TextDim);
        var items = MenuKit.Group(card, "Items");
        Button? first = null;
        for (int i = 0; i < dishes.Length; i++)
        {
            // Offsets come out as -400, 0 and 400; with buttons 370 wide that leaves gaps of 30.
            // The row is centred only for three dishes.
            var b = MenuKit.Button(items, $"Meal{i}", "", MenuKit.Center, new Vector2((i - 1) * 400, -20), new Vector2(370, 280), MenuKit.GlassLight);
            // The index goes in as an argument because a lambda capturing i would share the one
            // loop variable, and every button would then order meal 3, past the last dish.
            b.OnClick.Add(d, (dir, meal) => dir.FoodMethod(meal), i);
            MenuKit.Label(b.Object, "Dish", dishes[i], MenuKit.Top, new Vector2(0, -20), new Vector2(340, 100), 40, FontFace.Display);
            MenuKit.Label(b.Object, "Effect", Effects[i], MenuKit.Center, new Vector2(0, -20), new Vector2(340, 50), 32, FontFace.Bold, color: MenuKit.TextDim);
            MenuKit.Label(b.Object, "Price", $"{Day1ScriptHolder.Meals[i].Price} COINS", MenuKit.Bottom, new Vector2(0, 24), new Vector2(340, 60), 44, FontFace.Display, color: MenuKit.Accent);
            first ??= b;
        }
        var back = MenuKit.Button(card, "BackButton", "NO THANKS", MenuKit.Bottom, new Vector2(0, 30), new Vector2(340, 90), MenuKit.ButtonDark, 42);
        // The two restaurants leave through different holder methods; any stop other than 0 takes
        // the second.
        if (stop == 0) back.OnClick.Add(d, dir => dir.BackButtonToFoodPoint());
        else back.OnClick.Add(d, dir => dir.BackButtonToFoodPoint1());
        back.IsBackButton = true;
        MenuKit.Focus(window, first);
        window.SetActive(false);
    }

    /// <summary>
    /// Builds the popup for one meal, with its price read from the table at build time. BACK only
    /// hides this popup and tells the holder nothing, while EAT leaves any hiding to FoodOk.
    /// </summary>
    static SceneObject Confirmation(string name, Day1ScriptHolder d, int meal)
    {
        var (price, _, full) = Day1ScriptHolder.Meals[meal];
        var root = MenuKit.Popup(name, "YOUR ORDER", new Vector2(900, 440), MenuKit.Layers.Prompt);
        var card = MenuKit.CardOf(root);
        string effect = full ? "energy back to full" : $"energy {Effects[meal].ToLowerInvariant()}";
        MenuKit.Label(card, "Line", $"{Orders[meal]} for {price} coins: {effect}.", MenuKit.Center, new Vector2(0, 30), new Vector2(820, 130), 44, FontFace.Bold);
        var ok = MenuKit.Button(card, "OkButton", "EAT", MenuKit.Bottom, new Vector2(-160, 40), new Vector2(260, 100), null, 50);
        ok.OnClick.Add(d, dir => dir.FoodOk());
        var no = MenuKit.Button(card, "BackButton", "BACK", MenuKit.Bottom, new Vector2(160, 40), new Vector2(260, 100), MenuKit.ButtonDark, 50);
        no.OnClick.Add(() => root.SetActive(false));
        no.IsBackButton = true;
        MenuKit.Focus(root, ok);
        root.SetActive(false);
        return root;
    }
}

/*
 * Checks the story's cutscenes and panels against the table and constants they are built from.
 * Nearly every test starts with Stage, which boots the CutsceneStage scene, silences its reel,
 * hides every cutscene and sets the coins, so that a test sees only what it switches on itself.
 * Cutscene tests then activate a root and step through its running time, comparing camera, cast
 * and captions with the plan. Panel tests open a window directly, click its buttons by path and
 * read the results from the store, the arrow's label and the objects' active state.
 */
using Content.Story.Cutscenes;
using Game.Guidance;
using Game.Shell;
using Game.Story;
using Platform.Animation;
using Platform.Core;
using Platform.Rendering;

namespace Game.Tests.Story;

/// <summary>
/// The story content of days 1 to 3 on the cutscene stage: every cutscene lasts its script's
/// wait, draws over the game with its own camera, moves its cast, captions itself and hides
/// when its path ends; the toll, meal and boat panels reach their handlers when clicked.
/// </summary>
public sealed class CutsceneContentTests : GameTestBase
{
    public static TheoryData<string, float, float> Lengths()
    {
        var data = new TheoryData<string, float, float>();
        // The cases come from the same table the cutscenes are listed in, so a new row is tested
        // without touching this class. The third part of a row is not needed here.
        foreach (var (plan, wait, _) in CutsceneTable.Rows) data.Add(plan.Field, plan.Length, wait);
        return data;
    }

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Each_cutscene_path_lasts_its_script_wait(string field, float length, float wait) =>
        Assert.True(MathF.Abs(length - wait) < 1e-4f, $"{field}: path {length} s, script waits {wait} s");

    (StoryManager Story, Day1ScriptHolder Director) Stage(int coins = 0)
    {
        Boot("CutsceneStage");
        ReachScene("CutsceneStage");
        // The director's cutScene field is part of the condition because the lines below read its
        // fields by name, and RootOf throws on one that is not filled.
        Step("story controller ready", () => StoryManager.instance?.day1Script is { cutScene: not null });
        // The reel stops, and whatever it was showing goes with it.
        Find("CutsceneReel").SetActive(false);
        var d = StoryManager.instance!.day1Script!;
        // A cutscene the reel had already started would otherwise keep its camera and captions
        // over the next test's view.
        foreach (var (plan, _, _) in CutsceneTable.Rows) RootOf(d, plan.Field).SetActive(false);
        d.food_anim!.Object.SetActive(false);
        d.food_anim1!.Object.SetActive(false);
        Store.SetInt(ProgressKeys.Coins, coins);
        // One step lets the switched-off objects and the new balance take effect before the test
        // acts.
        Host.Step();
        return (StoryManager.instance!, d);
    }

    [Fact]
    public void Every_cutscene_plays_over_the_game_moves_its_cast_and_hides_after_its_path()
    {
        var (_, d) = Stage();
        foreach (var (plan, wait, _) in CutsceneTable.Rows)
        {
            var root = RootOf(d, plan.Field);
            var path = root.GetComponent<TweenCutscene>();
            Assert.True(path is not null, $"{plan.Field} has a camera path");
            Assert.Equal(wait, path!.Length, 3);
            var camera = root.GetComponentInChildren<Camera>(includeInactive: true);
            Assert.True(camera is not null && camera.Depth > 0f, $"{plan.Field} has its own camera over the game's");
            Assert.True(root.Transform.FindChild("Captions") is { ChildCount: > 2 }, $"{plan.Field} has captions");

            root.SetActive(true);
            var startEye = camera!.Transform.Position;
            float half = wait * 0.5f;
            // Only figures whose place at half time can be predicted are kept: they have at least
            // two keys, are visible from the start and are not hidden by then. With a wait of 10
            // s, a Hide of 4 drops a figure, while 6 or a negative value, which means no hiding,
            // keeps it.
            var walkers = plan.Moves.Where(m => m.Keys.Length > 1 && m.Show <= 0f && (m.Hide < 0f || m.Hide > half)).ToList();
            Host.StepSeconds(wait * 0.5f);
            Assert.True(root.ActiveSelf, $"{plan.Field} still plays half-way");
            Assert.True(Vector3Distance(camera.Transform.Position, startEye) > 0.1f, $"{plan.Field}'s camera moves");
            Assert.True(Host.Find($"{plan.Field}/Captions")?.ActiveInHierarchy == true, $"{plan.Field}'s captions show");
            foreach (var m in walkers)
            {
                var at = Figure(root, m.Name).Position;
                var (x, z) = Planned(m, half);
                // The offsets along x and z are added, so both together must stay under half a
                // unit; height is not compared.
                Assert.True(MathF.Abs(at.X - x) + MathF.Abs(at.Z - z) < 0.5f, $"{m.Name} in {plan.Field} is at ({at.X:0.0}, {at.Z:0.0}), planned ({x:0.0}, {z:0.0})");
            }
            // The extra 0.3 s carries the clock past the end of the path, so the check does not
            // hang on the exact last frame.
            Host.StepSeconds(wait * 0.5f + 0.3f);
            Assert.False(root.ActiveSelf, $"{plan.Field} hides itself after its path");
        }
        AssertNoErrors();
    }

    [Fact]
    public void A_cutscene_shown_again_starts_from_its_first_mark()
    {
        var (_, d) = Stage();
        var root = d.cutScene2!;
        var cam = root.GetComponentInChildren<Camera>(includeInactive: true)!.Transform;
        root.SetActive(true);
        Host.Step();
        var first = cam.Position;
        Host.StepSeconds(5f);
        // Off and on again without a step between: showing the root must itself rewind the path,
        // from 5 s in back to tween 0 and the first camera position.
        root.SetActive(false);
        root.SetActive(true);
        Host.Step();
        Assert.True(Vector3Distance(cam.Position, first) < 0.5f, "the camera is back at its start");
        Assert.Equal(0, root.GetComponent<TweenCutscene>()!.TweenNumber);
        AssertNoErrors();
    }

    [Fact]
    public void The_real_jeep_is_not_drawn_while_its_stand_in_crosses_the_gorge()
    {
        var (_, d) = Stage();
        var renderers = d.car!.Object.GetComponentsInChildren<MeshRenderer>();
        Assert.NotEmpty(renderers);
        // Remembers which renderers were on beforehand, because some may be off already.
        // Afterwards exactly this set must be on again, not simply all of them.
        var shown = renderers.Where(r => r.Enabled).ToList();
        d.cutScene2Day2!.SetActive(true);
        Host.Step();
        Assert.All(renderers, r => Assert.False(r.Enabled));
        Assert.True(d.car.Object.ActiveSelf, "the jeep itself stays");
        d.cutScene2Day2.SetActive(false);
        Host.Step();
        Assert.Equal(shown, renderers.Where(r => r.Enabled).ToList());
        AssertNoErrors();
    }

    /// <summary>
    /// The view has no fixed length: it is still up after two seconds with the menu open, and goes
    /// within two steps of the menu closing.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_restaurant_view_lasts_as_long_as_the_menu(int stop)
    {
        var (_, d) = Stage();
        var view = (stop == 0 ? d.food_anim : d.food_anim1)!.Object;
        ShowMenu(d, stop);
        view.SetActive(true);
        Host.StepSeconds(2f);
        Assert.True(view.ActiveSelf);
        d.image!.Object.SetActive(false);
        Host.Step(2);
        Assert.False(view.ActiveSelf, "the view goes with the menu, its camera with it");
        AssertNoErrors();
    }

    [Fact]
    public void The_garage_door_swings_open_under_the_roof()
    {
        var (_, d) = Stage();
        var panel = d.garageAnimation!.Transform.FindChild("Panel")!;
        float closedY = panel.LocalPosition.Y;
        Assert.True(d.garageAnimation.Play());
        Host.StepSeconds(2.6f);
        Assert.True(panel.LocalPosition.Y > closedY + 1.2f, "the panel is up");
        // A panel lying flat has its own up axis horizontal, so the vertical part of that axis is
        // close to zero.
        Assert.True(MathF.Abs(panel.Up.Y) < 0.1f, "the panel lies flat");
        AssertNoErrors();
    }

    /// <summary>
    /// From 120 coins the toll leaves 70. With 49, one coin short, nothing is taken, the shop opens
    /// and the label stays on the toll.
    /// </summary>
    [Theory]
    [InlineData(120, true)]
    [InlineData(49, false)]
    public void The_toll_panel_pays_50_coins_and_points_on_to_the_rest_area(int coins, bool pays)
    {
        var (story, d) = Stage(coins);
        // The panel is opened here without driving up to the booth, so the label is set by hand;
        // it gives the refused case something that must stay unchanged.
        d.arrowText!.Value = "highway toll";
        d.toolImage!.Object.SetActive(true);
        Host.Step();
        Assert.True(Host.Click("toolImage/Card/PayButton"), "the pay button");
        Host.StepSeconds(1.5f);
        if (pays)
        {
            Assert.Equal(coins - PlayerScripts.TollPrice, Store.GetInt(ProgressKeys.Coins));
            Assert.False(d.toolImage.Object.ActiveSelf, "the pay window closes");
            Assert.Equal("Rest Area", d.arrowText.Value);
        }
        else
        {
            Assert.Equal(coins, Store.GetInt(ProgressKeys.Coins));
            Assert.True(story.shopPanel!.ActiveSelf, "the shop opens to earn the toll");
            Assert.Equal("highway toll", d.arrowText.Value);
        }
        AssertNoErrors();
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    public void A_meal_with_exactly_its_price_is_eaten_through_menu_and_confirmation(int stop, int meal)
    {
        // The purse is filled with the meal's own price, so the cases follow a price change and
        // the balance must end at exactly 0.
        int price = Day1ScriptHolder.Meals[meal].Price;
        var (story, d) = Stage(price);
        // A low starting energy leaves room to see how much the meal adds.
        story.energyTimmer!.time_ = 100f;
        ShowMenu(d, stop);
        Assert.True(Host.Click($"image/Menu{stop + 1}/Card/Items/Meal{meal}"), "the meal");
        Host.Step();
        // The three panel names follow no common pattern, so they are listed by meal number rather
        // than built from it, and must match the scene's objects exactly.
        string panel = new[] { "foodPanel", "foodPane1", "foodPanel2" }[meal];
        Assert.True(Find(panel).ActiveSelf, $"{panel} asks to confirm");
        Assert.True(Host.Click($"{panel}/Card/OkButton"), "the confirmation");
        Host.Step();
        Assert.Equal(0, Store.GetInt(ProgressKeys.Coins));
        // Meal 0 fills the energy to 600 whatever it was; the others add their Energy to the 100
        // set above, capped at 600. An Energy of 200, for example, would give 300.
        Assert.Equal(Math.Min(600f, meal == 0 ? 600f : 100f + Day1ScriptHolder.Meals[meal].Energy), story.energyTimmer.time_, 1);
        Assert.False(d.image!.Object.ActiveSelf, "the menu closes");
        Assert.Equal("Highway wxit point", d.arrowText!.Value);
        AssertNoErrors();
    }

    [Fact]
    public void A_meal_one_coin_short_shows_no_confirmation()
    {
        // One coin under the price is the nearest refusal, the counterpart of the exact price paid
        // in the test above.
        var (_, d) = Stage(Day1ScriptHolder.Meals[0].Price - 1);
        ShowMenu(d, 0);
        Assert.True(Host.Click("image/Menu1/Card/Items/Meal0"));
        Host.Step();
        Assert.False(d.foodPanel!.ActiveSelf);
        Assert.True(d.image!.Object.ActiveSelf, "the menu stays for a cheaper meal");
        AssertNoErrors();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Leaving_a_restaurant_without_a_meal_drives_off_and_points_to_the_exit(int stop)
    {
        var (_, d) = Stage(100);
        ShowMenu(d, stop);
        Assert.True(Host.Click($"image/Menu{stop + 1}/Card/BackButton"), "no thanks");
        Host.Step();
        var driveOff = (stop == 0 ? d.back_food_anim : d.back_food_anim_1)!.Object;
        Assert.True(driveOff.ActiveSelf, "the drive-off view plays");
        Assert.False(d.image!.Object.ActiveSelf);
        // The label and the end of the drive-off view come with a delay, so they are checked only
        // after this wait, whereas the menu must already be closed one step after the click.
        Host.StepSeconds(1.8f);
        Assert.Equal("Highway Exit", d.arrowText!.Value);
        Assert.False(driveOff.ActiveSelf, "the drive-off view hands back to the chase camera");
        Assert.Equal(100, Store.GetInt(ProgressKeys.Coins));
        AssertNoErrors();
    }

    [Fact]
    public void Leaving_the_lake_after_the_race_plays_the_friends_on_the_beach()
    {
        var (story, d) = Stage();
        story.AgainBoat_UI!.SetActive(true);
        Host.Step();
        Assert.True(Host.Click("AgainBoat_UI/Card/LeaveButton"));
        Host.StepSeconds(0.7f);
        Assert.False(story.AgainBoat_UI.ActiveSelf);
        Assert.True(d.AfterBoatfriendsDay3!.ActiveSelf, "the friends' cutscene after the race");

        // The panel is opened again by hand so the second button can be tried in the same boot;
        // racing again must close it too.
        story.AgainBoat_UI.SetActive(true);
        Host.Step();
        Assert.True(Host.Click("AgainBoat_UI/Card/RaceAgainButton"));
        Host.Step();
        Assert.False(story.AgainBoat_UI.ActiveSelf);
        AssertNoErrors();
    }

    [Fact]
    public void The_dialog_cards_tell_the_day_and_start_hidden()
    {
        var (_, d) = Stage();
        // Single() also demands that day 2 has exactly one dialog. The null-tolerant reads let an
        // unfilled field reach the NotNull check instead of failing while the list is built.
        SceneObject?[] cards = [d.FirstDialogBox?.Object, d.Noticehotel, d.Noticefuel, d.dialogeShowDay2.Single()?.Object, d.dialogeShowToLakePoint?.Object, d.AfterToLakePoint_go_home?.Object];
        foreach (var card in cards)
        {
            Assert.NotNull(card);
            Assert.False(card!.ActiveSelf, $"{card.Name} starts hidden");
            var line = card.Transform.FindChild("Card")?.FindChild("Line")?.Object.GetComponent<Platform.UI.Text>();
            Assert.True(line is { Value.Length: > 10 }, $"{card.Name} has its line");
        }
        AssertNoErrors();
    }

    void ShowMenu(Day1ScriptHolder d, int stop)
    {
        // As the food stop shows it: the menu, with the stop's own page.
        d.image!.Object.SetActive(true);
        var pages = d.image.Object.Transform;
        // Exactly one page is left on, so a click cannot land on the other stop's menu. Stops
        // count from 0 and page names from 1: stop 0 shows Menu1.
        for (int i = 0; i < pages.ChildCount; i++) pages.GetChild(i).Object.SetActive(i == stop);
        Host.Step();
    }

    /// <summary>The root a director field holds, whether the field is the object or its clip player.</summary>
    static SceneObject RootOf(Day1ScriptHolder d, string field) => typeof(Day1ScriptHolder).GetField(field)?.GetValue(d) switch
    {
        SceneObject o => o,
        Component c => c.Object,
        _ => throw new Xunit.Sdk.XunitException($"the director's '{field}' is not filled"),
    };

    /// <summary>Where a route puts its figure at time t: straight between its keys.</summary>
    static (float X, float Z) Planned(Move m, float t)
    {
        // Needs at least one key, in order of time. Before the first key and after the last the
        // figure stands still at that key.
        var k = m.Keys;
        if (t <= k[0].T) return (k[0].X, k[0].Z);
        for (int i = 1; i < k.Length; i++)
            if (t <= k[i].T)
            {
                // Between keys at T = 2, X = 0 and T = 6, X = 8, time 3 gives f = 0.25 and X = 2.
                // Two keys with the same time cannot divide by zero, because this point is reached
                // only when t is later than the previous key and not later than this one.
                float f = (t - k[i - 1].T) / (k[i].T - k[i - 1].T);
                return (k[i - 1].X + (k[i].X - k[i - 1].X) * f, k[i - 1].Z + (k[i].Z - k[i - 1].Z) * f);
            }
        return (k[^1].X, k[^1].Z);
    }

    /// <summary>
    /// Looks under the root's Cast child, so a name missing there fails the test with that name in
    /// the message.
    /// </summary>
    static Transform Figure(SceneObject root, string name) =>
        root.Transform.FindChild("Cast")!.FindChild(name) ?? throw new Xunit.Sdk.XunitException($"no figure {name}");

    static float Vector3Distance(System.Numerics.Vector3 a, System.Numerics.Vector3 b) => System.Numerics.Vector3.Distance(a, b);
}

using Game.Shell;
using Game.Story;
using Platform.Core;
using Platform.Storage;
using Platform.UI;

namespace Game.Tests.Story;

/// <summary>The scripts of days 1 to 3: the intro and its resume, the meals, the labels, skipping.</summary>
public sealed class DayScriptTests : BareEngine
{
    static ProgressStore Store => ProgressStore.Current;

    /// <summary>
    /// The coins go to the rig itself; the callback supplies the scene objects that the opening and
    /// the meals touch, before the director starts.
    /// </summary>
    static StoryRig Rig(int coins = 0) => new(coins, rig =>
    {
        var d = rig.Director;
        var label = new SceneObject("ArrowText");
        label.AddComponent<RectTransform>();
        d.arrowText = label.AddComponent<Text>();
        d.arrowLocate = new SceneObject("ArrowLocate");
        for (int i = 0; i < d.arrowday1Indicate.Length; i++) d.arrowday1Indicate[i] = new SceneObject($"Goal{i}").Transform;
        d.day1spawnCheckPoints[0] = new SceneObject("PastTheToll").Transform;
        d.day1spawnCheckPoints[0]!.Position = new System.Numerics.Vector3(-180, 9, -1405);
        d.cutScene = new SceneObject("Intro");
        // The intro object starts hidden, so finding it active means the opening switched it on,
        // and finding it inactive in the toll test means it never had to be hidden.
        d.cutScene.SetActive(false);
        d.Envioment[1] = new SceneObject("Environment1");
        var menu = new SceneObject("FoodMenu");
        menu.AddComponent<RectTransform>();
        d.image = menu.AddComponent<Image>();
        d.foodPanel = new SceneObject("Meal25");
        d.foodPane1 = new SceneObject("Meal15");
        d.foodPanel2 = new SceneObject("Meal10");
        rig.Story.carPalyer = rig.Car.Object.AddComponent<PlayerScripts>();
    });

    [Fact]
    public void Past_the_toll_day_one_starts_at_the_checkpoint_with_no_intro()
    {
        var rig = Rig();
        // The toll mark must be stored before Begin, because the opening chooses between intro and
        // checkpoint from it.
        Store.SetInt(ProgressKeys.TollCheckPoint, 1);
        rig.Director.Begin(DaySequence.Day1Opening);
        Frames(2);
        Assert.Equal("Rest Point", rig.Director.arrowText!.Value);
        Assert.False(rig.Director.cutScene!.ActiveSelf);
        Assert.False(rig.Director.InCutscene);
        Assert.True(rig.Story.isGameStarted);
        // Compared to one decimal place, which leaves room for small movement of the jeep in the
        // two frames since it was placed.
        Assert.Equal(-180f, rig.Car.Transform.Position.X, 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_intro_leaves_32_litres_whether_watched_or_skipped(bool skip)
    {
        var rig = Rig();
        // Starting from 55 litres makes the final 32 a value the intro must have set, on the
        // watched path as well as the skipped one.
        rig.Car.fuelTank = 55f;
        rig.Director.Begin(DaySequence.Day1Opening);
        Frames(2);
        Assert.True(rig.Director.cutScene!.ActiveSelf);
        Assert.True(rig.Director.InCutscene);
        if (skip)
        {
            Seconds(1f);
            rig.Director.SkipCutscene();
            Frames(2);
        }
        else
        {
            // Stops a second short of the end to show the intro still running; the next 1.2 s
            // carry it 0.2 s past the end.
            Seconds(Day1ScriptHolder.IntroSeconds - 1f);
            Assert.True(rig.Director.cutScene.ActiveSelf, "the intro still runs a second before its end");
            Seconds(1.2f);
        }
        Assert.False(rig.Director.cutScene.ActiveSelf);
        Assert.Equal(32f, rig.Car.fuelTank);
        Assert.False(rig.Car.engineRunning);
        Assert.True(rig.Story.isGameStarted);
    }

    /// <summary>
    /// Rows pair a free refill with a capped one. Meal 1 turns 200 into 500, a gain of 300, so 400
    /// would reach 700 and stops at 600. Meal 2 turns 100 into 200, so 550 would reach 650 and also
    /// stops at 600.
    /// </summary>
    [Theory]
    [InlineData(0, 25, 40f, 600f)]
    [InlineData(1, 15, 400f, 600f)]
    [InlineData(1, 15, 200f, 500f)]
    [InlineData(2, 10, 550f, 600f)]
    [InlineData(2, 10, 100f, 200f)]
    public void A_meal_with_exactly_its_price_refills_energy_up_to_the_cap(int meal, int price, float before, float after)
    {
        var rig = Rig(coins: price);
        rig.Energy.time_ = before;
        // FoodMethod picks the meal and FoodOk confirms it; coins and energy are checked only
        // after both, and having exactly the price must be enough.
        rig.Director.FoodMethod(meal);
        rig.Director.FoodOk();
        Assert.Equal(0, Store.GetInt(ProgressKeys.Coins));
        Assert.Equal(after, rig.Energy.time_);
        Assert.Equal("Highway wxit point", rig.Director.arrowText!.Value);
    }

    [Fact]
    public void A_meal_the_coins_do_not_cover_shows_nothing()
    {
        // One coin short of the 25 that meal 0 costs.
        var rig = Rig(coins: 24);
        var d = rig.Director;
        d.foodPanel!.SetActive(false);
        // Set to a value other than the chosen meal's 0, so a refused choice that still overwrote
        // the count would show.
        d.foodCount = 2;
        d.FoodMethod(0);
        Assert.False(d.foodPanel.ActiveSelf);
        Assert.Equal(2, d.foodCount);
        Assert.Equal(24, Store.GetInt(ProgressKeys.Coins));
    }

    [Fact]
    public void Leaving_the_food_stop_without_a_meal_says_highway_exit_a_moment_later()
    {
        var rig = Rig();
        rig.Director.arrowText!.Value = "Rest Area";
        rig.Director.BackButtonToFoodPoint();
        // The label must change between 1.4 s and 1.4 + 0.2 = 1.6 s after leaving.
        Seconds(1.4f);
        Assert.Equal("Rest Area", rig.Director.arrowText.Value);
        Seconds(0.2f);
        Assert.Equal("Highway Exit", rig.Director.arrowText.Value);
    }
}
